using System.Collections;
using System.Globalization;

namespace Tarvelle.Game;

/// <summary>The narrator's sound: fetches the recording of a line, times the line by it, and moves about in it.</summary>
internal sealed class NarratorVoice(SoundSource source)
{
    private const string DefaultLanguage = "ru";

    private readonly TimingCache timing = new();

    /// <summary>The key of the recording under way, which the later lines of its group ride on.</summary>
    private string currentlyPlaying = "";
    private GameMessageRuntime? lastMessageAudioPlayed;
    private NLAudioStreaming? currentDialogueSound;

    /// <summary>Owned: setting another disposes of this one, and plays the other from its start.</summary>
    public NLAudioStreaming? Clip
    {
        get => currentDialogueSound;
        set
        {
            if (currentDialogueSound == value)
                return;
            source.Stop();
            currentDialogueSound?.Dispose();
            currentDialogueSound = value;
            source.Clip = value?.AudioClip;
            source.Play();
        }
    }

    private AudioData? audioData => timing.Data;

    /// <summary>Not empty once the timing data could not be had; nothing is tried again until the language changes.</summary>
    private string? audioDataLoadFailReason => timing.FailReason;

    /// <summary>Seconds; negative when there is no recording.</summary>
    private double Length => Clip?.TotalSeconds ?? -1;

    public void ForgetTiming() => timing.Forget();

    /// <summary>Hands over the line's recording, with its group timed by it, unless that is under way or missing.</summary>
    public IEnumerator HandleMessagePlaying(
        GameMessageRuntime line,
        AIPanelUI.PreparedMessage block,
        Localization localization,
        Action<NLAudioStreaming> fetched
    )
    {
        if (line.audioClip is not null)
            yield break;
        ParseMsgId(line.text, out var id, out _);
        if (!SetCurrentlyPlaying(id))
            yield break;
        if (audioData is null && string.IsNullOrEmpty(audioDataLoadFailReason))
            yield return timing.Load();

        // A stored block may hold the times of another language.
        var group = new GroupTiming(line.parent ?? line);
        group.Clear();
        Clip = null;
        var language = AppConfig.AudioLanguage is { Length: > 0 } chosen ? chosen : DefaultLanguage;
        yield return AssetManager.Instance.GetAudioClip(id, language, OnFetched);

        void OnFetched(NLAudioStreaming? clip, string? error)
        {
            if (!string.IsNullOrEmpty(error) && (line.isLastGroupMessage || line.subElements.Count > 0))
                Log.Error(error);
            if (clip is null)
                return;

            var description = audioData?.FindElement(id);
            if (description is null)
                Log.Warning($"audio data update failed for [{id}]. json data not found");
            else if (!group.Fits(description))
                Log.Warning(group.Mismatch(id, description, audioData?.accessedByName, block, localization));
            group.Time(description, (float)clip.TotalSeconds);
            fetched(clip);
        }
    }

    /// <summary>The id of a group's recording: the text without its number, if it ends in one.</summary>
    /// <param name="idx">The line's number in its group; 0 when the text has none.</param>
    public static void ParseMsgId(string msgId, out string id, out int idx)
    {
        id = KeyGroup.KeyOf(msgId);
        idx = id.Length < msgId.Length ? int.Parse(msgId.AsSpan(id.Length + 1), CultureInfo.InvariantCulture) : 0;
    }

    /// <summary>False when that recording is under way already, so that the later lines of a group ride on it.</summary>
    private bool SetCurrentlyPlaying(string id)
    {
        if (currentlyPlaying == id)
            return false;
        currentlyPlaying = id;
        return true;
    }

    /// <summary>Starts the line's recording at the line, if one was fetched for it, and tells the ambient to duck.</summary>
    public void Begin(GameMessageRuntime line, NLAudioStreaming? fetched)
    {
        if (!source.IsPlaying)
            Clip = null;
        if (fetched is null)
            return;
        lastMessageAudioPlayed = line.parent ?? line;
        Clip = fetched;
        if (line.parent is not null)
            JumpTo(GroupTiming.GetMessageTimeOffset(line));
        AudioManager.Instance?.PlayDialogueStart(line.text);
    }

    public void SkipRestOf(GameMessageRuntime line, float secondsLeft)
    {
        if (lastMessageAudioPlayed == (line.parent ?? line))
            JumpTo(line.filePartInfoRuntime?.end ?? source.Time + secondsLeft);
    }

    /// <summary>Plays on from there; past the end, it stops.</summary>
    public void JumpTo(float seconds)
    {
        source.Stop();
        if (seconds >= Length)
            return;
        source.Time = seconds;
        source.Play();
    }

    /// <summary>Why there is no more waiting for the recording, or null while there is.</summary>
    public string? WhyOver(float totalAudioLen, bool clicked) =>
        Clip is null ? "Unexpected. wait stopped cause of CurrentDialogueSound is null. Possible relased"
        : clicked ? "wait stopped cause of panel click"
        : !source.IsPlaying ? "wait stopped cause of !audioSource.isPlaying"
        : source.Time >= Math.Max(totalAudioLen, Length) ? "wait stopped cause of audioSource.time >= totalLen"
        : source.Time == 0 ? "wait stopped cause of audioSource.time == 0"
        : null;

    public void StopPlayingSound()
    {
        source.Stop();
        currentlyPlaying = "";
    }

    /// <summary>Stops the sound and lets the ambient rise again.</summary>
    public void EndDialogue()
    {
        StopPlayingSound();
        if (AudioManager.Instance is { PlayingDialogueID.Length: > 0 } sounds)
            sounds.PlayDialogueEnd();
    }

    public void Release() => (lastMessageAudioPlayed, Clip) = (null, null);
}
