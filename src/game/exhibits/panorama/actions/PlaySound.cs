using Sorvanta.Vistel.InteractiveElements;

namespace Sorvanta.Vistel.Actions;

public sealed class PlaySound : InteractiveElementAction
{
    /// <summary>Played unless the source has a clip of its own.</summary>
    public SoundClip? audioClip;

    /// <summary>Without one, the action adds a source to its own object.</summary>
    public SoundSource? audioSource;

    /// <summary>Plays over whatever the source is playing, in place of starting it anew.</summary>
    public bool oneShot = true;

    /// <summary>Lets a sound that still plays run on.</summary>
    public bool ignoreIfPlayed;

    /// <summary>What was played last, and by which source: the authored one, else one of the action's own.</summary>
    public SoundClip? currentClip { get; private set; }

    public SoundSource? currentSource
    {
        get => field.IfExists();
        private set;
    }

    public override void Invoke(InteractiveElement? element)
    {
        if (audioSource.IfExists() is { } authored)
            (currentSource, currentClip) = (authored, authored.Clip.IfExists() ?? currentClip);
        currentClip = currentClip.IfExists() ?? audioClip.IfExists();
        if (currentClip is not { } clip)
            return;
        var source = currentSource ?? (currentSource = SceneObject.Add<SoundSource>(added => added.Clip = clip));
        if (ignoreIfPlayed && source.IsPlaying)
            return;
        if (oneShot)
        {
            source.PlayOnTop(clip);
            return;
        }
        source.Stop();
        source.Clip = clip;
        source.Play();
    }

    public void PlaySolo(InteractiveElement? element)
    {
        foreach (var other in Scene.FindAll<PlaySound>().Where(each => each != this))
            other.Stop(element);
        Invoke(element);
    }

    public void Stop(InteractiveElement? element) => currentSource?.Stop();

    public void StopAllSounds(InteractiveElement? element) =>
        Scene.FindAll<PlaySound>().ForEach(each => each.Stop(element));
}
