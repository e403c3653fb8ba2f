/*
 * Tags an object with a string, by which picking tells whether a ray's hit is clickable.
 */
namespace Tarvelle.Game.Puzzles;

/// <summary>Says what an object is to the kit.</summary>
public sealed class RV_CheckTag_Rk : Component
{
    public const string Piece = "PuzzleObject";
    public const string StateObject = "PuzzleStateObject";
    public const string DropSpot = "PuzzleRefPosition";
    public const string FixedGear = "GearFixed";
    public const string FixedLogic = "LogicsFixed";

    public string _Tag = "";

    /// <summary>
    /// A null object or a missing component gives null, which equals none of the constants above.
    /// </summary>
    public static bool Has(SceneObject? sceneObject, string tag) => sceneObject?.Get<RV_CheckTag_Rk>()?._Tag == tag;

    internal static bool IsClickable(SceneObject sceneObject) =>
        sceneObject.Get<RV_CheckTag_Rk>()?._Tag is Piece or StateObject;
}
