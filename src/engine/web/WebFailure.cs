namespace Tarvelle.Engine;

/// <summary>Why a <see cref="WebRequest"/> failed, in the terms a player could be told.</summary>
public enum WebFailure
{
    None,

    /// <summary>Ended from this side.</summary>
    Aborted,

    /// <summary>Nothing answered: no connection, or no such host.</summary>
    Unreachable,

    /// <summary>The server answered, but with an error status or a redirect that can't be followed.</summary>
    ErrorAnswer,

    /// <summary>The server answered too slowly, or stopped sending.</summary>
    Stalled,

    /// <summary>The body went on past its limit.</summary>
    TooLong,

    /// <summary>The connection closed while the body came.</summary>
    BrokenOff,

    /// <summary>Anything else, such as a file that could not be written.</summary>
    Other,
}

/// <summary>The server answered, but not with the body.</summary>
internal sealed class WebAnswerException(string message) : IOException(message);
