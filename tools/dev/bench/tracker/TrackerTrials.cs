/*
 * Renders markers into hall panoramas and compares what the tracker reports with the corners that
 * the Holding implies. The constructor loads halls, pictures and markers once; Find,
 * CountFalseFinds and WorstJitter then share them between threads, while each shot has its own
 * Studio, frames and seed. FollowRatio takes its frames one after another, because it measures
 * time. WorstJitter and FollowRatio return infinity when the marker is lost. Dispose frees the
 * shared images, so it must come after the last trial.
 */
using System.Diagnostics;
using OpenCvSharp;
using Tarvelle.Harness;
using Tarvelle.Museum;
using Tarvelle.Tracking;

namespace Tarvelle.Dev;

/// <summary>Stages the shots for the tracker's figures. Every shot has a seed, so each run sees the same frames.</summary>
internal sealed class TrackerTrials : IDisposable
{
    private const double FrameSeconds = 1.0 / 30;
    /// <summary>
    /// Compared with the side of a find: at this size or above, even a marker that belongs in the
    /// hall counts as a false find.
    /// </summary>
    private const float LargestOnLectern = 100;

    /// <summary>
    /// Keyed by the panorama's file name. A hall without exhibits gives an empty group, not an
    /// error, so no find there is excused.
    /// </summary>
    private readonly ILookup<string, string> lecterns = (
        from floor in Sources.FloorPlan.Floors
        from hall in floor.Halls
        from exhibit in floor.HotSpots(hall)
        select (hall.Picture, Marker: Studio.MarkerFile(exhibit.Name))
    ).ToLookup(each => each.Picture, each => each.Marker);

    private readonly string[] hallFiles = Studio.HallFiles;
    /// <summary>
    /// One index serves files, pictures and markers alike, as another does hallFiles and halls.
    /// AsOrdered keeps this true when the constructor loads in parallel.
    /// </summary>
    private readonly string[] files = Studio.MarkerFiles;
    private readonly Mat[] halls;
    private readonly Mat[] pictures;
    private readonly Marker[] markers;

    public TrackerTrials()
    {
        halls = [.. hallFiles.AsParallel().AsOrdered().Select(Studio.LoadHall)];
        pictures = Array.ConvertAll(files, file => OpenCv.ReadPicture(file, ImreadModes.Color));
        markers = [.. files.AsParallel().AsOrdered().Select(Marker.Load)];
    }

    /// <summary>
    /// Searches single frames, with no earlier frame to help. Half of them are at the greatest tilt, and half at the least
    /// size. For each: the errors of the four corners, or null if the marker was not found.
    /// </summary>
    public float[]?[] Find(
        int shotsEach,
        (float Least, float Most) tilts,
        (float Least, float Most) sizes,
        int? everyNthCovered
    ) =>
        [
            .. ParallelEnumerable
                .Range(0, shotsEach * markers.Length)
                .Select(shot =>
                {
                    // A generator for each shot makes the frame independent of how threads share
                    // the work. The multiple of shotsEach gives the two calls different seeds:
                    // shot 5 uses 8005 with eight shots each, and 4005 with four.
                    var random = new Random(shot + 1000 * shotsEach);
                    // With 20 markers, shot 45 is marker 5 in round 2.
                    var (which, round) = (shot % markers.Length, shot / markers.Length);
                    // Rounds repeat in fours: greatest tilt with least size, random tilt with
                    // least size, greatest tilt with random size, then both random. A null
                    // everyNthCovered makes the remainder null, which never equals 0, so nothing
                    // is covered.
                    var holding = AnyHolding(
                        random,
                        round % 2 == 0 ? tilts.Most : float.Lerp(tilts.Least, tilts.Most, random.NextSingle()),
                        round % 4 < 2 ? sizes.Least : float.Lerp(sizes.Least, sizes.Most, random.NextSingle())
                    ) with
                    {
                        Covered = shot % everyNthCovered == 0 ? 1f / 3 : 0,
                    };
                    // Drawn after the holding from the same generator; swapping the two would
                    // change every frame.
                    using var studio = AnyStudio(random);
                    studio.Arrange((pictures[which], holding));
                    using var frame = Shoot(studio);
                    var truth = holding.Corners(markers[which].Height).Corners;
                    // Zip pairs corners by position, so a find that lists them from another corner
                    // gets large errors. The results come in no fixed order, which suits a caller
                    // that only averages and sorts.
                    return markers[which].Find(frame)?.Corners.Zip(truth, Vector2.Distance).ToArray();
                }),
        ];

    /// <summary>Looks for every marker in a frame of each other one, and in three views of each bare hall.</summary>
    public int CountFalseFinds() =>
        ParallelEnumerable
            .Range(0, markers.Length + 3 * halls.Length)
            .Sum(shot =>
            {
                // The shots past the markers are the bare views. With 10 markers and 4 halls,
                // shots 10 to 21 pass through each hall three times, each with its own seed.
                var hall = shot % halls.Length;
                using var studio = new Studio(halls[hall], shot);
                if (shot < markers.Length)
                    studio.Arrange((pictures[shot], AnyHolding(new Random(shot), tilt: 20, size: 0.45f)));
                using var frame = Shoot(studio);
                // In a bare view no index equals shot, so every marker is looked for. Threads
                // search with the same Marker objects, so Marker.Find must bear concurrent calls.
                return Enumerable
                    .Range(0, markers.Length)
                    .Count(which =>
                        which != shot && markers[which].Find(frame) is { } found && !IsOnLectern(which, hall, found)
                    );
            });

    /// <summary>The root mean square distance of a still marker's corners from their mean, for the worst marker.</summary>
    public double WorstJitter() =>
        ParallelEnumerable
            .Range(0, markers.Length)
            .Max(which =>
            {
                var random = new Random(which);
                using var studio = AnyStudio(random);
                // Arranged once, before the loop: the true corners stay put, so any spread in the
                // found ones is the tracker's.
                studio.Arrange(
                    (pictures[which], AnyHolding(random, 45 * random.NextSingle(), 0.2f + 0.3f * random.NextSingle()))
                );
                // Loaded for this track alone, so that nothing done to it here reaches the shared
                // markers.
                using var track = new MarkerTrack(Marker.Load(files[which]));
                var (shot, seen) = (new CameraFrame(), new List<Vector2[]>());
                for (var i = 0; i < 45; i++)
                {
                    studio.Shoot(shot);
                    using var frame = GreyFrame.Of(shot);
                    // Search runs only when Follow fails. Success of either must leave Corners
                    // set, because it is read without a check below. One frame that both miss
                    // makes the whole figure infinite.
                    if (!track.Follow(frame, i * FrameSeconds) && !track.Search(frame, i * FrameSeconds))
                        return double.PositiveInfinity;
                    seen.Add(track.Corners!.Value.Corners);
                }
                // Each corner has its own mean over the frames; the four variances are averaged
                // before the root is taken.
                return Math.Sqrt(
                    Enumerable.Range(0, 4).Average(corner => Variance([.. seen.Select(each => each[corner])]))
                );
            });

    /// <summary>The whole tracker on a moving marker, over plain detection in the same frames, by their total times.</summary>
    public double FollowRatio()
    {
        const int WarmUpFrames = 30;
        using var studio = AnyStudio(new Random(0));
        using var tracker = new PictureTracker();
        using var plain = new PlainDetector(pictures[0]);
        tracker.Learn("marker", files[0]);

        var (frame, following, detecting) = (new CameraFrame(), new Stopwatch(), new Stopwatch());
        // Frames below 0 warm up both detectors. Their times are thrown away by replacing the
        // watches, so the sums cover frames 0 to 199.
        for (var i = -WarmUpFrames; i < 200; i++)
        {
            // Both parts stay within -1 and 1, so the tilt runs from 10 to 40, the turn from -20
            // to 20, and the offset up to 90 either way.
            var sway = new Vector2(MathF.Sin(i / 12f), MathF.Cos(i / 17f));
            studio.Arrange(
                (
                    pictures[0],
                    new()
                    {
                        Offset = sway * 90,
                        Tilt = 25 + 15 * sway.X,
                        Turn = 20 * sway.Y,
                    }
                )
            );
            studio.Shoot(frame);
            // Set after the shot and before Track, so that the tracker sees steady steps of a
            // thirtieth of a second, however long the rendering took.
            frame.Time = i * FrameSeconds;
            List<MarkerSighting> seen = [];
            Time(following, () => tracker.Track(frame, TrackingOption.Normal, seen));
            Time(detecting, () => plain.Detect(frame));
            if (seen.Count == 0)
                return double.PositiveInfinity;
            if (i < 0)
                (following, detecting) = (new(), new());
        }
        // A value of 0.5 means that the tracker needed half the time of plain detection.
        return following.Elapsed / detecting.Elapsed;
    }

    public void Dispose()
    {
        foreach (var owned in halls.Concat(pictures).Concat<IDisposable>(markers))
            owned.Dispose();
    }

    private static void Time(Stopwatch watch, Action work)
    {
        watch.Start();
        work();
        watch.Stop();
    }

    /// <summary>
    /// The mean squared distance from the mean point: (0, 0) and (2, 0) have the mean (1, 0) and
    /// the variance 1.
    /// </summary>
    private static double Variance(Vector2[] points)
    {
        var mean = points.Aggregate(Vector2.Add) / points.Length;
        return points.Average(point => Vector2.DistanceSquared(point, mean));
    }

    /// <summary>
    /// The offset shrinks as the marker grows: at size 0.2 it reaches 180 across and 120 down, at
    /// 0.55 only 22.5 and 15. The initializers draw in the order written, so moving one changes the
    /// seeded frames.
    /// </summary>
    private static Holding AnyHolding(Random random, float tilt, float size) =>
        new()
        {
            Size = size,
            Tilt = tilt,
            TiltDirection = 360 * random.NextSingle(),
            Turn = 360 * random.NextSingle(),
            Offset =
                new Vector2(random.NextSingle() - 0.5f, random.NextSingle() - 0.5f)
                * new Vector2(900, 600)
                * (0.6f - size),
        };

    /// <summary>
    /// The caller owns the grey frame and must dispose it.
    /// </summary>
    private static GreyFrame Shoot(Studio studio)
    {
        var frame = new CameraFrame();
        studio.Shoot(frame);
        return GreyFrame.Of(frame);
    }

    /// <summary>A hall's panorama shows the markers of its own exhibits, small, on their lecterns. Those finds are true.</summary>
    private bool IsOnLectern(int which, int hall, Quad found) =>
        found.Side < LargestOnLectern && lecterns[Path.GetFileName(hallFiles[hall])].Contains(files[which]);

    private Studio AnyStudio(Random random) => new(halls[random.Next(halls.Length)], random.Next());
}
