using System.Text;
using Tarvelle.Museum;

namespace Tarvelle.Game.Tests;

/// <summary>A small package, a content server on loopback, and a player's machine that starts and updates as the game does.</summary>
internal sealed class TestSite : IDisposable
{
    public const string Quests = CommonConstant.questsAssetName;

    /// <summary>What the server offers to every player, in the order of downloading.</summary>
    public static readonly string[] Common = ["node7", "node8", "outro.mp4"];

    private readonly TempFolder folder = new();
    private string version = "";

    public TestSite(Func<TestOptions, TestOptions>? machine = null)
    {
        Release("1.4.2");
        Server = new FileServer(folder["server"]);
        var options = new TestOptions { PackageFolder = folder["package"] };
        options = options with { Settings = options.Settings.With(BuildSettings.ContentServer, Server.Address) };
        Run = new TestRun(machine?.Invoke(options) ?? options);
    }

    public static AssetManager Store => AssetManager.Instance;

    public static AssetManagerValidator Validator => AssetManagerValidator.Instance;

    public static IEnumerable<string> Missing => Validator.MissingContent!.Select(element => element.fileName);

    public FileServer Server { get; }

    /// <summary>The server's descriptor as it is published.</summary>
    public string ServedDescriptor =>
        folder["server"]
        + CommonConstant.GetContentPath(version, CommonConstant.GetPlatformFolder())
        + "/ContentDesc.cd";

    public TestRun Run { get; private set; }

    /// <summary>The content files asked of the server since it last forgot.</summary>
    public string[] Fetched => Server.Fetched();

    /// <summary>The entries of the cache's descriptor as it is on the disk.</summary>
    public List<ContentDesc.Element> Listed => ContentTools.Load(Cached(ContentTools.FileName))!.elements;

    /// <summary>The text in a loaded bundle; null if it is not loaded.</summary>
    public static string? TextOf(string bundle) => Store.GetAssetInfo(bundle).bundle?.Get<TextFile>("text")?.Text;

    public string Cached(string name) => Path.Combine(Run.DataFolder, name);

    /// <summary>Installs that version of the program, and publishes its content.</summary>
    public void Release(string newVersion)
    {
        version = newVersion;
        Packer.WriteVersion(folder["package"], version);
        Put(ContentFolder.InPackage(folder["package"]), $"shipped {version}", [Quests, "node1", "story.mp4"]);
        Serve("first", [.. Common, .. CommonConstant.PanoramaNames, "pano_360_normal.zip", "pano_360_hight.zip"]);
    }

    /// <summary>Publishes files that hold the text: a bundle for each name without an extension.</summary>
    public void Serve(string text, params string[] names) =>
        Put(ContentFolder.OnServer(folder["server"], version), text, names);

    /// <summary>Publishes a file of that many bytes, which takes a while to prove once it is in the cache.</summary>
    public void ServeLarge(string name, int bytes)
    {
        var content = ContentFolder.OnServer(folder["server"], version);
        content.Add(name, new byte[bytes]);
        content.Publish(version);
    }

    /// <summary>Does what the start-up screen does, without waiting for the validator.</summary>
    public void Start()
    {
        Validator.Initialize();
        Run.Finish(Store.CheckForUpdateLocalCache());
        Run.Finish(Store.LoadAssetInt(Quests, false, true, null, null));
        Assert.NotNull(TextOf(Quests));
    }

    public void Restart()
    {
        Run = Run.Restart();
        Server.Forget();
        Start();
    }

    /// <summary>Has the validator look again.</summary>
    public AssetManager.DataUpdateState Check()
    {
        var state = AssetManager.DataUpdateState.Unknown;
        Validator.ExternalRequestUpdateInformation();
        // The pass begins in the validator's next frame; until then it holds the outcome of the one before.
        Run.Step();
        Run.Finish(Validator.GetUpdateState(found => state = found));
        return state;
    }

    /// <summary>Checks, and downloads what is missing. Gives the error text, or null.</summary>
    public string? Update(Action<long, long>? progress = null)
    {
        Check();
        if (Validator.IsHaveError)
            return Validator.ErrorMessage;
        List<string?> endings = [];
        Run.Finish(new FilesDownloader().DownloadAll(endings.Add, progress, false));
        return Assert.Single(endings);
    }

    /// <summary>Gives the error texts.</summary>
    public string LoadAll()
    {
        List<string> endings = [];
        Run.Finish(Store.LoadAllLocalAssetBundles(endings.Add, null));
        return Assert.Single(endings);
    }

    /// <summary>Changes a byte of a cached file, and not its size.</summary>
    public void Damage(string name)
    {
        var bytes = File.ReadAllBytes(Cached(name));
        bytes[^1] ^= 1;
        File.WriteAllBytes(Cached(name), bytes);
    }

    public void AssertAllListedIsProven() =>
        Assert.All(Listed, entry => Assert.Equal(entry.hashe, AssetManager.Md5Sum(Cached(entry.fileName))));

    public void Dispose()
    {
        Run.Dispose();
        Server.Dispose();
        folder.Dispose();
    }

    private void Put(ContentFolder content, string text, string[] names)
    {
        foreach (var name in names)
        {
            content.Add(
                name,
                Path.HasExtension(name)
                    ? Encoding.UTF8.GetBytes($"{text} {name}".PadRight(3000))
                    : BundleWriter.ToBytes(name, new TextFile { Name = "text", Text = text })
            );
        }
        content.Publish(version);
    }
}
