/*
 * Drives a blur material and a dark overlay together between a sharp and a blurred end. BlurOn and
 * BlurOff go through SetMode, which either shows the end values at once or aims a fade; OnFrame
 * then moves the fade on until Fade calls SetMode with the idle mode it ends in. Reaching
 * IdleBlurOff deactivates the object, and being disabled from elsewhere also leads to IdleBlurOff,
 * so the next showing blurs in afresh.
 */
using System.Collections;

namespace Tarvelle.Game;

/// <summary>Blurs and darkens what lies behind it. It blurs in when shown, and hides itself once it is sharp again.</summary>
public sealed class BlurFade : Behaviour
{
    /// <summary>The blur's material; that of <see cref="backgroundImage"/> if unset.</summary>
    public Material? Background;
    public Image? backgroundImage;
    public Image imageDark = null!;
    public float minBlurValue;
    public float maxBlurValue = 5;
    public float blurTime = 2;
    public float deBlurTime = 2;
    public float blurOnBkgTransparencyValue = 0.5f;
    public float blurOffBkgTransparencyValue;

    /// <summary>Setting one of these, as a clip can, starts that fade in the next frame.</summary>
    public bool dbgBlurOn;
    public bool dbgBlurOff;

    private double modeStartTime;
    /// <summary>
    /// The blur last passed to Show, kept as the start of the next fade; the overlay's alpha is
    /// read back from the image instead.
    /// </summary>
    private float currentBlurValue;
    private float startBlurValue;
    private float modeStartTransparency;

    /// <summary>Where the running fade goes, in how many seconds, and the mode it ends in.</summary>
    private float targetOperationTime;
    private float targetBlurValue;
    private float targetTransparency;
    private WorkModeEnum targetMode;

    /// <summary>The overlay's alpha, which a clip may change too.</summary>
    private float currentTransparency
    {
        get => imageDark.Alpha;
        set => imageDark.Alpha = value;
    }

    public enum WorkModeEnum
    {
        Idle,
        IdleBlurOff,
        IdleBlurOn,
        Bluring,
        Debluring,
    }

    public WorkModeEnum workMode { get; private set; }

    private bool IsFading => workMode is WorkModeEnum.Bluring or WorkModeEnum.Debluring;

    public void BlurOn(bool immediate)
    {
        SetMode(immediate ? WorkModeEnum.IdleBlurOn : WorkModeEnum.Bluring);
        Log.Info($"Blur on [{SceneObject.Path}]");
    }

    public void BlurOff(bool immediate) => SetMode(immediate ? WorkModeEnum.IdleBlurOff : WorkModeEnum.Debluring);

    /// <summary>Takes at least one frame.</summary>
    public IEnumerator WaitIdle()
    {
        do yield return null;
        while (SceneObject.ActiveInHierarchy && IsFading);
    }

    protected override void OnEnabled()
    {
        backgroundImage ??= Get<Image>();
        Background ??= backgroundImage?.Material;
        BlurOn(false);
    }

    protected override void OnDisabled() => BlurOff(true);

    protected override void OnFrame()
    {
        if (dbgBlurOn)
            BlurOn(false);
        if (dbgBlurOff)
            BlurOff(false);
        // With both flags set, BlurOff has run last and wins; clearing them makes each setting act
        // once.
        dbgBlurOn = dbgBlurOff = false;

        if (IsFading)
            Fade();
    }

    private void Fade()
    {
        // Subtracted as double and only then narrowed, so a large clock value does not cost the
        // difference its precision.
        var elapsed = (float)(Clock.RealTime - modeStartTime);
        // A duration of 0 ends here, before the division below. Otherwise 0.5 of 2 seconds gives
        // 0.25, and a blur going from 0 to 5 stands at 1.25.
        if (elapsed >= targetOperationTime)
        {
            SetMode(targetMode);
            return;
        }
        var done = elapsed / targetOperationTime;
        Show(
            Maths.Lerp(startBlurValue, targetBlurValue, done),
            Maths.Lerp(modeStartTransparency, targetTransparency, done)
        );
    }

    private void SetMode(WorkModeEnum mode)
    {
        // Ends the loop in which deactivating the object below makes OnDisabled ask for
        // IdleBlurOff again, by then the current mode. It also keeps a repeated BlurOn(false) from
        // restarting a running fade.
        if (mode == workMode)
            return;
        (workMode, modeStartTime) = (mode, Clock.RealTime);
        (startBlurValue, modeStartTransparency) = (currentBlurValue, currentTransparency);
        switch (mode)
        {
            case WorkModeEnum.IdleBlurOn:
                Show(maxBlurValue, blurOnBkgTransparencyValue);
                break;
            case WorkModeEnum.IdleBlurOff:
                Show(minBlurValue, blurOffBkgTransparencyValue);
                SceneObject.SetActive(false);
                break;
            case WorkModeEnum.Bluring:
                Aim(blurTime, maxBlurValue, blurOnBkgTransparencyValue, WorkModeEnum.IdleBlurOn);
                break;
            // A fade reversed midway starts from the values of that moment but takes its full
            // time: with the defaults, BlurOff at blur 3 goes from 3 to 0 in 2 seconds.
            case WorkModeEnum.Debluring:
                Aim(deBlurTime, minBlurValue, blurOffBkgTransparencyValue, WorkModeEnum.IdleBlurOff);
                break;
        }
    }

    private void Aim(float seconds, float blur, float darkness, WorkModeEnum then) =>
        (targetOperationTime, targetBlurValue, targetTransparency, targetMode) = (seconds, blur, darkness, then);

    private void Show(float blur, float darkness)
    {
        currentBlurValue = blur;
        Background?.SetFloat(MaterialProperties.Radius, blur);
        currentTransparency = darkness;
    }
}
