namespace Meridane.DependencyInjection;

/// <summary>A set of registrations. The run's container finds every module in the program and runs it once.</summary>
public abstract class Module
{
    public abstract void RegisterTypes(Container container);
}

/// <summary>Names a module that must have registered its types before this one does.</summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true)]
public sealed class ModuleDependencyAttribute(Type dependency) : Attribute
{
    public Type Dependency { get; } = dependency;
}

/// <summary>Registers nothing: outside an editor the container's own update manager is the only one.</summary>
public sealed class EditorUpdateManagerModule : Module
{
    public override void RegisterTypes(Container container) { }
}
