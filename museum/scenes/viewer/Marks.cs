namespace Tarvelle.Museum;

/// <summary>The templates of what stands on a panorama of radius 10.</summary>
internal static class Marks
{
    private const float BadgeSize = 0.85f;

    public static Template Exhibit => field ??= Badge("paw");

    public static Template Doorway => field ??= Badge("doorway");

    /// <summary>Lies on the ground and points along +Z.</summary>
    public static Template Arrow
    {
        get
        {
            var arrow = SceneObject.Draft("Arrow");
            arrow.Add<CollisionBox>().Size = new(1, 0.2f, 1);
            var disc = arrow.AddChild("Disc");
            disc.Transform.LocalEulerAngles = new(90, 0, 0);
            DrawBadge(disc, "arrow-up", size: 1);
            return new(arrow);
        }
    }

    /// <summary>Stands on the panorama's surface, and so is drawn a little way before it.</summary>
    public static Template PawPrint
    {
        get
        {
            var print = SceneObject.Draft("Paw print");
            var paw = print.AddChild("Paw");
            paw.Transform.LocalPosition = new(0, 0, -0.3f);
            Draw(paw, Media.Icon("paw"), 1, Palette.Terracotta, order: 0);
            return new(print);
        }
    }

    /// <summary>An icon on an amber disc.</summary>
    public static Template Badge(string icon)
    {
        var badge = Touchable("Mark", BadgeSize);
        DrawBadge(badge, icon, BadgeSize);
        return new(badge);
    }

    /// <summary>An item on a white disc, whose renderer is on the root for actions to tint.</summary>
    public static Template Sample(Sprite item, Color tint)
    {
        const float size = 1.2f;
        var sample = Touchable("Sample", size);
        Draw(sample, Media.Circle, size, Color.White, order: 1).SharedMaterial = new(Shaders.Unlit) { Color = tint };
        Draw(sample.AddChild("Rim"), Media.Circle, size * 1.1f, Palette.Parchment, order: 0);
        Draw(sample.AddChild("Item"), item, size * 0.72f, Color.White, order: 2);
        return new(sample);
    }

    public static CutoutRenderer Draw(SceneObject owner, Sprite sprite, float width, Color color, int order) =>
        owner.Add<CutoutRenderer>(renderer =>
        {
            renderer.Sprite = new(sprite.Texture) { PixelsPerUnit = sprite.Size.X / width };
            (renderer.Color, renderer.SortingOrder) = (color, order);
        });

    private static SceneObject Touchable(string name, float size)
    {
        var mark = SceneObject.Draft(name);
        mark.Add<CollisionBox>().Size = new(size * 1.15f, size * 1.15f, 0.05f);
        return mark;
    }

    private static void DrawBadge(SceneObject owner, string icon, float size)
    {
        Draw(owner.AddChild("Rim"), Media.Circle, size * 1.12f, Palette.Parchment, order: 0);
        Draw(owner.AddChild("Face"), Media.Circle, size, Palette.Amber, order: 1);
        Draw(owner.AddChild("Icon"), Media.Icon(icon), size * 0.6f, Palette.Ink, order: 2);
    }
}
