using System.Globalization;
using System.Reflection;
using System.Runtime.ExceptionServices;

namespace Tarvelle.Engine;

/// <summary>
/// Replaces the scene by one of the package's. A scene is a bundle of one template, whose root's children become the
/// objects at the top; its file's name gives its build index and its name, as in "Scenes/1_main.scene".
/// </summary>
public static class SceneLoader
{
    private const string Folder = "Scenes";
    private const string Extension = ".scene";

    /// <summary>Kept for the run, because objects that survive a load go on using their scene's assets.</summary>
    private static readonly Dictionary<int, Bundle> Bundles = [];

    private static SceneRequest? requested;

    /// <summary>A scene's file read before the run began, and what became of it.</summary>
    private static ReadScene? readAhead;

    /// <summary>Raised when the new scene's objects have woken, before their first frame.</summary>
    public static event Action? Loaded;

    public static int ActiveIndex { get; private set; } = -1;

    /// <summary>The names of the package's scenes, in build order.</summary>
    public static IReadOnlyList<string> Names =>
        [.. Files().Select(file => Path.GetFileNameWithoutExtension(file).Split('_', 2)[^1])];

    /// <summary>Writes drafts, in build order, as the scenes of a package.</summary>
    public static void Save(string packageFolder, params IReadOnlyList<SceneObject> scenes)
    {
        foreach (var (index, root) in scenes.Index())
            BundleWriter.Write(
                Path.Combine(packageFolder, Folder, $"{index}_{root.Name}{Extension}"),
                new Template(root)
            );
    }

    /// <summary>
    /// Reads a scene's file and builds its assets on another thread, so that a host can open its window meanwhile. The
    /// run must not begin before the task has ended; the <see cref="LoadNow"/> of that scene then takes what was read,
    /// its failure included. Nothing in the scene wakes here. The task never fails.
    /// </summary>
    public static Task ReadAhead(string packageFolder, string name, IEnumerable<Assembly> assemblies) =>
        Task.Run(() =>
        {
            CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
            OwnTypes.Add(assemblies);
            string? file;
            try
            {
                file = Files(packageFolder).FirstOrDefault(each => NameOf(each) == name);
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                // The load will meet the same, and say so.
                return;
            }
            if (file is null)
                return;
            try
            {
                readAhead = new(file, Bundle.Load(file), null);
            }
            catch (BundleException exception)
            {
                readAhead = new(file, null, ExceptionDispatchInfo.Capture(exception));
            }
        });

    /// <summary>Loads a scene inside this call. For hosts, between frames.</summary>
    /// <exception cref="BundleException">There is no such scene, or its file is damaged.</exception>
    public static void LoadNow(string name) => Enter(IndexOf(name));

    /// <exception cref="BundleException">There is no such scene.</exception>
    public static int IndexOf(string name) =>
        Names.ToList() switch
        {
            [] => throw new BundleException(
                $"There are no scenes in [{Path.Combine(Run.Setup.PackageFolder, Folder)}]"
            ),
            var names when names.IndexOf(name) is >= 0 and var index => index,
            var names => throw new BundleException(
                $"There is no scene [{name}]. The scenes are: {string.Join(", ", names)}"
            ),
        };

    /// <summary>Loads a scene at the end of this frame. A failure is logged and leaves the present scene.</summary>
    public static void Load(int index) => Request(new SceneRequest(index, null));

    /// <summary>Like <see cref="Load"/>, but frames go on while the file is read.</summary>
    public static IPending LoadAsync(int index)
    {
        var file = Bundles.ContainsKey(index) ? null : Files().ElementAtOrDefault(index);
        return Request(new SceneRequest(index, file is null ? null : Bundle.LoadAsync(file)));
    }

    internal static void ServeRequest()
    {
        if (requested is not { Reading: null or { IsDone: true } } request)
            return;
        requested = null;
        request.IsDone = true;
        if (request.Reading?.Bundle is { } bundle)
            Bundles[request.Index] = bundle;
        try
        {
            Enter(request.Index);
        }
        catch (BundleException exception)
        {
            Log.Error(exception.Message);
        }
    }

    private static SceneRequest Request(SceneRequest request)
    {
        requested?.IsDone = true;
        return requested = request;
    }

    private static void Enter(int index)
    {
        if (!Bundles.TryGetValue(index, out var bundle))
        {
            var file = Files().ElementAtOrDefault(index) ?? throw new BundleException($"There is no scene [{index}]");
            Bundles[index] = bundle = TakeReadAhead(file) ?? Bundle.Load(file);
        }
        if (bundle.GetAll() is not [Template scene])
            throw new BundleException($"[{bundle.Name}] is no scene");

        Scene.Clear(survivorsToo: false);
        ActiveIndex = index;
        Clock.NoteSceneLoaded();
        scene.Root.CopyAsDraft().SpillIntoScene();
        Loaded?.Invoke();
    }

    /// <summary>The bundle read ahead from that file; null if none was. One read for another file is let go.</summary>
    private static Bundle? TakeReadAhead(string file)
    {
        if (readAhead is not { } read)
            return null;
        readAhead = null;
        if (read.File != file)
        {
            read.Bundle?.Unload();
            return null;
        }
        read.Failure?.Throw();
        return read.Bundle;
    }

    private static string NameOf(string file) => Path.GetFileNameWithoutExtension(file).Split('_', 2)[^1];

    private static IEnumerable<string> Files() => Files(Run.Setup.PackageFolder);

    private static IEnumerable<string> Files(string packageFolder)
    {
        var folder = Path.Combine(packageFolder, Folder);
        return Enumerable
            .Range(0, Directory.Exists(folder) ? int.MaxValue : 0)
            .Select(index => Directory.GetFiles(folder, $"{index}_*{Extension}"))
            .TakeWhile(files => files.Length > 0)
            .Select(files => files[0]);
    }

    private sealed record ReadScene(string File, Bundle? Bundle, ExceptionDispatchInfo? Failure);

    private sealed record SceneRequest(int Index, BundleRequest? Reading) : IPending
    {
        public bool IsDone { get; set; }
    }
}
