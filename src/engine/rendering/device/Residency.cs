namespace Tarvelle.Engine;

/// <summary>Keeps account of what is on the device, so that a run can leave it as empty as it found it.</summary>
internal static class Residency
{
    public static readonly Dictionary<Texture, long> TextureBytes = [];
    public static readonly HashSet<Mesh> Meshes = [];

    public static void EvictAll()
    {
        foreach (var texture in TextureBytes.Keys.ToArray())
            texture.Evict();
        foreach (var mesh in Meshes.ToArray())
            mesh.Evict();
    }
}
