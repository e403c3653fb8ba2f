namespace Tarvelle.Engine;

/// <summary>
/// A node of the scene, or of a draft: a tree outside the scene, in which nothing is active and nothing wakes.
/// Templates are drafts. An object is a draft exactly when its root is one.
/// </summary>
public sealed partial class SceneObject : Entity
{
    private readonly List<SceneObject> children = [];
    private bool isDraftRoot;
    private bool dying;

    /// <summary>Makes an active object under <paramref name="parent"/>, or at the top of the scene.</summary>
    public SceneObject(string name, SceneObject? parent = null)
        : this(name, parent, isDraftRoot: false) { }

    private SceneObject(string name, SceneObject? parent, bool isDraftRoot)
    {
        Name = name;
        Parent = parent;
        Layer = parent?.Layer ?? Layers.Default;
        this.isDraftRoot = isDraftRoot;
        Transform = new Transform { SceneObject = this };
        components.Add(Transform);
        Siblings?.Add(this);
        ActiveInHierarchy = ShouldBeActive;
    }

    public Transform Transform { get; }

    public SceneObject? Parent { get; private set; }

    public IReadOnlyList<SceneObject> Children => children;

    public SceneObject Root => Parent?.Root ?? this;

    public string Tag { get; set; } = "";

    /// <summary>One of <see cref="Layers"/>, 0 to 31. A new object starts on its parent's.</summary>
    public int Layer { get; set; }

    public bool ActiveSelf { get; private set; } = true;

    public bool ActiveInHierarchy { get; private set; }

    public bool IsDraft => Root.isDraftRoot;

    /// <summary>Keeps an object at the top of the scene, and all below it, when another scene loads.</summary>
    public bool SurvivesSceneLoad { get; set; }

    /// <summary>Left out of <see cref="Scene.Roots"/> and of the scene's searches, and never copied or saved.</summary>
    public bool Hidden { get; set; }

    /// <summary>The names from the root down, joined by slashes.</summary>
    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    /// <summary>The place among the parent's children. Setting it clamps, so a large value means last.</summary>
    public int SiblingIndex
    {
        get => Siblings?.IndexOf(this) ?? 0;
        set
        {
            if (Siblings is { } siblings && siblings.Remove(this))
                siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
            Notify<IReorderListener, int>(0, static (listener, _) => listener.OnReordered());
        }
    }

    private List<SceneObject>? Siblings => Parent?.children ?? (isDraftRoot ? null : Scene.TopObjects);

    private bool ShouldBeActive => ActiveSelf && !dying && (Parent?.ActiveInHierarchy ?? !isDraftRoot);

    /// <summary>Makes the root of a draft.</summary>
    public static SceneObject Draft(string name) => new(name, null, isDraftRoot: true);

    public SceneObject AddChild(string name) => new(name, this);

    public void SetActive(bool active)
    {
        ActiveSelf = active;
        RefreshActive();
    }

    /// <summary>Moves the object to be the last child of <paramref name="parent"/>, or a root of its own.</summary>
    public void SetParent(SceneObject? parent, bool keepWorldPose = true)
    {
        if (parent == Parent || IsDestroyed)
            return;
        if (parent is not null && parent.IsWithin(this))
            throw new InvalidOperationException($"[{Path}] can't be put below itself");

        var (position, rotation, scale) = (Transform.Position, Transform.Rotation, Transform.Scale);
        Relink(parent, asDraftRoot: parent is null && IsDraft);
        if (keepWorldPose)
            Transform.SetWorldPose(position, rotation, scale);
        NotifyParentChanged();
        RefreshActive();
    }

    /// <summary>Whether this is <paramref name="ancestor"/> or lies below it.</summary>
    public bool IsWithin(SceneObject ancestor) => this == ancestor || (Parent?.IsWithin(ancestor) ?? false);

    /// <summary>
    /// Copies this object and all below it, with their local pose, under <paramref name="parent"/> or to the top of the
    /// scene. References inside the tree lead to the copies; all others are shared.
    /// </summary>
    public SceneObject Instantiate(SceneObject? parent = null)
    {
        var copy = CopyAsDraft();
        copy.Relink(parent, asDraftRoot: false);
        copy.RefreshActive();
        return copy;
    }

    public SceneObject CopyAsDraft() => TreeCopier.Copy(this);

    public override void DestroyNow()
    {
        if (dying)
            return;
        dying = true;
        // The whole tree is disabled before any of it is gone, so that disable handlers find their neighbours.
        RefreshActive();
        foreach (var component in components.ToArray().AsSpan(1))
            component.DestroyNow();
        while (children.Count > 0)
        {
            var child = children[0];
            child.DestroyNow();
            children.Remove(child);
        }
        Transform.DestroyWithObject();
        IsDestroyed = true;
        Siblings?.Remove(this);
    }

    /// <summary>Turns a draft's children into objects at the top of the scene; all are active before any wakes.</summary>
    internal void SpillIntoScene()
    {
        List<SceneObject> changed = [];
        foreach (var child in children.ToArray())
        {
            child.Relink(null, asDraftRoot: false);
            child.UpdateActiveFlags(changed);
        }
        RefreshComponents(changed);
    }

    private void Relink(SceneObject? parent, bool asDraftRoot)
    {
        Siblings?.Remove(this);
        Parent = parent;
        isDraftRoot = asDraftRoot;
        Siblings?.Add(this);
        Transform.Invalidate();
    }

    private void NotifyParentChanged()
    {
        for (var i = 0; i < components.Count; i++)
            components[i].NotifyParentChanged();
        for (var i = 0; i < children.Count; i++)
            children[i].NotifyParentChanged();
    }

    private void RefreshActive()
    {
        if (ShouldBeActive == ActiveInHierarchy)
            return;
        List<SceneObject> changed = [];
        UpdateActiveFlags(changed);
        RefreshComponents(changed);
    }

    private void UpdateActiveFlags(List<SceneObject> changed)
    {
        if (ShouldBeActive == ActiveInHierarchy)
            return;
        ActiveInHierarchy = !ActiveInHierarchy;
        changed.Add(this);
        foreach (var child in children)
            child.UpdateActiveFlags(changed);
    }

    private static void RefreshComponents(List<SceneObject> changed)
    {
        foreach (var sceneObject in changed)
        {
            foreach (var component in sceneObject.components.ToArray())
            {
                component.Refresh();
                if (!sceneObject.ActiveInHierarchy)
                    component.Halt();
            }
        }
    }
}
