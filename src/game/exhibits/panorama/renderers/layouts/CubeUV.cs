/*
 * Holds one rotatable rectangle for each of a box's six faces, so that a mesh builder can ask by
 * number which part of the texture a face shows. Enumeration reads the faces through the indexer,
 * and GetSideIndex searches that enumeration. The numbers must agree with sides and with
 * BoxFace.All, because a face is matched to its geometry by index alone.
 */
using System.Collections;
using System.Collections.Immutable;

namespace Sorvanta.Vistel.Renderers;

/// <summary>Where the six faces of a box lie in one texture.</summary>
[AuthoredRecord]
public sealed class CubeUV(
    RotatableRectUV top,
    RotatableRectUV front,
    RotatableRectUV left,
    RotatableRectUV back,
    RotatableRectUV right,
    RotatableRectUV bottom
) : IEnumerable<RotatableRectUV>
{
    /// <summary>The faces in the order in which everything counts them.</summary>
    public static readonly ImmutableArray<string> sides = ["Top", "Front", "Left", "Back", "Right", "Bottom"];

    public RotatableRectUV top = top;
    public RotatableRectUV front = front;
    public RotatableRectUV left = left;
    public RotatableRectUV back = back;
    public RotatableRectUV right = right;
    public RotatableRectUV bottom = bottom;

    /// <summary>Every face shows the whole texture.</summary>
    public CubeUV()
        : this(Full, Full, Full, Full, Full, Full) { }

    private static RotatableRectUV Full => RotatableRectUV.full;

    /// <summary>
    /// Returns a reference to the field itself, since the rectangle is a struct: layout[2].left =
    /// 0.5f changes the layout's own left face, not a copy.
    /// </summary>
    public ref RotatableRectUV this[int index]
    {
        get
        {
            switch (index)
            {
                case 0:
                    return ref top;
                case 1:
                    return ref front;
                case 2:
                    return ref left;
                case 3:
                    return ref back;
                case 4:
                    return ref right;
                case 5:
                    return ref bottom;
                default:
                    throw new ArgumentOutOfRangeException(nameof(index), "Index out of range (0-5)");
            }
        }
    }

    /// <summary>The first face that holds the point; -1 when none does.</summary>
    public int GetSideIndex(Vector2 uv) => this.ToList().FindIndex(face => face.Contain(uv));

    /// <summary>
    /// Yields copies, so changing an enumerated face leaves the layout as it was.
    /// </summary>
    public IEnumerator<RotatableRectUV> GetEnumerator() =>
        Enumerable.Range(0, sides.Length).Select(side => this[side]).GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
