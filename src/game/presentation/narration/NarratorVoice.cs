using System.Collections;

namespace Tarvelle.Game;

/// <summary>The narrator's sound: fetches the recording of a line, times the line by it, and moves about in it.</summary>
internal sealed class NarratorVoice(SoundSource source)
{
    private const string DefaultLanguage = "ru";

    private readonly TimingCache timing = new();

    /// <summary>The key of the recording under way, which the later lines of its group ride on.</summary>
    private string currentlyPlaying = "";
    private GameMessageRuntime? lastMessageAudioPlayed;

    /// <summary>Owned: setting another disposes of this one, and plays the other from its start.</summary>
    public NLAudioStreaming? Clip
    {
        get;
        set
        {
            if (field == value)
                return;
            source.Stop();
            field?.Dispose();
            field = value;
            source.Clip = value?.AudioClip;
            source.Play();
        }
    }

    /// <summary>Seconds; negative when there is no recording.</summary>
    private double Length => Clip?.TotalSeconds ?? -1;

    public void ForgetTiming() => timing.Forget();

    /// <summary>Hands over the line's recording, with its group timed by it, unless that is under way or missing.</summary>
    public IEnumerator Fetch(
        GameMessageRuntime line,
        AIPanelUI.PreparedMessage block,
        Localization localization,
        Action<NLAudioStreaming> fetched
    )
    {
        var id = KeyGroup.KeyOf(line.text);
        if (line.audioClip is not null || id == currentlyPlaying)
            yield break;
        currentlyPlaying = id;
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

            var description = timing.Data?.FindElement(id);
            if (description is null)
                Log.Warning($"audio data update failed for [{id}]. json data not found");
            else if (!group.Fits(description))
                Log.Warning(group.Mismatch(id, description, timing.Data?.accessedByName, block, localization));
            group.Time(description, (float)clip.TotalSeconds);
            fetched(clip);
        }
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
