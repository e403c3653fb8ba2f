/*
 * Throws random input at the game and at two other scenes and expects no errors, with fixed seeds
 * so that a failing run can be repeated.
 */
using Tarvelle.Museum;

namespace Tarvelle.Playthroughs;

public sealed class ShakeTests
{
    /// <summary>A sample; <c>./dev shake</c> runs as many seeds as one likes.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(14)]
    [InlineData(2028)]
    public void The_game_can_be_played_on_after_a_monkey(int seed) => Assert.Empty(new Shake(seed).Run(acts: 300));

    [Theory]
    [InlineData(Workshop.MenuScene)]
    [InlineData(ViewerScene.Name)]
    public void A_monkey_raises_no_error_in_the_other_scenes(string scene)
    {
        using var run = new TestRun(PackedMuseum.Options);
        // Pictures don't matter here, so drawing is paused before the scene loads.
        Drawing.Paused = true;
        SceneLoader.LoadNow(scene);

        new Monkey(run, new Random(1)).Play(1000);

        Assert.Empty(run.Errors);
    }
}
