using System.Diagnostics.CodeAnalysis;

/// <summary>One language and its texts; the content of a "mainDictionary.json".</summary>
[SuppressMessage("Design", "CA1050", Justification = "A record of the file format, shared by all namespaces.")]
public sealed class Language
{
    /// <summary>As devices name it, such as "Russian". Also the name of its folder.</summary>
    public string name = "";

    /// <summary>Such as "ru".</summary>
    public string? shortName;

    /// <summary>The name of the language that supplies the texts this one lacks.</summary>
    public string? reservLanguage;

    /// <summary>Chosen when the device's language is not on offer.</summary>
    public bool defaultLan;

    public Dictionary<string, string> dictionary = [];
}
