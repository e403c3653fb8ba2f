using System.Collections;
using System.Security.Cryptography;
using System.Text;

namespace Tarvelle.Game;

// Where the cache and the package lie, reading the package, and hashing.
public sealed partial class AssetManager
{
    /// <summary>The package's folder of shipped content, with one folder for each platform.</summary>
    public const string ShippedFolderName = "LocalData";

    private const int HashBufferSize = 256 << 10;

    /// <summary>What the package ships; null while that is not known.</summary>
    private ContentDesc? streamingAssetsContentDesc;

    /// <summary>The cache's folder, which is the data folder: read once, for it stays the same for the run.</summary>
    private static string? localCachePath;

    public static string GetLocalCachePath() => localCachePath ??= App.DataFolder;

    public static string GetLocalFilePath(string name) => Path.Combine(GetLocalCachePath(), name);

    public static string GetLocalAssetFilePath(string name) => GetLocalFilePath(name);

    public static string GetLocalCachedResourcePathName(string name) => GetLocalFilePath(name);

    public static string GetStreamingAssetsPath() => App.PackageAddress;

    public static string GetStreamingAssetsForPlatform(string platform) =>
        Path.Combine(GetStreamingAssetsPath(), ShippedFolderName, platform);

    public static string GetStreamingAssetsForPlatform() =>
        GetStreamingAssetsForPlatform(CommonConstant.GetPlatformFolder());

    public static string GetStreamingAssetsForPlatformForAsset(string name) =>
        Path.Combine(GetStreamingAssetsForPlatform(), name);

    /// <summary>False for a place in the package that only a web request can read.</summary>
    public static bool IsFileIO(string path) =>
        App.Platform is PlatformKind.WindowsPlayer or PlatformKind.WindowsEditor or PlatformKind.IPhone
        || !path.Contains("://");

    public static string Md5Sum(Stream stream) => Convert.ToHexStringLower(MD5.HashData(stream));

    public static string Md5Sum(string fileName)
    {
        const FileShare Unobtrusive = FileShare.ReadWrite | FileShare.Delete;
        using var file = new FileStream(fileName, FileMode.Open, FileAccess.Read, Unobtrusive, HashBufferSize);
        return Md5Sum(file);
    }

    /// <summary>Hashes on a worker, and calls back with either the hash or what went wrong.</summary>
    public static IEnumerator CalculateMD5(string fileName, Action<string?, Exception?> onComplite)
    {
        var hashing = BackgroundWork.Run(() => FileHash.Of(fileName));
        yield return hashing;
        onComplite(hashing.Result.Hash, hashing.Result.Failure);
    }

    /// <summary>Calls back with either the file's bytes or an error text.</summary>
    public static IEnumerator LoadFromStreamingAssets(string pathName, Action<byte[]?, string?> onComplite)
    {
        if (IsFileIO(pathName))
        {
            byte[]? bytes = null;
            var failure = FileWork.Try(() => bytes = File.ReadAllBytes(pathName));
            if (failure is not null)
                Log.Error($"error loading file {pathName}. {failure}");
            onComplite(bytes, failure?.ToString());
            yield break;
        }

        Log.Info($"requesting content [{pathName}]");
        using var request = WebRequest.Get(pathName);
        yield return request;
        if (request.Error is not null)
            Log.Warning($"error loading file {pathName}. {request.Error}");
        onComplite(request.Error is null ? request.Bytes : null, request.Error);
    }

    /// <summary>Calls back with either the file's text or an error text.</summary>
    public static IEnumerator LoadFromStreamingAssets(string pathName, Action<string?, string?> onComplite) =>
        LoadFromStreamingAssets(
            pathName,
            (byte[]? bytes, string? error) =>
                onComplite(bytes is null ? null : Encoding.UTF8.GetString(bytes).TrimStart('\uFEFF'), error)
        );

    /// <summary>Replaces the target, and calls back with an error text or null.</summary>
    public static IEnumerator CopyFileFromStreamingAssetsToLocalStorage(
        string srcStreamingAssets,
        string dstLocalStorage,
        Action<string?> onComplite
    )
    {
        string? error;
        if (IsFileIO(srcStreamingAssets))
        {
            error = FileWork.Try(Copy)?.ToString();
        }
        else
        {
            Log.Info($"requesting content [{srcStreamingAssets}]");
            using var request = WebRequest.Download(srcStreamingAssets, dstLocalStorage);
            yield return request;
            error = request.Error;
        }
        if (error is not null)
        {
            Log.Error($"error coping file [{srcStreamingAssets}]->[{dstLocalStorage}]. {error}");
            // Half a copy would hold the last of a full disk's room, which the progress file needs.
            FileWork.Delete(dstLocalStorage);
        }
        onComplite(error);

        void Copy()
        {
            FileWork.MakeFolderFor(dstLocalStorage);
            File.Copy(srcStreamingAssets, dstLocalStorage, overwrite: true);
        }
    }

    /// <summary>Reads the shipped descriptor. A missing or unreadable one changes nothing.</summary>
    public IEnumerator TryToLoadStreamingAssetsContentDesc()
    {
        var path = GetStreamingAssetsForPlatformForAsset(ContentTools.FileName);
        byte[]? data = null;
        yield return LoadFromStreamingAssets(path, (byte[]? bytes, string? _) => data = bytes);
        if (data is not null && FileWork.Try(Parse) is { } failure)
            Log.Error($"error loading file {path}. {failure.Message}");

        void Parse() => streamingAssetsContentDesc = ContentTools.LoadFromData(data, ContentDesc.Source.StreamingAsset);
    }
}
