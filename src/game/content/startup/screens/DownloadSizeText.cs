namespace Tarvelle.Game;

/// <summary>The line that says how much there is to download.</summary>
internal static class DownloadSizeText
{
    public static string Waiting(Localization localization) => localization.Localize("##wait_for_download_size");

    /// <summary>In whole megabytes of <paramref name="mbMult"/> bytes, rounded up.</summary>
    public static string For(Localization localization, long bytes, int mbMult) =>
        TextFormat.Fill(localization.Localize("##download_size"), CommonConstant.WholeMegabytes(bytes, mbMult));
}
