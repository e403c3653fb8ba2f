/*
 * Lowers one mixer parameter when a dialogue starts and raises it again when the dialogue ends.
 * The audio manager's two events set the mode, and entering a ramp mode records a target, a
 * duration and a starting point. Each frame then works out the level from the time elapsed, writes
 * it to the mixer in decibels, and returns to idle on arrival. An audio manager must already be
 * awake when this is enabled, or no events reach it.
 */
namespace Tarvelle.Game;

/// <summary>Ducks the ambient while the narrator speaks. Volumes are linear gains, and times are real seconds.</summary>
public sealed class AudioFade : Behaviour
{
    public const string AmbientChannelName = "AmbientVolume";

    public MixerGroup ambientMixerGroup = null!;
    public float defaultAmbientVolume = 1;
    public float whileDialogueAmbientVolume;

    /// <summary>For the whole way down; a ramp that starts part-way takes its part of the time.</summary>
    public float defaultToDialogueTransferTime = 1;

    /// <summary>For the whole way up.</summary>
    public float dialogueEndToDefaultTransferTime = 1;

    /// <summary>
    /// The manager subscribed to, kept because Instance may name another one by the time the
    /// handlers are removed.
    /// </summary>
    private AudioManager? audioManager;
    private float currentVolumeLevel;

    /// <summary>The running ramp: its target level, its length, when it began and from which level.</summary>
    private float suggestedVolume;
    private float suggestedTransferTime;
    private double modeActivateTime;
    private float modeActiovationStartVolume;

    public enum WorkMode
    {
        Unknown,
        Idle,
        DefaultToDialogie,
        DialogToDefault,
    }

    /// <summary>Setting one of the two ramps starts it, from the level reached.</summary>
    public WorkMode Mode
    {
        get;
        set
        {
            // A repeated start during the same ramp must not reset its clock.
            if (field == value)
                return;
            field = value;
            if (value == WorkMode.DefaultToDialogie)
                StartRamp(whileDialogueAmbientVolume, defaultToDialogueTransferTime);
            else if (value == WorkMode.DialogToDefault)
                StartRamp(defaultAmbientVolume, dialogueEndToDefaultTransferTime);
        }
    } = WorkMode.Idle;

    public void DialogBegin(string msgid) => Mode = WorkMode.DefaultToDialogie;

    public void DialogEnd(string msgid) => Mode = WorkMode.DialogToDefault;

    protected override void OnEnabled()
    {
        audioManager = AudioManager.Instance;
        if (audioManager is null)
            Log.Error("Audio manager instance is null");
        audioManager?.OnDialoguueStart += DialogBegin;
        audioManager?.OnDialoguueEnd += DialogEnd;
        // Assumes the mixer is at the default level; nothing is written to it until a ramp runs.
        currentVolumeLevel = defaultAmbientVolume;
        Mode = WorkMode.Idle;
    }

    protected override void OnDisabled()
    {
        Mode = WorkMode.Idle;
        audioManager?.OnDialoguueStart -= DialogBegin;
        audioManager?.OnDialoguueEnd -= DialogEnd;
        audioManager = null;
    }

    protected override void OnFrame()
    {
        if (Mode is not (WorkMode.DefaultToDialogie or WorkMode.DialogToDefault))
            return;
        var elapsed = (float)(Clock.RealTime - modeActivateTime);
        // Tested before the division below, so a ramp of zero length lands on its target at once.
        var arrived = elapsed >= suggestedTransferTime;
        currentVolumeLevel = arrived
            ? suggestedVolume
            : Maths.Lerp(modeActiovationStartVolume, suggestedVolume, elapsed / suggestedTransferTime);
        // The logarithm of zero is minus infinity, hence the fixed silent level. A gain of 1 gives
        // 0 dB, and 0.5 about -6 dB.
        ambientMixerGroup.SetParameter(
            AmbientChannelName,
            currentVolumeLevel.IsNear(0) ? MixerGroup.SilentDecibels : 20 * MathF.Log10(currentVolumeLevel)
        );
        if (arrived)
            Mode = WorkMode.Idle;
    }

    private void StartRamp(float target, float wholeWaySeconds)
    {
        // Divides the distance below, so it must not be zero.
        var range = MathF.Abs(whileDialogueAmbientVolume - defaultAmbientVolume);
        if (range is 0 or > 1)
        {
            Log.Warning(
                FormattableString.Invariant(
                    $"invalid transition volume range [{whileDialogueAmbientVolume}]-[{defaultAmbientVolume}]"
                )
            );
            range = 1;
        }
        suggestedVolume = target;
        // With levels 1 and 0.2 and a whole way of 1 second, a rise from 0.6 takes 0.4 / 0.8 = 0.5
        // seconds.
        suggestedTransferTime = MathF.Abs(target - currentVolumeLevel) / range * wholeWaySeconds;
        (modeActivateTime, modeActiovationStartVolume) = (Clock.RealTime, currentVolumeLevel);
    }
}
