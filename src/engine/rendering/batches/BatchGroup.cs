/*
 * A group gathers the indices of elements that share one Look, along with each element's box.
 * TriangleBatch asks Overlaps whether a later element may be moved back past this group, and Reset
 * readies the object for reuse.
 */
namespace Tarvelle.Engine;

/// <summary>The elements of a <see cref="TriangleBatch"/> that are drawn at one go.</summary>
internal sealed class BatchGroup
{
    private readonly List<Box> boxes = [];
    /// <summary>
    /// Encloses the boxes for a cheap first test. Reset leaves it stale, which is harmless because
    /// Note replaces it while the list is empty.
    /// </summary>
    private Box outline;
    private bool hasFaintCorner;

    public Look Kind { get; set; }

    public List<int> Indices { get; } = [];

    /// <summary>Nothing shows through, so the costly blending can be left out.</summary>
    public bool IsOpaque =>
        !hasFaintCorner
        && Kind is { Material: null, Clip: null or { Shape: null }, Texture: null or { IsOpaque: true } };

    public void Note(Box box, bool isFaint)
    {
        // Must run before the box is added, since an empty list marks the first element.
        outline = boxes.Count == 0 ? box : new(Vector2.Min(outline.Min, box.Min), Vector2.Max(outline.Max, box.Max));
        boxes.Add(box);
        hasFaintCorner |= isFaint;
    }

    public bool Overlaps(Box box)
    {
        if (!outline.Overlaps(box))
            return false;
        for (var i = boxes.Count - 1; i >= 0; i--)
        {
            if (boxes[i].Overlaps(box))
                return true;
        }
        return false;
    }

    public void Reset()
    {
        boxes.Clear();
        Indices.Clear();
        hasFaintCorner = false;
        Kind = default;
    }

    public readonly record struct Look(Texture? Texture, Material? Material, Clipping? Clip)
    {
        public bool Blurs => Material?.Shader == Shaders.Blur;
    }

    public readonly record struct Box(Vector2 Min, Vector2 Max)
    {
        /// <summary>
        /// Strict comparison: boxes spanning 0 to 10 and 10 to 20 merely touch and do not overlap.
        /// </summary>
        public bool Overlaps(Box other) => Vector2.LessThanAll(Min, other.Max) && Vector2.LessThanAll(other.Min, Max);
    }
}
