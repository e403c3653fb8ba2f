namespace Tarvelle.Game.Puzzles;

/// <summary>Plays the clips that method lists hand it.</summary>
public sealed class Rv_PlayASound_Rk : Component
{
    private SoundSource? aSource;

    public void RV_playASoundOneShot(SoundClip? clip)
    {
        if (clip.Exists())
            (aSource ??= SceneObject.Add<SoundSource>()).PlayOnTop(clip);
    }
}
