namespace Tarvelle.Engine;

/// <summary>The assets of one bundle file. Unloading it destroys them all.</summary>
public sealed class Bundle : Entity
{
    private static readonly Roster<Bundle> Loaded = new();

    private List<Asset> assets;
    private List<Asset> listed;

    private Bundle(string path, BundleReader reader)
    {
        Name = Path.GetFileName(path);
        assets = reader.Assets;
        assets.ForEach(asset => asset.IsFromBundle = true);
        listed = assets[..reader.ListedCount];
        Loaded.Add(this);
    }

    /// <exception cref="BundleException">The file is missing or damaged, or names what this program lacks.</exception>
    public static Bundle Load(string path) => Build(path, ReadBody(path));

    /// <summary>Reads and proves the file on another thread.</summary>
    public static BundleRequest LoadAsync(string path) => new(path);

    /// <summary>The first listed asset of that name and type.</summary>
    public T? Get<T>(string name)
        where T : Asset => listed.OfType<T>().FirstOrDefault(asset => asset.Name == name);

    /// <summary>The listed assets. Pictures are decoded when first used.</summary>
    public IReadOnlyList<Asset> GetAll() => listed;

    /// <summary>The listed assets, once everything in the bundle has been made ready on other threads.</summary>
    public Task<IReadOnlyList<Asset>> GetAllAsync()
    {
        var (all, result) = (assets, listed);
        return BackgroundWork.Run<IReadOnlyList<Asset>>(() =>
        {
            Parallel.ForEach(all, asset => asset.Prepare());
            return result;
        });
    }

    /// <summary>Destroys every asset that came from the bundle, at once. Instances of its templates stay.</summary>
    public void Unload() => DestroyNow();

    public override void DestroyNow()
    {
        IsDestroyed = true;
        Loaded.Remove(this);
        assets.ForEach(asset => asset.DestroyNow());
        assets = listed = [];
    }

    internal static void UnloadAll()
    {
        foreach (var bundle in Loaded)
            bundle.Unload();
    }

    internal static MemoryStream ReadBody(string path)
    {
        try
        {
            return BundleFile.Unwrap(File.ReadAllBytes(path));
        }
        catch (Exception exception)
            when (exception is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            throw new BundleException($"Can't load bundle [{path}]: {exception.Message}", exception);
        }
    }

    internal static Bundle Build(string path, MemoryStream body)
    {
        var building = Building(path, body);
        while (building.MoveNext()) { }
        return building.Current!;
    }

    /// <summary>Builds the bundle a little at each step; the last step gives it.</summary>
    /// <exception cref="BundleException">From any step.</exception>
    internal static IEnumerator<Bundle?> Building(string path, MemoryStream body)
    {
        var reader = new BundleReader(body);
        using var steps = reader.Steps().GetEnumerator();
        while (true)
        {
            try
            {
                if (!steps.MoveNext())
                    break;
            }
            catch (Exception exception)
            {
                // Any constructor or setter may object to what the file gives it, in its own way.
                var message = $"Can't load bundle [{path}]: {reader.Place}{exception.GetBaseException().Message}";
                throw new BundleException(message, exception);
            }
            yield return null;
        }
        yield return new Bundle(path, reader);
    }
}
