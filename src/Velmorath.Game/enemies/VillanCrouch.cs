using Velmorath.Engine;
using Velmorath.Game.Players;

namespace Velmorath.Game.Enemies;

/// <summary>A villain on a post: rises from cover (or runs in, seen from the front), then decides to shoot at intervals.</summary>
public class VillanCrouch : Villan
{
    /// <summary>Still rising or running in.</summary>
    public bool translate = true;

    /// <summary>World units a second; the shooter spawner sets it per row.</summary>
    public float upSpeed = 10f;

    public float upScaleFactor = 1f;

    public bool stupid;
    public bool frontModel;

    /// <summary>Seconds between two decisions to shoot.</summary>
    public float idleTime;

    /// <summary>Fires whatever the player does.</summary>
    public bool regularShooter;

    /// <summary>Also tells the controller, which plays a stupid villain's own idle and shot.</summary>
    public bool Stupid
    {
        get => stupid;
        set
        {
            stupid = value;
            animator?.SetBool("stupid", value);
        }
    }

    public bool FrontModel
    {
        get => frontModel;
        set => frontModel = value;
    }

    public float IdleTime
    {
        get => idleTime;
        set => idleTime = value;
    }

    public bool RegularShooter
    {
        get => regularShooter;
        set => regularShooter = value;
    }

    /// <summary>On the post: the rise ends and the decisions to shoot begin, the first almost at once.</summary>
    public void StopUp()
    {
        translate = false;
        animator?.SetBool("idle", true);
        InvokeRepeating(checkIfCrouched, 0.1f, idleTime);
    }

    /// <summary>
    /// Most villains shoot only at a player standing up; a regular shooter fires anyway, at a cadence of its own.
    /// It goes on after death: the controller ignores "shoot" in the death states.
    /// </summary>
    public void checkIfCrouched()
    {
        if (regularShooter)
        {
            animator?.SetBool("shoot", true);
            animator?.SetFloat("gunSpeed", Rand.Range(0.3f, 0.7f));
            return;
        }
        animator?.SetBool("shoot", GameManager.Instance.LoacalPlayer is { IsCrouched: false });
    }

    /// <summary>Called by the end of the shooting animation.</summary>
    public void setShootOff() => animator?.SetBool("shoot", false);

    /// <summary>A hit freezes a rising villain where it is; a dead one still shows the hit.</summary>
    public override void getHit()
    {
        base.getHit();
        translate = false;
        animator?.SetBool("hit", true);
    }

    /// <summary>
    /// Rising, or running in sideways and forwards for a front model. A dead villain behind cover sinks back at
    /// half its rise speed; a dead front model stays where it fell.
    /// </summary>
    protected override void LateUpdate()
    {
        var dt = Time.Delta;
        if (!alive) upScaleFactor = frontModel ? 0f : -0.5f;
        else if (!translate) return;
        else if (frontModel)
        {
            Transform.Position += new Vec3(-upSpeed * dt, 0f, 1.5f * upSpeed * dt);
            upScaleFactor = 0.5f;
        }
        Transform.Position += new Vec3(0f, upSpeed * upScaleFactor * dt, 0f);
    }

    /// <summary>The controller and voice of the villain's own object; a front model has no rise animation to end its run-in, so it ends after 6 seconds.</summary>
    protected void setUpOnPost()
    {
        animator = Object.Get<Animator>();
        audioSource = Object.Get<AudioSource>();
        if (frontModel) Invoke(StopUp, 6f);
    }
}
