/*
 * Sets up a running scene for animation tests around one controller. The constructor builds the
 * object tree and attaches the animator last; a test then steps time with Run and reads State, the
 * renderer, Flash or the recorder to see what the clip did.
 */
namespace Velmorath.Engine.Tests.Animation;

/// <summary>A small character: Hero with Torso, Torso/ArmR (with a sprite) and Torso/Flash (inactive), and an event recorder.</summary>
internal sealed class Puppet
{
    public Puppet(AnimatorController controller)
    {
        Runtime = new Runtime(new RuntimeSetup { RethrowCallbackErrors = true });
        Hero = Runtime.ActiveScene.Create("Hero");
        Torso = Hero.AddChild("Torso");
        Arm = Torso.AddChild("ArmR");
        ArmRenderer = Arm.Add(new SpriteRenderer { Sprite = RestSprite });
        Flash = Torso.AddChild("Flash");
        Flash.SetActive(false);
        Recorder = Hero.Add(new EventRecorder());
        // Added after the children, the sprite and the recorder, so they are already in place when
        // the animator joins the hierarchy.
        Animator = Hero.Add(new Animator { Controller = controller });
    }

    public static Sprite RestSprite { get; } = new("arm-rest", Vec2.One);

    public Runtime Runtime { get; }

    public SceneObject Hero { get; }

    public SceneObject Torso { get; }

    public SceneObject Arm { get; }

    public SpriteRenderer ArmRenderer { get; }

    public SceneObject Flash { get; }

    public EventRecorder Recorder { get; }

    public Animator Animator { get; }

    public string State => Animator.GetCurrentState().Name;

    public void Run(float dt, int frames)
    {
        // Steps frame by frame: Run(0.1f, 5) is five ticks of 0.1 s, not one of 0.5 s, and zero
        // frames does nothing.
        for (var i = 0; i < frames; i++) Runtime.Tick(dt);
    }

    /// <summary>A one-layer controller playing <paramref name="clip"/>.</summary>
    public static AnimatorController Playing(AnimationClip clip) =>
        new AnimatorControllerBuilder("Single").Layer("Base", l => l.State(clip.Name, clip)).Build();
}
