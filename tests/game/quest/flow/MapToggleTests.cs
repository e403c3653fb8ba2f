/*
 * Interrupts the animated switch from the map to the search part-way, in both work modes, and
 * checks that the map comes back at full scale and still leads to a stage.
 */
using static Tarvelle.Game.QuestFSM;
using static Tarvelle.Game.Tests.Playing;

namespace Tarvelle.Game.Tests;

/// <summary>The animated switch between the map and the search.</summary>
public sealed class MapToggleTests
{
    [Theory]
    [InlineData(TQWorkModeEnum.InMuseum)]
    [InlineData(TQWorkModeEnum.Remotely)]
    public void Toggling_back_before_the_switch_is_over_leaves_the_map_whole(TQWorkModeEnum mode)
    {
        using var game = TestGame.OnMap(new PlayPlan { Mode = mode, Skips = true });
        var map = Flow.mainUI!.mapUI;
        Flow.Fire(Trigger.ToPuzzleSearch);
        game.RunUntil(State.MapToAR);
        game.Run.RunFor(0.4);
        // Proves that the switch has begun to change the map's scale; without this the later
        // checks could pass on a map that never moved.
        Assert.NotEqual(Vector3.One, map.Transform.LocalScale);

        Flow.ToggleMapOrPuzzleSearch();
        game.RunUntil(State.Map);
        List<Vector3> scales = [];
        for (var frame = 0; frame < 40; frame++)
        {
            game.Run.Step();
            scales.Add(map.Transform.LocalScale);
        }

        // Each of the 40 frames after the return counts, so a leftover animation shows up even if
        // the last frame is right.
        Assert.All(scales, scale => Assert.Equal(Vector3.One, scale));
        Assert.Equal(State.Map, game.State);
        Assert.False(Flow.mainUI.puzzleSearchUI.ActiveSelf || Flow.mainUI.puzzleFoundUI.ActiveSelf);
        game.PlayTo("Node2");
    }
}
