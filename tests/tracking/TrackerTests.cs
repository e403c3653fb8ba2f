/*
 * Checks PictureTracker against frames whose right answer is known. Most tests go through Filming,
 * which learns the markers, arranges them in a hall as the Holdings say, shoots a frame and tracks
 * it a thirtieth of a second after the last. The tracker lives as long as its Filming, so the
 * order of Show calls within a test matters: a later frame can be followed from an earlier one.
 * AssertHeld then compares the sighting with the pose of the Holding that produced it.
 */
using OpenCvSharp;

namespace Tarvelle.Tracking.Tests;

public sealed class TrackerTests
{
    private static readonly string Eagle = Studio.MarkerFile("Node1");
    private static readonly string Giraffe = Studio.MarkerFile("Node2");

    [Theory]
    [InlineData(0.5f, 0, 0, 0, 0)]
    [InlineData(0.25f, 45, 70, 200, 0)]
    [InlineData(0.4f, 60, 0, -30, 0)]
    [InlineData(0.4f, 30, 140, 90, 0.33f)]
    [InlineData(1.1f, 20, 0, 10, 0)]
    public void A_marker_is_found_in_the_pose_it_is_held_in(
        float size,
        float tilt,
        float direction,
        float turn,
        float covered
    )
    {
        using var filming = new Filming(Eagle);
        var holding = new Holding
        {
            Size = size,
            Tilt = tilt,
            TiltDirection = direction,
            Turn = turn,
            Covered = covered,
            Offset = new(40, -25),
        };

        // Assert.Single hands back the one sighting, and fails both when the marker is missed and
        // when it is reported twice.
        AssertHeld(holding, Assert.Single(filming.Show((Eagle, holding))));
    }

    [Fact]
    public void Neither_another_marker_nor_the_exhibit_itself_is_taken_for_the_marker()
    {
        using var filming = new Filming(Eagle);
        // ExhibitPictures saves the finished picture and the marker under one file name in two
        // folders, so swapping the folder gives the same animal without its panes.
        var exhibit = Eagle.Replace("markers", "exhibits");

        Assert.Empty(filming.Show());
        Assert.Empty(filming.Show((Giraffe, new())));
        Assert.Empty(filming.Show((exhibit, new() { Size = 0.6f })));
        // The eagle is found here to prove that the empty results above aren't due to a tracker
        // that finds nothing. The giraffe then takes its place in the very next frame, and must
        // not inherit the sighting.
        Assert.Single(filming.Show((Eagle, new())));
        Assert.Empty(filming.Show((Giraffe, new())));
    }

    [Theory]
    [InlineData("poster")]
    [InlineData("photograph")]
    public void A_picture_that_was_not_made_to_be_a_marker_serves_as_one(string kind)
    {
        using var folder = new TempFolder();
        var file = folder["плакат.png"];
        using var hall = Studio.LoadHall(Studio.HallFiles[0]);
        // The cut-out shares its pixels with the hall, so the hall has to outlive it; using
        // declarations dispose in reverse order, which sees to that.
        using var picture = kind == "poster" ? Poster() : hall[new OpenCvSharp.Rect(1500, 750, 1000, 560)];
        File.WriteAllBytes(file, picture.ToBytes());
        using var filming = new Filming(file);
        var holding = new Holding
        {
            Size = 0.4f,
            Tilt = 35,
            Turn = 15,
        };

        AssertHeld(holding, Assert.Single(filming.Show((file, holding))));
    }

    [Theory]
    [InlineData("blank", "too little detail")]
    [InlineData("disc", "too little detail")]
    [InlineData("sliver", "too little detail")]
    [InlineData("text", "is not a picture")]
    [InlineData("empty", "is not a picture")]
    [InlineData("missing", "Can't read")]
    public void A_file_that_can_not_be_a_marker_is_refused_with_the_reason(string kind, string reason)
    {
        using var folder = new TempFolder();
        using var tracker = new PictureTracker();
        // The sliver is 800 wide but only 2 high. The text, empty and missing cases create this
        // picture too, but don't use it.
        using var picture = new Mat(kind == "sliver" ? 2 : 600, 800, MatType.CV_8UC3, Scalar.White);
        if (kind == "disc")
            picture.Circle(400, 300, 150, Scalar.Red, thickness: -1);
        // For "missing" nothing is written, so Learn meets a path without a file. The names carry
        // no extension, which leaves only the content to tell a picture from text.
        if (kind != "missing")
            File.WriteAllBytes(
                folder[kind],
                kind switch
                {
                    "text" => "no picture"u8.ToArray(),
                    "empty" => [],
                    _ => picture.ToBytes(),
                }
            );

        // The missing file has to surface as InvalidDataException as well, not as the exception
        // that reading it would raise.
        var refusal = Assert.Throws<InvalidDataException>(() => tracker.Learn("marker", folder[kind]));

        Assert.Contains(reason, refusal.Message);
        Assert.Contains(folder[kind], refusal.Message);
    }

    [Fact]
    public void A_still_marker_stays_still_and_a_moving_one_is_kept_up_with_even_when_mostly_hidden()
    {
        using var filming = new Filming(Eagle);
        var holding = new Holding { Size = 0.35f, Offset = new(-150, 0) };
        var still = Enumerable.Range(0, 20).Select(_ => filming.Show((Eagle, holding))[0].Pose.Rotation()).ToArray();
        // Pairs each rotation with the next, 19 pairs from 20 frames, so this limits the jitter
        // between neighbouring frames and not the error against the true pose.
        Assert.All(still.Zip(still[1..], Rotations.AngleBetween), turn => Assert.InRange(turn, 0, 0.15f));

        // Too little of it shows for a search to find it, so only following can succeed.
        for (var frame = 1; frame <= 12; frame++)
        {
            // The steps add up and grow: the first moves the marker by 10 across, the last by 32,
            // which takes it from -150 to 102 while it tilts to 36 degrees and turns to 24.
            holding = holding with
            {
                Offset = holding.Offset + new Vector2(2 * frame + 8, 3),
                Tilt = 3 * frame,
                Turn = 2 * frame,
                Covered = 0.6f,
            };
            AssertHeld(holding, Assert.Single(filming.Show((Eagle, holding))), degrees: 5);
        }
    }

    [Theory]
    [InlineData(TrackingOption.Normal, 1)]
    [InlineData(TrackingOption.Multi, 2)]
    public void The_option_says_how_many_markers_are_tracked_at_once(TrackingOption option, int count)
    {
        using var filming = new Filming(Eagle, Giraffe) { Option = option };
        var right = (Giraffe, new Holding { Offset = new(150, 0) });
        // The giraffe is shown alone first, so it is already being tracked when the eagle joins
        // it. With room for one, it must keep its place although the eagle was learnt first; with
        // room for two, it is still expected at the head of the list.
        filming.Show(right);

        var seen = filming.Show((Eagle, new() { Offset = new(-150, 0) }), right);

        Assert.Equal(new[] { Giraffe, Eagle }[..count], seen.Select(sighting => sighting.Name));
    }

    [Fact]
    public void Extended_tracking_moves_a_hidden_marker_with_its_surroundings()
    {
        using var filming = new Filming(Eagle) { Option = TrackingOption.Extended };
        filming.Show((Eagle, new()));
        // With the marker wholly covered, only what lies around it can carry its pose into the
        // next frame.
        filming.Show((Eagle, new() { Covered = 1 }));

        // Twelve rows fewer at the top: the whole picture moves up.
        filming.Frame.Pixels.AsSpan(12 * 4 * Studio.Width).CopyTo(filming.Frame.Pixels);

        // Track is called instead of Show, which would shoot the hall again over the shifted
        // pixels. Offsets count upwards, so a picture moved up by 12 rows means an offset of +12.
        AssertHeld(new() { Offset = new(0, 12) }, Assert.Single(filming.Track()));
    }

    private static void AssertHeld(Holding holding, MarkerSighting seen, float degrees = 2.5f)
    {
        var distance = holding.Pose.Position().Length();
        // The error allowed in position grows with the distance from the origin: 1.5 percent, or
        // 0.03 at a distance of 2.
        Assert.InRange(Vector3.Distance(holding.Pose.Position(), seen.Pose.Position()), 0, distance * 0.015f);
        Assert.InRange(Rotations.AngleBetween(holding.Pose.Rotation(), seen.Pose.Rotation()), 0, degrees);
    }

    /// <summary>Upright, with lettering and shapes on plain paper.</summary>
    private static Mat Poster()
    {
        // A fixed seed gives the same poster on every run.
        var random = new Random(1);
        var poster = new Mat(1400, 1000, MatType.CV_8UC3, new Scalar(225, 235, 240));
        for (var i = 0; i < 45; i++)
        {
            // Ink stays below 200 in each channel and the paper is 225 or lighter, so the shapes
            // always stand out. Some places lie left of the sheet, which cuts those shapes off at
            // its edge.
            var (place, ink) = (
                new Point(random.Next(-50, 950), random.Next(1400)),
                new Scalar(random.Next(200), random.Next(200), random.Next(200))
            );
            if (i % 3 == 0)
                poster.Circle(place, random.Next(30, 110), ink, thickness: -1);
            else
                poster.PutText(
                    random.GetString("JAZQ4EVENIG", 4),
                    place,
                    HersheyFonts.HersheyTriplex,
                    random.Next(2, 5),
                    ink,
                    7
                );
        }
        return poster;
    }
}
