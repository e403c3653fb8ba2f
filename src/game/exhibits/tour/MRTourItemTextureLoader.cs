using System.Collections;
using Sorvanta.Vistel.Actions;
using Sorvanta.Vistel.Plugins;
using Sorvanta.Vistel.Renderers;

namespace Tarvelle.Game;

/// <summary>
/// Puts a node's full picture on its renderer while the node is on show. A node that is hidden, or whose picture is
/// late or broken, has the small one that it was authored with.
/// </summary>
public sealed class MRTourItemTextureLoader : Plugin, BeforeActivationNotification
{
    private bool isInitialTextureStored;
    private Texture? initialTexture;

    /// <summary>The quality that was configured when the held request was made.</summary>
    private Quality360 requestedQuality;

    /// <summary>The node's record, taken when loading starts.</summary>
    private MRTourItem? mRTourItem;

    private ITextureLoadRequest? textureLoadRequest;

    /// <summary>Setting it releases the request that was held.</summary>
    public ITextureLoadRequest? TextureLoadRequest
    {
        get => textureLoadRequest;
        set
        {
            if (value == textureLoadRequest)
                return;
            textureLoadRequest?.Release();
            textureLoadRequest = value;
        }
    }

    /// <summary>
    /// Starts on the picture while the player is still walking over, so that it is there on arrival. Asked for only once
    /// the node is shown, it came a tenth to two thirds of a second after every walk, which ended on the small picture.
    /// </summary>
    public void NotifyBeforeActivation() => Request();

    /// <exception cref="NotSupportedException">The renderer has more than one texture.</exception>
    public void SetTexture(Texture? texture)
    {
        if (panoRenderer is ISingleTexturePanoRenderer single)
            single.texture = texture;
        else if (panoRenderer is { } other)
            throw new NotSupportedException(Unsupported(other));
    }

    public Texture? GetTexture()
    {
        if (panoRenderer is not ISingleTexturePanoRenderer and { } other)
            Log.Error(Unsupported(other));
        return (panoRenderer as ISingleTexturePanoRenderer)?.texture;
    }

    protected override void OnEnableLate()
    {
        if (panoRenderer is null)
            return;
        if (!isInitialTextureStored)
            (initialTexture, isInitialTextureStored) = (GetTexture(), true);
        ShowIfArrived();
        StartRoutine(RequestIfStillShown());
    }

    /// <summary>Gives the full picture back and shows the small one, as hiding the node does, while it is still shown.</summary>
    public void LetGo()
    {
        TextureLoadRequest = null;
        (panoRenderer as ISingleTexturePanoRenderer)?.texture = initialTexture;
    }

    protected override void OnDisabled() => LetGo();

    private static string Unsupported(PanoRenderer renderer) =>
        renderer is CubeFacesPanoRenderer
            ? "CubeFacesPanoRenderer not supported"
            : $"not supported renderer [{renderer.GetType().Name}]";

    private IEnumerator RequestIfStillShown()
    {
        yield return Wait.EndOfFrame;
        if (IsRunning)
            Request();
    }

    private void Request()
    {
        mRTourItem = Get<MRTourItem>();
        if (TextureLoadRequest is not null || mRTourItem?.fileName is not { Length: > 0 } fileName)
            return;
        requestedQuality = AppConfig.Quality360;
        TextureLoadRequest = Pano360TexturesManager.Instance.RequestLoadTexture(fileName, OnTextureLoaded);
        ShowIfArrived();
    }

    private void OnTextureLoaded(ITextureLoadRequest request, string? message)
    {
        if (request != TextureLoadRequest)
            return;
        if (string.IsNullOrEmpty(message))
            ShowIfArrived();
        else if (requestedQuality != AppConfig.Quality360)
        {
            // The player chose another quality while it was on its way: the picture is wanted all the same.
            Log.Info($"Asking for texture [{request.Name}] again at quality [{AppConfig.Quality360}]");
            TextureLoadRequest = null;
            Request();
        }
        else
            Log.Error($"Can't load texture [{request.Name}] from [{request.PathName}]: {message}");
    }

    private void ShowIfArrived()
    {
        if (!IsRunning || TextureLoadRequest is not { Texgure: { } texture } request)
            return;
        Log.Info($"Pano [{request.Name}] loaded from [{request.PathName}]");
        SetTexture(texture);
    }
}
