/*
 * Starts the viewer's download on the first frame, choosing the call by the kind of renderer: one
 * address for a single-texture renderer, a set of side addresses for a cube-faces one. Other
 * renderers are left as they are.
 */
using Sorvanta.Vistel.Renderers;

namespace Sorvanta.Vistel.Plugins;

/// <summary>Fetches the panorama's picture, or its six sides, when the viewer starts.</summary>
public sealed class Downloader : Plugin
{
    /// <summary>Shows the small pictures first.</summary>
    public bool useLowRes;
    public string url = "";
    public string lowresUrl = "";
    /// <summary>
    /// Needs exactly one address for each cube side; with any other count nothing is fetched.
    /// </summary>
    public string[] sidesURLs = [];
    public string[] lowresSidesURLs = [];

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        if (panoRenderer is ISingleTexturePanoRenderer single && !string.IsNullOrEmpty(url))
        {
            if (useLowRes)
                single.Download(lowresUrl, url);
            else
                single.Download(url);
        }
        else if (panoRenderer is CubeFacesPanoRenderer cube && sidesURLs is { Length: CubeFacesPanoRenderer.Sides })
        {
            if (useLowRes)
                cube.Download(lowresSidesURLs, sidesURLs);
            else
                cube.Download(sidesURLs);
        }
    }
}
