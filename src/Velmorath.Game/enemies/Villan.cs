using Velmorath.Engine;
using Velmorath.Game.Core;
using Velmorath.Game.Frame;
using Velmorath.Game.Players;
using Velmorath.Game.Progress;

namespace Velmorath.Game.Enemies;

/// <summary>Every enemy and villager: dust at the feet and at a fall, and a supply drop. Its animations call these.</summary>
public class Villan : Human
{
    public SceneObject? leftFeet;
    public SceneObject? rightFeet;
    public SceneObject? spine;

    /// <summary>One footstep in this many raises dust.</summary>
    public int feetSmokeOdds = 4;

    public void DropPackage()
    {
        var position = Transform.Position;
        DropManager.Instance.DropPackage(position.X, position.Y, position.Z);
    }

    public void LeftFeetSmoke() => feetSmoke(leftFeet);

    public void RightFeetSmoke() => feetSmoke(rightFeet);

    public void FallSmoke()
    {
        if (spine.Exists()) ObjectPoolManager.Instance.SpawnFromPool("FallEffect", spine!.Transform.Position, Quaternion.Identity);
    }

    /// <summary>Turns the character's forward along <paramref name="direction"/>; a direction too short to point anywhere gives no rotation.</summary>
    protected void faceAlong(Vec3 direction) => Transform.Rotation = Aim.Along(direction);

    /// <summary>Starts the run on the character's controller at a random point of the clip, so that runners side by side do not move in step.</summary>
    protected void startRunning()
    {
        animator = Object.GetInChildren<Animator>();
        animator?.Play("runforward", 0, Rand.Range(0f, 1f));
    }

    /// <summary>Templates with several hit reactions: a badly hurt character always plays the first.</summary>
    protected void chooseHitReaction() =>
        animator?.SetInteger("randomNum", health is not null && health.HealthRatio <= 0.5f ? 0 : Rand.Range(1, 4));

    protected void startAttacking()
    {
        animator?.SetBool("attack", true);
        animator?.SetBool("moving", false);
    }

    /// <summary>Changes every scale component by <paramref name="step"/>; a character already at 0.1 or less in x keeps its size.</summary>
    protected void rescale(float step)
    {
        var scale = Transform.LocalScale;
        if (scale.X > 0.1f) Transform.LocalScale = scale + new Vec3(step);
    }

    private void feetSmoke(SceneObject? foot)
    {
        if (Rand.Range(0, feetSmokeOdds) != 0 || !foot.Exists()) return;
        ObjectPoolManager.Instance.SpawnFromPool("FeetEffect", foot!.Transform.Position, Quaternion.Identity);
    }
}
