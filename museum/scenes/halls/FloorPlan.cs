using System.Text.Json;
using System.Text.Json.Serialization;

namespace Tarvelle.Museum;

/// <summary>
/// The building as data. The panoramas, the maps and the tour's hot spots are all worked out from it, so they cannot
/// disagree. Lengths are metres; +X is east, +Y up and +Z north.
/// </summary>
public sealed record FloorPlan(IReadOnlyList<Floor> Floors)
{
    private static readonly JsonSerializerOptions Format = new(JsonSerializerDefaults.Web)
    {
        Converters = { new JsonStringEnumConverter() },
        RespectRequiredConstructorParameters = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    };

    public Floor this[string name] =>
        Floors.FirstOrDefault(floor => floor.Name == name)
        ?? throw new KeyNotFoundException($"The floor plan has no floor [{name}].");

    public static FloorPlan Load(string path)
    {
        try
        {
            return JsonSerializer.Deserialize<FloorPlan>(File.ReadAllText(path), Format)
                ?? throw new JsonException("It is empty.");
        }
        catch (JsonException error)
        {
            throw new InvalidDataException($"[{path}] is not a floor plan. {error.Message}", error);
        }
    }
}
