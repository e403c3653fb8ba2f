namespace Tarvelle.Museum;

/// <summary>The museum's colours; docs/look.md tells what each is for.</summary>
public static class Palette
{
    public static Color Pine => Color.Hex(0x14302B);

    public static Color Moss => Color.Hex(0x2F5D50);

    public static Color Parchment => Color.Hex(0xF6EEDD);

    public static Color Amber => Color.Hex(0xE9A23B);

    public static Color Terracotta => Color.Hex(0xC8553D);

    public static Color Ink => Color.Hex(0x1D2321);

    public static Color Mint => Color.Hex(0x8FE8CB);

    /// <summary>Text of the second rank on a dark ground.</summary>
    public static Color Sage => Color.Hex(0xB9CDBF);

    /// <summary>A panel that lies over a picture, which shows through a little.</summary>
    public static Color Glass => Pine.Faded(0.9f);

    public static Color Faded(this Color color, float alpha) => color with { A = alpha };
}
