namespace Tarvelle.Game.Puzzles;

/// <summary>Plays footsteps while a body moves, by the tag of the ground below it. Steps never overlap.</summary>
public sealed class footstepSystem_Rk : Behaviour
{
    private const float RayLift = 0.2f;
    private const float GroundReach = 10;

    public int myLayerMask = Physics.UsualLayers;
    public Body rb = null!;
    public SoundSource _audio = null!;
    public List<Footsteps> listFootstepSystem = [];
    public List<compareCharacterMagnitude> listCompareMangnitude = [];

    private float _Timer;
    private Vector3 lastPos;
    private Vector3 bodyVelocity;
    private int currentFootstepType;
    private int currentSample;

    private List<SoundClip?> Samples => listFootstepSystem[currentFootstepType].footstepSamples;

    /// <summary>One physics step on ground with this tag.</summary>
    public void playFootstep(string tag)
    {
        if (CheckTag(tag))
        {
            foreach (var band in listCompareMangnitude)
            {
                if (bodyVelocity.Length() > band.listCharacterMangnitude && !_audio.IsPlaying)
                    CountTowardsStep(band.listTimeBetweenTwoStep);
            }
        }
        bodyVelocity = (rb.Transform.Position - lastPos) / Clock.PhysicsStep;
        lastPos = rb.Transform.Position;
    }

    /// <summary>Selects the kind of ground with this tag, if there is one.</summary>
    public bool CheckTag(string tag)
    {
        for (var i = 0; i < listFootstepSystem.Count; i++)
        {
            if (listFootstepSystem[i].MaterialTag != tag)
                continue;
            currentFootstepType = i;
            return true;
        }
        return false;
    }

    /// <summary>The ground's samples take turns.</summary>
    public int ChooseSound() => currentSample = (currentSample + 1) % Math.Max(1, Samples.Count);

    /// <summary>Varies the pitch and the start a little, so that no two steps sound alike.</summary>
    public void playSound(int newSample)
    {
        if (Samples.ElementAtOrDefault(newSample) is not { } sample)
            return;
        _audio.Clip = sample;
        _audio.Pitch = 1 + Chance.Range(-5, 6) * 0.01f;
        _audio.Time = Chance.Range(0, 9) * 0.001f;
        _audio.Play();
    }

    protected override void OnPhysicsStep()
    {
        var down = new Ray(rb.Transform.Position + RayLift * Vector3.UnitY, -Vector3.UnitY);
        if (Physics.CastRay(down, GroundReach, myLayerMask) is { } ground)
            playFootstep(ground.SceneObject.Tag);
    }

    private void CountTowardsStep(float pause)
    {
        if (_Timer != pause)
        {
            _Timer = Maths.MoveTowards(_Timer, pause, Clock.PhysicsStep);
            return;
        }
        playSound(ChooseSound());
        _Timer = 0;
    }

    /// <summary>One kind of ground.</summary>
    [AuthoredRecord]
    public sealed class Footsteps
    {
        public List<SoundClip?> footstepSamples = [];
        public string MaterialTag = "";
    }

    /// <summary>One band of speed.</summary>
    [AuthoredRecord]
    public sealed class compareCharacterMagnitude
    {
        /// <summary>The seconds of silence between steps.</summary>
        public float listTimeBetweenTwoStep = 0.3f;

        /// <summary>The speed above which the band counts.</summary>
        public float listCharacterMangnitude = 0.4f;
    }
}
