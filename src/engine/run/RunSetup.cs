using System.Reflection;

namespace Tarvelle.Engine;

/// <summary>What a host hands to a run: its devices and its folders. A device left out is one that the machine lacks.</summary>
public sealed record RunSetup
{
    public ITimeSource Time { get; init; } = new WallTime();

    /// <summary>The assemblies whose components, assets and records content may name, besides the engine's.</summary>
    public IReadOnlyList<Assembly> Assemblies { get; init; } = [];

    /// <summary>The read-only folder of what ships with the program.</summary>
    public string PackageFolder { get; init; } = "";

    /// <summary>The folder of the user's own files.</summary>
    public string DataFolder { get; init; } = "";

    public PlatformKind Platform { get; init; }

    /// <inheritdoc cref="App.SystemLanguage"/>
    public string? SystemLanguage { get; init; }

    public int MaxTextureSize { get; init; } = 8192;

    public BuildSettings Settings { get; init; } = BuildSettings.Empty;

    /// <summary>
    /// How long a web request may wait for its answer, or go without a few KB of its body, by the wall clock, before it
    /// fails as stalled.
    /// </summary>
    public TimeSpan StallTimeout { get; init; } = TimeSpan.FromSeconds(30);

    public IWindow? Window { get; init; }

    public IGraphicsDevice? Graphics { get; init; }

    public ISoundDevice? Sound { get; init; }

    public IVideoDecoder? Video { get; init; }

    public ICameraDevice? Camera { get; init; }

    /// <summary>Called on a worker thread, once the camera has given a picture to look for a marker in.</summary>
    public Func<IMarkerTracker>? Tracker { get; init; }

    public InputFeed Input { get; init; } = new();

    /// <summary>Makes <see cref="Chance"/> repeatable.</summary>
    public int? Seed { get; init; }
}
