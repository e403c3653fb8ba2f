/*
 * Steps through a list of animals, showing one on the globe until the globe has turned by
 * deSpawnAngle, then hiding it and asking for the next. OnFrame first measures the rotation and
 * then lets currentState decide on at most one step. After the start delay the state goes back and
 * forth between RequestToShowObject and ShowingObject. OnEnabled puts the state and the counters
 * back to their start. ProcessSpawnObject stands outside this cycle and leaves currentState alone.
 */
namespace Tarvelle.Game;

/// <summary>Sets one animal after another on a globe, the next each time the globe has turned far enough.</summary>
public sealed class AnimalsOnEarthController : Behaviour
{
    private const float MeterSeconds = 0.1f;

    public AnimalsController[] animals = [];
    public SceneObject earthObject = null!;
    public float earthSize = 10;
    public float startDelay = 5;

    /// <summary>An animal appears between these angles from the forward axis of the globe's parent.</summary>
    public float spawnHorizontalFirstAngle = 25;
    public float spawnHorizontalSecondAngle = 55;
    public float spawnVerticalFirstAngle = 25;
    public float spawnVerticalSecondAngle = 35;
    public float deSpawnAngle = 30;

    private AnimalsController? currentAnimationController;
    private int currentObjectIndex;
    private Quaternion lastEarthRotation;
    private float accomulatedEarthRotation;
    private float secondsPassed;
    private float stateTime;
    private DebugBox? readout;

    public enum State
    {
        StartDelay,
        RequestToShowObject,
        ShowingObject,
    }

    public State currentState { get; private set; }

    private Transform Earth => earthObject.Transform;

    /// <summary>Shows the current animal at a place measured in the world's axes, not fixed to the globe.</summary>
    public void ProcessSpawnObject()
    {
        if (currentAnimationController is not { } animal)
            return;
        var (v, h) = DrawAngles();
        (v, h) = (v * Maths.DegreesToRadians, h * Maths.DegreesToRadians);
        // The vector has length 1 whatever angles are drawn, so the factor below alone sets the
        // distance from the globe's centre; with both at 0 it is (0, 0, 1).
        Vector3 direction = new(MathF.Cos(h) * MathF.Sin(v), MathF.Sin(h), MathF.Cos(h) * MathF.Cos(v));
        animal.Show = true;
        animal.Transform.LocalPosition = Earth.Position + direction * (earthSize * Earth.Scale.X);
        animal.Transform.LookAt(Earth.Position);
    }

    protected override void OnEnabled()
    {
        (currentState, currentObjectIndex) = (State.StartDelay, 0);
        (stateTime, secondsPassed, accomulatedEarthRotation) = (0, 0, 0);
        lastEarthRotation = Earth.LocalRotation;
        TakeNextAnimal();
        readout = new DebugBox(new Rect(5, 5, 100, 20));
        Log.Info("Starting delay...");
    }

    protected override void OnDisabled() => readout?.Dispose();

    protected override void OnFrame()
    {
        MeasureRotation();
        switch (currentState)
        {
            // The guard adds the frame's time as it is tested, which happens only in this state,
            // so stateTime stands still once the delay is over.
            case State.StartDelay when (stateTime += Clock.FrameTime) >= startDelay:
                Log.Info("Starting delay wait complited");
                RequestNext();
                break;
            // With no animals this guard fails in each frame and the state stays here.
            case State.RequestToShowObject when TakeNextAnimal() is { } animal:
                Spawn(animal);
                currentState = State.ShowingObject;
                break;
            case State.ShowingObject when accomulatedEarthRotation >= deSpawnAngle:
                // Not null here: the state is entered only after TakeNextAnimal has returned an
                // animal.
                Log.Info($"Hide object request [{currentAnimationController!.Name}]");
                currentAnimationController.Show = false;
                RequestNext();
                break;
        }
    }

    private void MeasureRotation()
    {
        if ((secondsPassed += Clock.FrameTime) <= MeterSeconds)
            return;
        // The angle carries no direction, so turning back adds up too: 10 one way and 10 back,
        // sampled at the turning point, count as 20.
        accomulatedEarthRotation += Rotations.AngleBetween(Earth.LocalRotation, lastEarthRotation);
        (secondsPassed, lastEarthRotation) = (0, Earth.LocalRotation);
        readout?.Text = $"{accomulatedEarthRotation:0.#} angle";
    }

    private void RequestNext() => (currentState, accomulatedEarthRotation) = (State.RequestToShowObject, 0);

    private AnimalsController? TakeNextAnimal()
    {
        if (animals.Length == 0)
            return null;
        currentAnimationController = animals[currentObjectIndex];
        // Wraps to the start: with 3 animals, index 2 is followed by (2 + 1) % 3 = 0.
        currentObjectIndex = (currentObjectIndex + 1) % animals.Length;
        return currentAnimationController;
    }

    private void Spawn(AnimalsController animal)
    {
        Log.Info($"Show object request [{animal.Name}]");
        animal.Show = true;
        var (v, h) = DrawAngles();
        animal.SceneObject.SetParent(earthObject.Parent);
        // Set while the animal hangs under the globe's parent, so the globe's current turn does
        // not shift the spot; as the globe's child it then turns along.
        animal.Transform.LocalPosition = Rotations.Euler(-v, h, 0).Rotate(Vector3.UnitZ * earthSize);
        animal.SceneObject.SetParent(earthObject);
        animal.Transform.LookAt(Earth.Position, Earth.Parent?.Up);
    }

    private (float Vertical, float Horizontal) DrawAngles() =>
        (
            Chance.Range(spawnVerticalFirstAngle, spawnVerticalSecondAngle),
            Chance.Range(spawnHorizontalFirstAngle, spawnHorizontalSecondAngle)
        );
}
