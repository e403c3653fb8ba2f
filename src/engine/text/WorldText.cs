namespace Tarvelle.Engine;

/// <summary>Unlit text in the scene, in its object's XY plane. It reads the right way round when seen along +Z.</summary>
public sealed class WorldText : BatchRenderer
{
    public string Text = "";

    /// <summary>In the object's own units; capitals are about three quarters as tall.</summary>
    public float FontSize = 0.1f;
    public FontWeight Weight;
    public Color Color = Color.White;

    /// <summary>The colour of a soft shadow; clear for none.</summary>
    public Color Shadow;

    /// <summary>The point of the text that lies on the object's origin; see <see cref="Anchor"/>.</summary>
    public Vector2 Alignment = Anchor.Center;

    private readonly TextBlock block = new();
    private readonly TextPainter painter = new();
    private readonly Patch patch = new();
    private (string Text, FontWeight Weight, TextStyle Style) painted;

    protected override Bounds LocalBounds
    {
        get
        {
            var size = new Vector2(Shaped().Width, block.Height(lineSpacing: 1)) * FontSize;
            return new(new(size * (Anchor.Center - Alignment), 0), new(size, 0));
        }
    }

    public override void Fill(TriangleBatch batch)
    {
        var look = (Text, Weight, Style: new TextStyle(FontSize, Alignment, LineSpacing: 1, Color, Shadow));
        var placement = new Placement(Matrix3x2.Identity, Clip: null, Alpha: 1, OnScreenGrid: false)
        {
            Density = PixelDensity.At(Transform),
        };
        if (look != painted || placement != patch.Placement || painter.IsOutdated)
        {
            painted = look;
            patch.Begin(placement);
            painter.Paint(patch, Shaped(), default, look.Style);
        }
        patch.AddTo(batch, material: null);
    }

    private TextBlock Shaped()
    {
        block.Set(Text, Weight);
        block.Break(float.PositiveInfinity);
        return block;
    }
}
