/*
 * Brings the narrator's voice files and timings up to date. Run pairs each speaker with the takes
 * in its language, picks those that are due, records them in parallel batches, and then deletes
 * every other file in the voices folder.
 */
namespace Tarvelle.Bake.Voices;

/// <summary>Speaks the story's lines. Only takes whose text changed, or that are named, are recorded again.</summary>
internal sealed class VoicesStep : IBakeStep
{
    /// <summary>Festival takes a second or two to load a voice, so each run of it is given several takes.</summary>
    private const int TakesPerRun = 8;

    public string Name => "voices";

    public string Description => "The narrator's voice and its timings, for new and changed lines.";

    public IReadOnlyList<string> Packages => ["festival", "festvox-ru", "festvox-us-slt-hts", "ffmpeg"];

    public void Run(BakeRequest request)
    {
        var recordings = Speaker
            .All.SelectMany(speaker => Script.Takes(speaker.Language).Select(take => new Recording(take, speaker)))
            .ToArray();
        // Named takes are recorded even if they are current, and then no others are, however
        // outdated.
        var due = Array.FindAll(
            recordings,
            recording => request.Only.Count > 0 ? request.Wants(recording.Take.Name) : !recording.IsCurrent
        );

        // Grouped first, because a run of Festival has one voice: 20 due takes of a speaker make
        // batches of 8, 8 and 4. If a batch fails, the exception skips the clean-up below.
        Parallel.ForEach(
            due.GroupBy(recording => recording.Speaker).SelectMany(group => group.Chunk(TakesPerRun)),
            new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount },
            Record
        );
        // Takes all recordings, not just the due ones, or the current files would be deleted.
        RemoveAllBut(recordings);
        Console.WriteLine($"Recorded {due.Length} of {recordings.Length} voice files.");
    }

    private static void Record(Recording[] batch)
    {
        var speech = batch[0].Speaker.Say([.. batch.SelectMany(recording => recording.Take.Lines)]);
        foreach (var recording in batch)
            recording.Write(speech);
    }

    private static void RemoveAllBut(Recording[] recordings)
    {
        var wanted = recordings.SelectMany(recording => new[] { recording.VoicePath, recording.TimingPath });
        foreach (
            var path in Directory.GetFiles(Repository.Media("voices"), "*", SearchOption.AllDirectories).Except(wanted)
        )
            File.Delete(path);
    }
}
