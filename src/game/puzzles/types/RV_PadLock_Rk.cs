using System.Collections;

namespace Tarvelle.Game.Puzzles;

/// <summary>
/// A padlock's shackle, which slides open along its parent's Y axis when a scene tells it to. It is saved as the one
/// extension of an <see cref="isObjectActivated_Rk"/>.
/// </summary>
public sealed class RV_PadLock_Rk : Behaviour
{
    public float startPosition;
    public float endPosition;

    /// <summary>In local units a second.</summary>
    public float speed = 2;

    public SoundClip? a_Unlock;

    /// <summary>Open, or opening.</summary>
    public bool b_Unlock;

    /// <summary>The source beside the padlock, taken before the first frame.</summary>
    private SoundSource? _Source;

    private float Height
    {
        get => Transform.LocalPosition.Y;
        set => Transform.LocalPosition = new(0, value, 0);
    }

    public void RV_OpenPadLock() => StartRoutine(I_RV_OpenPadLock());

    public IEnumerator I_RV_OpenPadLock()
    {
        b_Unlock = true;
        _Source.IfExists()?.PlayOnTop(a_Unlock);
        while (Height != endPosition)
        {
            Height = Maths.MoveTowards(Height, endPosition, Clock.FrameTime * speed);
            yield return null;
        }
        yield return null;
    }

    /// <param name="s_ObjectDatas">The whole entry of the saved object, whose own flag comes first.</param>
    public void RV_InitPadlock(string s_ObjectDatas)
    {
        if (s_ObjectDatas.Length == 0)
            return;
        StopAllRoutines();
        b_Unlock = SaveText.ValueAt(s_ObjectDatas, 1) == SaveText.Flag(true);
        Height = b_Unlock ? endPosition : startPosition;
    }

    protected override void OnFirstFrame() => _Source = Get<SoundSource>();

    public string RV_SaveData() => SaveValue.Write(b_Unlock, []);
}
