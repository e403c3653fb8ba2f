using Sorvanta.Vistel.Requests;

namespace Sorvanta.Vistel.Examples;

/// <summary>
/// Shows one demonstration of the viewer at a time, each from a fresh instance of its template. While it is enabled, a
/// download's address may be a path within the package.
/// </summary>
public sealed class DemoStage : Behaviour
{
    public Template first = null!;

    private List<SceneObject> fixtures = [];

    public void Show(Template demo)
    {
        // Viewers, transitions and whatever else a demonstration made lie at the top of the scene, beside it.
        foreach (var leftover in Scene.Roots.Except(fixtures).Where(root => !root.SurvivesSceneLoad))
            leftover.DestroyNow();
        Cursor.Image = null;

        // First in the scene, so that tooltips and transitions find its canvas and go with it.
        demo.Instantiate().SiblingIndex = 0;
    }

    protected override void OnEnabled() => WWWRequest.OnPrepareURL = InPackageIfRelative;

    protected override void OnDisabled() => (WWWRequest.OnPrepareURL, Cursor.Image) = (null, null);

    protected override void OnFirstFrame()
    {
        fixtures = Scene.Roots;
        Show(first);
    }

    private static string InPackageIfRelative(string address) =>
        address.Contains(':') ? address : LocalAddress.Of(Path.Combine(App.PackageFolder, address));
}
