using Sorvanta.Vistel.Renderers;

namespace Sorvanta.Vistel;

/// <summary>
/// The panorama viewer: holds the view, in degrees, and shows it through the renderer on the same object. Pan turns to
/// the right and tilt upwards. Setting a value that is already held calls no hook and raises nothing.
/// </summary>
public sealed partial class Pano : Behaviour
{
    [Authored]
    private float _fov = 60;

    [Authored]
    private float _pan;

    [Authored]
    private float _tilt;

    [Authored]
    private float _northPan;

    /// <summary>Holds back the rotation while several values are set together.</summary>
    private bool lockCamera;

    public static event Action<Pano>? OnPanoEnabled;
    public static event Action<Pano>? OnPanoStarted;
    public static event Action<Pano>? OnPanoDestroy;

    public event Action<float>? OnFOVChanged;

    /// <summary>Reports the pan from north.</summary>
    public event Action<float>? OnPanChanged;
    public event Action<float>? OnTiltChanged;

    /// <summary>Corrects each new field of view before it is stored.</summary>
    public Func<float, float>? OnVerifyFOV { get; set; }

    /// <summary>Corrects each new <see cref="localPan"/> before it is wrapped and stored.</summary>
    public Func<float, float>? OnVerifyPan { get; set; }

    public Func<float, float>? OnVerifyTilt { get; set; }

    /// <summary>Stands in for the pointer.</summary>
    public Func<Vector2>? OnGetInputPosition { get; set; }

    /// <summary>A transition is running: controls leave the view alone, and elements ignore the pointer.</summary>
    public bool locked { get; set; }

    /// <summary>The viewer has had its first frame.</summary>
    public bool started { get; private set; }

    public PanoRenderer? panoRenderer => field = field.IfExists() ?? Get<PanoRenderer>();

    public float fov
    {
        get => _fov;
        set
        {
            if (value == _fov)
                return;
            _fov = OnVerifyFOV?.Invoke(value) ?? value;
            ApplyFov();
            OnFOVChanged?.Invoke(_fov);
        }
    }

    /// <summary>The pan within the picture, in [0, 360).</summary>
    public float localPan
    {
        get => _pan;
        set
        {
            // One bad number from a street-view answer would turn every later panorama into nothing.
            if (value == _pan || !float.IsFinite(value))
                return;
            _pan = Maths.Wrap(OnVerifyPan?.Invoke(value) ?? value, 360);
            OnPanChanged?.Invoke(pan);
            UpdateRotation();
        }
    }

    /// <summary>The pan from north. It is not wrapped, and may be negative.</summary>
    public float pan
    {
        get => _pan - _northPan;
        set => localPan = _northPan + value;
    }

    public float tilt
    {
        get => _tilt;
        set
        {
            if (value == _tilt)
                return;
            _tilt = OnVerifyTilt?.Invoke(value) ?? value;
            OnTiltChanged?.Invoke(_tilt);
            UpdateRotation();
        }
    }

    /// <summary>The local pan at which north lies. Moving it changes <see cref="pan"/>, not what is seen.</summary>
    public float northPan
    {
        get => _northPan;
        set
        {
            if (!float.IsFinite(value))
                return;
            _northPan = Maths.Wrap(value, 360);
            UpdateRotation();
        }
    }

    public void LookAt(float pan, float tilt)
    {
        lockCamera = true;
        try
        {
            (this.pan, this.tilt) = (pan, tilt);
        }
        finally
        {
            lockCamera = false;
        }
        UpdateRotation();
    }

    public void VerifyFOV() => fov = OnVerifyFOV?.Invoke(_fov) ?? _fov;

    public void VerifyPan() => localPan = OnVerifyPan?.Invoke(_pan) ?? _pan;

    public void VerifyTilt() => tilt = OnVerifyTilt?.Invoke(_tilt) ?? _tilt;

    /// <summary>The screen point that the controls follow: the middle of all fingers, or else the mouse.</summary>
    public Vector2 GetInputPosition()
    {
        if (OnGetInputPosition is { } hook)
            return hook();
        if (!Input.HasTouchScreen || Input.Touches.IsEmpty)
            return Input.MousePosition;
        var sum = Vector2.Zero;
        foreach (var touch in Input.Touches)
            sum += touch.Position;
        return sum / Input.Touches.Length;
    }

    protected override void OnEnabled()
    {
        if (cameraType == CameraType.createNew && rotationMode != RotationMode.rotateCamera)
        {
            Log.Warning("When creating a new camera, you can only rotate the camera");
            rotationMode = RotationMode.rotateCamera;
        }
        UpdateRotation();
        OnPanoEnabled?.Invoke(this);
    }

    protected override void OnFirstFrame()
    {
        started = true;
        UpdateRotation();
        OnPanoStarted?.Invoke(this);
    }

    protected override void OnDestroyed() => OnPanoDestroy?.Invoke(this);
}
