using System.Reflection;
using Tarvelle.Desktop;

namespace Tarvelle.Harness;

/// <summary>The machine that a <see cref="TestRun"/> finds itself on.</summary>
public sealed record TestOptions
{
    public PlatformKind Platform { get; init; } = PlatformKind.Desktop;

    public int Width { get; init; } = Screen.DefaultWidth;

    public int Height { get; init; } = Screen.DefaultHeight;

    /// <summary>
    /// Gives the run a real graphics device, without a display, so that it can take pictures. The size is then fixed.
    /// </summary>
    public bool Draws { get; init; }

    /// <summary>Left as it is when the run ends. Null for an empty folder of the run's own.</summary>
    public string? DataFolder { get; init; }

    /// <summary>Null for an empty folder of the run's own; <see cref="Installation.PackageFolder"/> is the real one.</summary>
    public string? PackageFolder { get; init; }

    public string? SystemLanguage { get; init; } = "English";

    public BuildSettings Settings { get; init; } = Installation.LoadSettings();

    /// <summary>Besides the program's: the test's own, if content names its components.</summary>
    public IReadOnlyList<Assembly> Assemblies { get; init; } = [];

    public IReadOnlyList<string> RefusedPermissions { get; init; } = [];

    /// <inheritdoc cref="RunSetup.StallTimeout"/>
    public TimeSpan StallTimeout { get; init; } = new RunSetup().StallTimeout;

    /// <summary>Has the last word on the setup, to plug in a device.</summary>
    public Func<RunSetup, RunSetup> Adjust { get; init; } = setup => setup;
}
