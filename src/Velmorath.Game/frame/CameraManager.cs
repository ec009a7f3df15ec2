using Velmorath.Engine;

namespace Velmorath.Game;

/// <summary>Shakes the camera about its rest position; a new shake replaces the one in progress.</summary>
public sealed class CameraManager : Behaviour
{
    private static CameraManager? instance;

    internal float shakeDuration;
    internal float shakeMagnitude = 0.4f;
    internal float dampingSpeed = 1f;
    internal Vec3 initialPosition;

    public static CameraManager Instance => instance ?? throw new InvalidOperationException("No CameraManager has been created.");

    public void TriggerVerySmallShake()
    {
    }

    public void TriggerSmallShake()
    {
    }

    public void TriggerBigShake()
    {
    }

    protected override void Awake() => instance = this;

    protected override void OnEnable()
    {
    }

    protected override void Update()
    {
    }
}
