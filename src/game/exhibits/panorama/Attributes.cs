namespace Sorvanta.Vistel.Attributes;

// Marks for authoring tools. None changes what a component does.

/// <summary>The kind of renderer that a component needs beside it.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class RequirePanoRendererAttribute(Type type) : Attribute
{
    public Type type { get; } = type;
}

/// <summary>The method through which a wizard makes the component.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class WizardCreateMethodAttribute(string methodName) : Attribute
{
    public string methodName { get; } = methodName;
}

/// <summary>Whether a wizard offers the component.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class WizardEnabledAttribute(bool enabled) : Attribute
{
    public bool enabled { get; } = enabled;
}
