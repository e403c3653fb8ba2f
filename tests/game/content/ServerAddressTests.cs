/*
 * Checks how the address of a content file is built from the server setting, the package's version
 * record and the platform.
 */
namespace Tarvelle.Game.Tests;

public class ServerAddressTests
{
    /// <summary>
    /// The last of three numbers becomes 0, so 2.3.7 gives v2.3.0, while a lone 2 gives v0. A
    /// record without a version, a broken one and none at all give v1.0.0.
    /// </summary>
    [Theory]
    [InlineData(
        PlatformKind.Android,
        "<DistributiveDesc><version>2.3.7</version></DistributiveDesc>",
        "v2.3.0/Android"
    )]
    [InlineData(PlatformKind.IPhone, "<DistributiveDesc><version>2</version></DistributiveDesc>", "v0/iOS")]
    [InlineData(PlatformKind.Desktop, "<DistributiveDesc/>", "v1.0.0/StandaloneWindows")]
    [InlineData(PlatformKind.WindowsPlayer, "<cut", "v1.0.0/StandaloneWindows")]
    [InlineData(PlatformKind.Android, null, "v1.0.0/Android")]
    public void Content_lies_under_the_version_and_the_platform(PlatformKind platform, string? record, string folder)
    {
        var settings = BuildSettings.Empty.With(BuildSettings.ContentServer, "https://museum.example/");
        using var run = new TestRun(new() { Platform = platform, Settings = settings });
        if (record is not null)
            SafeFile.WriteText($"{run.PackageFolder}/Resources/version.xml", record);

        Assert.Equal(
            $"https://museum.example/tarvelle/update/{folder}/quests",
            CommonConstant.GetNetworkStoragePathForContent("quests")
        );
        // Even an unreadable record must not be logged as an error.
        Assert.Empty(run.Errors);
    }
}
