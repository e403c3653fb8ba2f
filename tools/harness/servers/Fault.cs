namespace Tarvelle.Harness;

/// <summary>The ways in which a <see cref="FileServer"/> can spoil an answer.</summary>
public enum Fault
{
    /// <summary>Status 503.</summary>
    ErrorStatus,

    /// <summary>The whole length is announced, and the connection closes after half of it.</summary>
    CutBody,

    /// <summary>The right length, with every bit inverted.</summary>
    WrongBytes,

    /// <summary>No length is announced, and the body never ends.</summary>
    EndlessBody,

    /// <summary>Half of the body, then silence.</summary>
    Stall,

    /// <summary>The whole length is announced, and the body comes a few bytes at a time, a few times a second.</summary>
    Drip,

    /// <summary>
    /// The whole length is announced, and the body comes at 5 KB a second: more than the stall line of a one-second stall
    /// time-out, and far too slow for a file of megabytes.
    /// </summary>
    Trickle,

    /// <summary>Status 200 with a web page, as from a hot spot's sign-in.</summary>
    HtmlPage,
}
