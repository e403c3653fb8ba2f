/*
 * Checks the sample museum's floor plan by its geometry: where sights lie in a hall, whether the
 * story's route can be walked, and whether anything overlaps in the halls or on the map. The plan
 * is only read, and no game is started.
 */
using Tarvelle.Museum;

namespace Tarvelle.Playthroughs;

public sealed class FloorPlanTests
{
    private readonly FloorPlan plan = Sources.FloorPlan;

    [Theory]
    [InlineData("Node4", 0)]
    [InlineData("Node2", 27)]
    [InlineData("Puzzle", 90)]
    [InlineData("Node3", 180)]
    [InlineData("Node1", 333)]
    public void Pans_run_clockwise_from_north(string stage, float pan)
    {
        var floor = plan["first_floor"];

        var spot = floor.HotSpots(floor.HallOf(stage)).Single(sight => sight.Name == stage);

        Assert.Equal(pan, spot.Pan, 0.5);
    }

    [Fact]
    public void The_story_leads_on_through_the_halls_and_never_back()
    {
        foreach (var quests in Sources.Story.Quests.GroupBy(quest => quest.Floor))
        {
            var floor = plan[quests.Key];
            var halls = quests.SelectMany(quest => quest.Stages).Select(stage => floor.HallOf(stage.Name));

            // The first hall is put in front so that the way from it to the first stage's hall is
            // checked too.
            var route = halls.Prepend(floor.Halls[0]).ToList();

            // Sorting by the order of the halls must change nothing. Several stages in one hall
            // are fine, a step back is not.
            Assert.Equal(route.OrderBy(floor.Halls.ToList().IndexOf), route);
            foreach (var (here, next) in route.Zip(route.Skip(1)).Where(step => step.First != step.Second))
            {
                Assert.Contains(floor.Ways(here), way => way.Name == next.Id);
                Assert.Contains(floor.Ways(next), way => way.Name == here.Id);
            }
        }
    }

    [Fact]
    public void No_hot_spot_or_way_covers_another()
    {
        // Pans wrap round at 360, so 350 and 10 differ by 340, which the remainder turns into -20:
        // they are 20 apart. Two sights overlap only if they are too close in both pan and tilt.
        var overlaps =
            from floor in plan.Floors
            from hall in floor.Halls
            let sights = floor.HotSpots(hall).Concat(floor.Ways(hall)).ToList()
            from a in sights
            from b in sights
            where a != b && MathF.Abs(float.Ieee754Remainder(a.Pan - b.Pan, 360)) < (a.Width + b.Width) / 2
            where MathF.Abs(a.Tilt - b.Tilt) < (a.Height + b.Height) / 2
            select (a.Name, b.Name);

        Assert.Empty(overlaps);
    }

    [Fact]
    public void Map_buttons_lie_apart_and_clear_of_the_tool_bar_and_the_narrator()
    {
        foreach (var floor in plan.Floors)
        {
            var marks = floor.Halls.SelectMany(floor.HotSpots);

            var points = marks.Select(mark => floor.MapPoint(mark.Name) * new Vector2(1280, 720)).ToList();

            Assert.All(points, point => Assert.InRange(point.Y, 144 + 32, 648 - 32));
            // Each point finds itself at distance 0, so a single hit means that no other lies
            // within 80.
            Assert.All(points, point => Assert.Single(points, other => Vector2.Distance(point, other) < 80));
        }
    }
}
