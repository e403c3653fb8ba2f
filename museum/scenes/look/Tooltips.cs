using Sorvanta.Vistel.HotSpots;

namespace Tarvelle.Museum;

/// <summary>The labels that name a hot spot while the pointer is over it. A hot spot's tooltip is a key.</summary>
public static class Tooltips
{
    private const float Height = 40;

    public static Template OnScreen => field ??= Raised(0);

    /// <summary>For a panorama of radius 10.</summary>
    public static Template InScene => field ??= Localized(Lettering());

    /// <summary>On the screen, that much higher than usual.</summary>
    public static Template Raised(float by) => Localized(Bubble(SceneObject.Draft("Tooltip"), by));

    public static HotSpot Named(this HotSpot hotSpot, string key, Template? label = null)
    {
        (hotSpot.tooltip, hotSpot.tooltipPrefab) = (key, label ?? OnScreen);
        return hotSpot;
    }

    /// <summary>Fills a box with a "background" and a "Text", for code to make as wide as the words.</summary>
    public static SceneObject Bubble(SceneObject box, float raisedBy = 0)
    {
        box.Layer = Layers.UI;
        var background = box.At(Anchor.Center, 0, 0, 0, Height)
            .Box("background")
            .At(Anchor.Center, 0, raisedBy, 0, Height);
        background.Shape("Face", Media.Pill, Palette.Parchment).Fill(new(-8, 0));
        var style = TextStyle.Strong.In(Palette.Ink) with { Size = 19 };
        box.Value("Text", style).At(Anchor.Center, 0, raisedBy, 0, Height).Wraps = false;
        return box;
    }

    private static SceneObject Lettering()
    {
        var label = SceneObject.Draft("Tooltip");
        var shade = label.AddChild("Shade");
        shade.Transform.LocalScale = new(2.4f, 0.7f, 1);
        shade.Add<CutoutRenderer>(glow => (glow.Sprite, glow.Color) = (Media.Glow, Palette.Ink));
        label.Add<WorldText>(text =>
        {
            (text.FontSize, text.Weight, text.SortingOrder) = (0.55f, FontWeight.Bold, 10);
            (text.Color, text.Shadow) = (Color.White, Palette.Ink);
        });
        return label;
    }

    private static Template Localized(SceneObject label)
    {
        label.Add<LocalizedTooltip>();
        return new(label);
    }
}
