namespace Tarvelle.Game;

/// <summary>The line that says how much there is to download.</summary>
internal static class DownloadSizeText
{
    private const long Megabyte = 1024 * 1024;

    public static string Waiting(Localization localization) => localization.Localize("##wait_for_download_size");

    /// <summary>In whole megabytes, rounded up.</summary>
    public static string For(Localization localization, long bytes) =>
        TextFormat.Fill(localization.Localize("##download_size"), (bytes + Megabyte - 1) / Megabyte);
}
