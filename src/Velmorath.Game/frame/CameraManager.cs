using Velmorath.Engine;
using Velmorath.Game.Core;

namespace Velmorath.Game.Frame;

/// <summary>
/// Shakes the camera about its rest position; a new shake replaces the one in progress. The player's
/// screen-shake setting scales how far it reaches.
/// </summary>
public sealed class CameraManager : Behaviour
{
    internal float shakeDuration;
    internal float shakeMagnitude = 0.4f;
    internal float dampingSpeed = 1f;
    internal Vec3 initialPosition;

    public static CameraManager Instance => ManagerSlot.Get<CameraManager>();

    public void TriggerVerySmallShake() => shake(0.15f, 0.03f);

    public void TriggerSmallShake() => shake(0.25f, 0.05f);

    public void TriggerBigShake() => shake(0.4f, 0.1f);

    protected override void Awake() => ManagerSlot.Hold(this);

    protected override void OnEnable() => initialPosition = Transform.LocalPosition;

    /// <summary>A fresh offset every frame, also while paused; only game time runs the shake down.</summary>
    protected override void Update()
    {
        if (shakeDuration > 0f)
        {
            Transform.LocalPosition = initialPosition + Rand.InsideUnitSphere * shakeMagnitude;
            shakeDuration -= Time.Delta * dampingSpeed;
        }
        else
        {
            shakeDuration = 0f;
            Transform.LocalPosition = initialPosition;
        }
    }

    private void shake(float duration, float magnitude)
    {
        shakeDuration = duration;
        shakeMagnitude = magnitude * InterLevelManager.Instance.PlayerSettings.ShakeScale;
    }
}
