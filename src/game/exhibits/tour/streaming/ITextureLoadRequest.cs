namespace Tarvelle.Game;

public interface ILoadRequest
{
    /// <summary>Whether the load could be called off.</summary>
    bool Abort();
}

/// <summary>A panorama picture that is shared by all who asked for it, and lives until the last has released it.</summary>
public interface ITextureLoadRequest : ILoadRequest
{
    string Name { get; }

    /// <summary>The archive that the picture comes from.</summary>
    string PathName { get; }

    /// <summary>None until the picture is ready to be drawn, and when the load failed.</summary>
    Texture? Texgure { get; }

    /// <summary>Call it once for each time that the request was handed out.</summary>
    void Release();
}

/// <param name="message">Why the load failed; null or empty when it did not.</param>
public delegate void TextureLoaded(ITextureLoadRequest request, string? message);
