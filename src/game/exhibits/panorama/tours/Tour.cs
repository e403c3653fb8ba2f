using Sorvanta.Vistel.Directions;
using Sorvanta.Vistel.HotSpots;
using Sorvanta.Vistel.InteractiveElements;
using Sorvanta.Vistel.Renderers;

namespace Sorvanta.Vistel.Tours;

/// <summary>A set of panoramas that lead to one another. The node whose object is active is the one on show.</summary>
public sealed class Tour : Component
{
    // The tour's map: the point that its middle shows, in the units of the nodes' positions, how large one of those
    // units is drawn, and the name of the look that it is drawn in. They travel with the tour for a map to use; the
    // game draws its own plan.
    public Vector2 center;
    public float scale = 1;
    public string preset = "";

    public List<TourItem> items = [];

    /// <summary>The node that the tour starts at: the one whose object it has active before any place is restored.</summary>
    public TourItem? _startItem;

    public TourItem? ShownItem => items.Find(static item => item.Exists() && item.SceneObject.ActiveSelf);
}

/// <summary>One node of a tour: an object with a viewer, its renderer and its elements.</summary>
public sealed class TourItem : Component
{
    /// <summary>Where the node lies on the tour's map.</summary>
    public Vector2 position;

    public Tour? tour => GetAbove<Tour>();

    public PanoRenderer? panoRenderer => Get<PanoRenderer>();

    public HotSpotManager? hotSpotManager => Get<HotSpotManager>();

    public DirectionManager? directionManager => Get<DirectionManager>();

    /// <summary>The node's hot spots, then its directions.</summary>
    public IEnumerable<InteractiveElement> Elements =>
        [.. hotSpotManager?.items ?? [], .. directionManager?.items ?? []];

    /// <summary>The nodes that its elements switch to.</summary>
    public IEnumerable<TourItem> outLinks =>
        Elements.Select(element => element.switchToPanorama.IfExists()?.Get<TourItem>()).OfType<TourItem>().Distinct();

    /// <summary>None for a renderer of several textures.</summary>
    public Texture? texture
    {
        get => Get<ISingleTexturePanoRenderer>()?.texture;
        set => Get<ISingleTexturePanoRenderer>()?.texture = value;
    }
}
