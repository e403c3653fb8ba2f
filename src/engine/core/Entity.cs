using System.Diagnostics.CodeAnalysis;

namespace Tarvelle.Engine;

/// <summary>Anything that the engine can destroy while references to it are still around.</summary>
public abstract class Entity
{
    public virtual string Name { get; set; } = "";

    internal bool IsDestroyed { get; private protected set; }

    /// <summary>Which entity this is, for messages.</summary>
    internal string Place =>
        this switch
        {
            Component component => $"[{component.SceneObject.Path}] {GetType().Name}",
            SceneObject sceneObject => $"[{sceneObject.Path}]",
            _ => $"[{Name}] {GetType().Name}",
        };

    /// <summary>Destroys this at the end of the frame.</summary>
    public void Destroy() => Destruction.Defer(this);

    public abstract void DestroyNow();

    public override string ToString() => $"{Name} ({GetType().Name})";
}

/// <summary>The one way to ask whether an entity is there: a destroyed one counts as absent, like null.</summary>
public static class Presence
{
    public static bool Exists([NotNullWhen(true)] this Entity? entity) => entity is { IsDestroyed: false };

    /// <summary>The entity, or null once it is destroyed; for use with <c>?.</c> and <c>??</c>.</summary>
    public static T? IfExists<T>(this T? entity)
        where T : Entity => entity.Exists() ? entity : null;
}
