namespace Tarvelle.Game;

/// <summary>One of a quest's inventories: its panel, and what the narrator says when it is shown and when it is full.</summary>
[AuthoredRecord]
public sealed class GameInventory
{
    public string? name;
    public GameMessage[] present = [];
    public GameMessage[] complete = [];
    public Template? inventoryUIPrefab;
}
