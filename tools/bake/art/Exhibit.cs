using static Tarvelle.Bake.Art.AncientHabitats;
using static Tarvelle.Bake.Art.ForestHabitats;
using static Tarvelle.Bake.Art.LandHabitats;
using static Tarvelle.Bake.Art.SeaHabitats;

namespace Tarvelle.Bake.Art;

/// <summary>What one stage shows.</summary>
/// <param name="Name">The stage's name in lower case, which its files carry.</param>
/// <param name="Size">The figure's longer side in its picture, of 1024.</param>
/// <param name="Lift">How far above the ground the figure flies, swims or hangs.</param>
internal sealed record Exhibit(
    string Name,
    Action<Brush> Figure,
    Action<Brush> Habitat,
    float Size = 700,
    float Lift = 0
)
{
    public static readonly Exhibit[] All =
    [
        new("node1", ColdCountryAnimals.GoldenEagle, Mountains, 760, 110),
        new("node2", SavannahAnimals.Giraffe, Savannah, 840),
        new("node3", ForestAnimals.Gorilla, MountainJungle),
        new("node4", SeaAnimals.Seal, NorthernCoast, 760),
        new("node5", SeaAnimals.Octopus, OceanFloor, 780, 20),
        new("puzzle", Mirrored(AncientLandAnimals.Hipparion), ForestSteppe),
        new("node7", ColdCountryAnimals.PolarBear, Arctic, 760),
        new("node8", ForestAnimals.Chipmunk, Taiga, 640),
        new("node9", BigCats.Tiger, Primorye, 860),
        new("node10", SeaAnimals.Humpback, NorthernSea, 900, 110),
        new("node11", SeaAnimals.Reef, Reef, 780),
        new("node12", ForestAnimals.Sloth, Amazon, 820, 200),
        new("node13", ForestAnimals.Orangutan, Borneo, 660),
        new("node14", SavannahAnimals.Elephant, SavannahAtSunset, 780),
        new("node14.1", SavannahAnimals.Zebra, Waterhole),
        new("node15", ColdCountryAnimals.Gelada, Highlands, 620),
        new("node16", SavannahAnimals.Kangaroo, Outback),
        new("node17", AncientLandAnimals.Diplodocus, JurassicForest, 920),
        new("node18", AncientSeaAnimals.Ammonite, JurassicSea, 660, 70),
        new("node19", AncientSeaAnimals.Trilobite, CambrianSea, 660, 10),
        new("node20", AncientSeaAnimals.Dunkleosteus, DevonianSea, 880, 130),
        new("node21", AncientLandAnimals.Inostrancevia, PermianRiver, 900),
        new("node22", AncientLandAnimals.Velociraptor, CretaceousDesert, 880),
        new("node23", AncientLandAnimals.Mammoth, MammothSteppe, 840),
        new("node24", Mirrored(BigCats.CaveLion), CaveMouth, 820),
        new("node24.1", AncientLandAnimals.WoollyRhinoceros, FrozenValley, 820),
        new("node25", HuntersCamp.Draw, IceAgeDusk, 840),
        new("node26", AncientLandAnimals.Glyptodont, Pampas, 840),
        new("node27", b => b.At(100, 200, 1, () => Laboratory.Ark(b, 0, 0)), Laboratory.Room, 760),
    ];

    public static Exhibit Named(string name) => All.Single(exhibit => exhibit.Name == name);

    /// <summary>Of two animals with one outline, one faces right, or a tracker could take one marker for the other.</summary>
    private static Action<Brush> Mirrored(Action<Brush> figure) => b => b.At(210, 0, -1, () => figure(b));
}
