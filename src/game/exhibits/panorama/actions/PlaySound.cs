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

    private SoundSource? ownSource;

    private SoundSource? CurrentSource => audioSource.IfExists() ?? ownSource.IfExists();

    public override void Invoke(InteractiveElement? element)
    {
        if ((audioSource.IfExists()?.Clip.IfExists() ?? audioClip.IfExists()) is not { } clip)
            return;
        var source = CurrentSource ?? (ownSource = SceneObject.Add<SoundSource>());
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

    public void Stop(InteractiveElement? element) => CurrentSource?.Stop();

    public void StopAllSounds(InteractiveElement? element) =>
        Scene.FindAll<PlaySound>().ForEach(each => each.Stop(element));
}
