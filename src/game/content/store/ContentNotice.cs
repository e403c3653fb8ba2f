using System.Globalization;

namespace Tarvelle.Game;

/// <summary>
/// What the player is told of a content failure that a player can understand or do something about: a text of the
/// dictionaries, and the numbers that go into it.
/// </summary>
public sealed record ContentNotice(string TextId, params long[] Arguments)
{
    /// <summary>The server stopped sending, or sends too little to ever finish.</summary>
    public static readonly ContentNotice Stalled = new("##E903");

    /// <summary>What came is not what the server listed, or not what the game can use.</summary>
    public static readonly ContentNotice Damaged = new("##E905");

    /// <summary>The device lacks room for a download, by that many bytes.</summary>
    public static ContentNotice NoRoom(long shortfall) => new("##E904", CommonConstant.WholeMegabytes(shortfall));

    public string In(Localization localization) =>
        string.Format(CultureInfo.InvariantCulture, localization.Localize(TextId), [.. Arguments.Cast<object>()]);
}
