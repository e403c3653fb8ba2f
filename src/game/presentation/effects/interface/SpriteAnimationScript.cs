using System.Collections;

namespace Tarvelle.Game;

/// <summary>Shows pictures one after another on its object's image, texture image or sprite renderer.</summary>
public sealed class SpriteAnimationScript : Behaviour
{
    public Sprite[] sprites = [];
    public Texture[] textures = [];
    public CutoutRenderer? spriteRenderer;
    public float frameSeconds = 0.033f;
    public bool loop;

    /// <summary>The stretch that repeats after the first pass; 0 for the pass's own first and the last frame.</summary>
    public int LoopFrameStart;
    public int LoopFrameEnd;
    public bool playOnEnable = true;
    public bool isPaused;

    /// <summary>Halves the object's scale when it wakes, for frames that were drawn at twice their size.</summary>
    public bool rescaleObject;

    private Image? spr;
    private TextureImage? rawImage;
    private Sprite? backSprite;
    private Sprite? backSpriteRenderer;
    private Texture? backTexture;

    public int Count => sprites.Length > 0 ? sprites.Length : textures.Length;

    /// <summary>The frame that was played last.</summary>
    public int curIndex { get; private set; }

    public void Play() => OnTransition(0, Count - 1, loop);

    public void OnTransition(int to) => OnTransition(curIndex, to, false);

    /// <summary>Plays from one frame to another, both included, in either direction. A hidden object plays nothing.</summary>
    public void OnTransition(int from, int to, bool loop)
    {
        Stop();
        if (Count > 0 && SceneObject.ActiveInHierarchy)
            StartRoutine(Transition(Limited(from), Limited(to), loop));
    }

    public void Stop() => StopAllRoutines();

    protected override void OnWake()
    {
        if (rescaleObject)
            Transform.LocalScale /= 2;
        spriteRenderer ??= Get<CutoutRenderer>();
        (spr, rawImage) = (Get<Image>(), Get<TextureImage>());
        (backSprite, backSpriteRenderer, backTexture) = (spr?.Sprite, spriteRenderer?.Sprite, rawImage?.Texture);
    }

    protected override void OnEnabled()
    {
        spr?.Sprite = backSprite;
        spriteRenderer?.Sprite = backSpriteRenderer;
        rawImage?.Texture = backTexture;
        if (playOnEnable)
            Play();
        else
            Show(0);
    }

    private int Limited(int frame) => Math.Clamp(frame, 0, Count - 1);

    private IEnumerator Transition(int from, int to, bool repeats)
    {
        var oneFrame = Wait.Seconds(frameSeconds);
        var restart = LoopFrameStart == 0 ? from : Limited(LoopFrameStart);
        var frame = from;
        while (true)
        {
            while (!Enabled || isPaused)
                yield return null;
            Show(curIndex = frame);
            yield return oneFrame;

            if (frame != to)
                frame += Math.Sign(to - frame);
            else if (repeats)
                (frame, to) = (restart, LoopFrameEnd == 0 ? Count - 1 : Limited(LoopFrameEnd));
            else
                yield break;
        }
    }

    private void Show(int frame)
    {
        if (frame < sprites.Length)
        {
            spr?.Sprite = sprites[frame];
            spriteRenderer?.Sprite = sprites[frame];
        }
        if (frame < textures.Length)
            rawImage?.Texture = textures[frame];
    }
}
