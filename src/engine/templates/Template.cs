namespace Tarvelle.Engine;

/// <summary>A draft kept as an asset, to be instantiated any number of times. It has its root's name.</summary>
public sealed class Template : Asset
{
    public Template(SceneObject root)
    {
        if (!root.IsDraft || root.Parent is not null)
            throw new ArgumentException($"[{root.Path}] is not the root of a draft", nameof(root));
        Root = root;
    }

    /// <summary>For looking at; what is changed here changes every later instance.</summary>
    public SceneObject Root { get; }

    public override string Name
    {
        get => Root.Name;
        set => Root.Name = value;
    }

    /// <inheritdoc cref="SceneObject.Instantiate"/>
    public SceneObject Instantiate(SceneObject? parent = null) => Root.Instantiate(parent);

    protected override void Release() => Root.DestroyNow();
}
