using Velmorath.Engine;

namespace Velmorath.Game.Tests.Flow;

/// <summary>
/// A battle that can be lost and given back: the managers with the player's and the fort's pools, the menu
/// music, two allied soldiers, the commander "Torvane" (who falls on "die" = 1), a walker already hurt on
/// the field, and a rewarded advertisement loaded.
/// </summary>
internal sealed class SaveMeBattle
{
    public const float Frame = 0.02f;

    private static readonly AnimationClip Loop = new AnimationClipBuilder("Loop", 1f, loop: true).Build();

    private static readonly AnimatorController SoldierController =
        new AnimatorControllerBuilder("Soldier").Layer("Base", l => l.State("Idle", Loop).State("die", null)).Build();

    private static readonly AnimatorController TorvaneController = new AnimatorControllerBuilder("Torvane")
        .Int("die")
        .Layer("Base", l => l.State("Idle", Loop).State("Fall", null).Transition("Idle", "Fall", t => t.IfEquals("die", 1).Fade(0f)))
        .Build();

    public readonly BattleScene B;
    public readonly List<Animator> Soldiers = new();
    public readonly Destructable TorvanePool;
    public readonly Animator Torvane;
    public readonly Human Walker;
    public readonly Health WalkerPool;

    public SaveMeBattle(params (string Key, int Value)[] stored)
    {
        B = new BattleScene(withMenuSounds: true, stored: stored);
        var scene = B.Rt.ActiveScene;
        var soldiers = scene.Create("AISoldier2DManager");
        for (var i = 0; i < 2; i++) Soldiers.Add(soldiers.AddChild("Soldier" + i).Add(new Animator { Controller = SoldierController }));

        var torvane = scene.Create("Torvane");
        TorvanePool = torvane.Add(new Destructable { hitPoints = 3f });
        Torvane = torvane.Add(new Animator { Controller = TorvaneController });

        var walker = scene.Create("Walker", B.Walkers);
        WalkerPool = walker.Add(new Health { hitPoints = 3f });
        // Hurt once it is on the field: a pool is made whole when it comes into play.
        WalkerPool.damageTaken = 1f;
        Walker = walker.Add(new Human { animator = walker.Add(new Animator { Controller = SoldierController }), health = WalkerPool });

        RewardedAd.Load();
        Tick();
    }

    public EndLevelManager End => B.End;

    public bool SaveMeShown => End.SaveMePanel.ActiveSelf;

    public bool EndPanelShown => End.endLevelPanel.ActiveSelf;

    public bool InputEnabled => GameManager.Instance.InputController.Enabled;

    public bool MusicPlaying => InterLevelManager.Instance.music.IsPlaying;

    public float[] SoldierSpeeds => Soldiers.Select(s => s.Speed).ToArray();

    public string[] SoldierStates => Soldiers.Select(s => s.GetCurrentState().Name).ToArray();

    public Quaternion Hand => End.clockHandle.Transform.LocalRotation;

    /// <summary>Loses the battle and lets the save-me clock run <paramref name="clockFrames"/> frames; it starts on the frame after the defeat.</summary>
    public void Lose(int clockFrames, bool killPlayer = true)
    {
        End.endLevel(false, killPlayer);
        Tick(1 + clockFrames);
    }

    public void Tick(int frames = 1)
    {
        for (var i = 0; i < frames; i++) B.Rt.Tick(Frame);
    }

    /// <summary>Asserts the clock's hand stands at <paramref name="degrees"/> about z: the quaternion itself, so −360° is not 0°.</summary>
    public void AssertHand(double degrees)
    {
        var expected = Rotations.Euler(0f, 0f, (float)degrees);
        var actual = Hand;
        Assert.True(
            Math.Abs(expected.Z - actual.Z) < 1e-4 && Math.Abs(expected.W - actual.W) < 1e-4 && actual.X == 0f && actual.Y == 0f,
            $"The hand stands at {actual}, not at {degrees}° ({expected}).");
    }
}
