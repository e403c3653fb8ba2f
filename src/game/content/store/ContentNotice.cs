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

    /// <summary>Nothing answered at the server's address.</summary>
    public static readonly ContentNotice Unreachable = new("##E906");

    /// <summary>The server answered, but with an error in place of the file.</summary>
    public static readonly ContentNotice ServerError = new("##E907");

    /// <summary>The connection closed before the whole file had come.</summary>
    public static readonly ContentNotice BrokenOff = new("##E908");

    /// <summary>A listed name is longer than the device's file system takes.</summary>
    public static readonly ContentNotice NameTooLong = new("##E909");

    private const string NoRoomText = "##E904";

    /// <summary>The device lacks room for a download, by that many bytes.</summary>
    public static ContentNotice NoRoom(long shortfall) => new(NoRoomText, CommonConstant.WholeMegabytes(shortfall));

    /// <summary>The texts of every notice.</summary>
    public static IEnumerable<string> TextIds =>
        [
            .. new[] { Stalled, Damaged, Unreachable, ServerError, BrokenOff, NameTooLong }.Select(each => each.TextId),
            NoRoomText,
        ];

    /// <summary>What the player is told of a request that failed; null for a failure that says nothing more.</summary>
    public static ContentNotice? Of(WebRequest request) =>
        request.Failure switch
        {
            WebFailure.Unreachable => Unreachable,
            WebFailure.ErrorAnswer => ServerError,
            WebFailure.Stalled => Stalled,
            WebFailure.TooLong => Damaged,
            WebFailure.BrokenOff => BrokenOff,
            _ => null,
        };

    public string In(Localization localization) =>
        string.Format(CultureInfo.InvariantCulture, localization.Localize(TextId), [.. Arguments.Cast<object>()]);
}
