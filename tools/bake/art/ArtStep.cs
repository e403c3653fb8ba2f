/*
 * Gathers the pictures into named pieces and bakes those a request wants; two pieces share the
 * name "ui", so asking for it runs both.
 */
namespace Tarvelle.Bake.Art;

/// <summary>Paints every flat picture of the museum.</summary>
internal sealed class ArtStep : IBakeStep
{
    public string Name => "art";

    public string Description => "Paints the pictures: an exhibit by its stage's name, narrator, items, ui.";

    public IReadOnlyList<string> Packages => ArtPacks.Packages;

    public void Run(BakeRequest request)
    {
        (string Name, Action Bake)[] pieces =
        [
            .. Exhibit.All.Select(exhibit => (exhibit.Name, (Action)(() => ExhibitPictures.Bake(exhibit)))),
            ("narrator", NarratorPictures.Bake),
            ("items", ItemPictures.Bake),
            ("ui", InterfaceKit.Bake),
            ("ui", TitlePictures.Bake),
        ];
        // Pieces run side by side in no set order, so none may count on another's output.
        Parallel.ForEach(pieces.Where(piece => request.Wants(piece.Name)), piece => piece.Bake());
    }
}
