/*
 * Tests the blows of axeImpact and HitTorvane and the dust a villain raises when stepping or
 * falling. The tests call damage() or the smoke methods directly and then read the damage taken,
 * the clip on the villain's audio source and the dust. Dust from a blow is a new object found by
 * name, while foot and fall dust comes from the ObjectPoolManager and is counted by
 * CountingEffect. Random choices are checked by tallies over many calls, with wide limits.
 */
using Velmorath.Engine;

namespace Velmorath.Game.Tests.Enemies;

public class MeleeAndDustTests
{
    private static readonly AudioClip[] Blows = [Battlefield.Clip("blow1"), Battlefield.Clip("blow2"), Battlefield.Clip("blow3")];

    /// <summary>
    /// Empty, because the tests need only its name, position and rotation.
    /// </summary>
    private static readonly Template Puff = new("HitDust", _ => { });

    /// <summary>An axeman whose "hitspot" sits deep in his arm, beside a fort named as the scenes name it (or not there at all).</summary>
    private static (Battlefield Field, axeImpact Axe, Destructable? Fort) Axeman(string? fortName = "FortCollider", Template? dust = null)
    {
        var field = new Battlefield();
        var fort = fortName is null ? null : field.Rt.ActiveScene.Create(fortName).Add(new Destructable { hitPoints = 100f });
        var obj = field.Spawn(Battlefield.Character("Axeman", () => new Villan()), new Vec3(1f, 0f, 0f));
        // The villain stands at x = 1, so the hitspot ends up at (0.5, 0.8, 0) in the world, which
        // is where the puff is expected.
        obj.AddChild("Arm").AddChild("Axe").AddChild("hitspot").Transform.LocalPosition = new Vec3(-0.5f, 0.8f, 0f);
        var axe = obj.Add(new axeImpact { axeDamage = 3, hitSounds = Blows, hitDust = dust });
        field.Rt.Tick(0.25f);
        return (field, axe, fort);
    }

    [Fact]
    public void A_blow_costs_the_fort_its_damage_with_a_cry_and_a_puff_of_dust_that_clears_after_two_seconds()
    {
        var (field, axe, fort) = Axeman(dust: Puff);

        axe.damage();

        Assert.Equal(3f, fort!.damageTaken);
        Assert.True(axe.villan.audioSource!.IsPlaying);
        Assert.Contains(axe.villan.audioSource.Clip, Blows);
        var puff = field.Rt.ActiveScene.Find("HitDust")!;
        Assert.Equal(new Vec3(0.5f, 0.8f, 0f), puff.Transform.Position);
        // The puff is turned about z by an amount that varies, so only its range can be checked.
        Assert.InRange(puff.Transform.EulerAngles.Z, 0f, 89f);
        field.Rt.RunFor(1.75f);
        Assert.True(puff.Exists());
        field.Rt.RunFor(0.5f);
        Assert.False(puff.Exists());
    }

    [Fact]
    public void Each_hit_sound_is_drawn_about_a_third_of_the_time()
    {
        var (_, axe, _) = Axeman();
        var counts = new Dictionary<AudioClip, int>();

        // The 900 points dealt are far more than the fort's 100, so damage() must go on choosing a
        // clip after those are used up.
        for (var i = 0; i < 300; i++)
        {
            axe.damage();
            var clip = axe.villan.audioSource!.Clip!;
            counts[clip] = counts.GetValueOrDefault(clip) + 1;
        }

        Assert.Equal(3, counts.Count);
        // An even draw gives about 100 for each clip with a standard deviation near 8, so a margin
        // of 30 seldom fails by chance.
        Assert.All(counts.Values, n => Assert.InRange(n, 70, 130));
    }

    [Fact]
    public void Without_a_fort_in_the_scene_a_blow_does_nothing()
    {
        // The barn can be damaged just like a fort, but its name differs; the blow must go by the
        // name and leave it alone.
        var (field, axe, other) = Axeman(fortName: "Barn", dust: Puff);

        axe.damage();

        Assert.Equal(0f, other!.damageTaken);
        Assert.False(axe.villan.audioSource!.IsPlaying);
        Assert.Null(field.Rt.ActiveScene.Find("HitDust"));
    }

    [Fact]
    public void The_blow_on_the_commander_costs_him_its_damage_and_plays_a_hit_sound()
    {
        var field = new Battlefield();
        // The battle has already ended, so the blow's end of battle has nothing left to do here.
        field.EndLevel.endLevelFlag = true;
        var commander = field.Rt.ActiveScene.Create("Torvane").Add(new Destructable { hitPoints = 50f });
        var obj = field.Spawn(Battlefield.Character("Assassin", () => new Villan()), new Vec3(1f, 0f, 0f));
        var blow = obj.Add(new HitTorvane { axeDamage = 2, hitSounds = Blows });
        field.Rt.Tick(0.25f);

        blow.damage();

        Assert.Equal((2f, true), (commander.damageTaken, commander.IsAlive));
        Assert.Contains(blow.villan.audioSource!.Clip, Blows);
    }

    private static Villan Walker(Battlefield field, int odds, bool withFeet)
    {
        var villain = field.Villain(at: new Vec3(4f, 0f, 0f));
        villain.feetSmokeOdds = odds;
        // Returns before the feet and the spine are set, which gives the character without them
        // that one test needs.
        if (!withFeet) return villain;
        villain.leftFeet = villain.Object.AddChild("LeftFoot");
        villain.leftFeet.Transform.LocalPosition = new Vec3(-0.2f, -1f, 0f);
        villain.rightFeet = villain.Object.AddChild("RightFoot");
        villain.rightFeet.Transform.LocalPosition = new Vec3(0.2f, -1f, 0f);
        villain.spine = villain.Object.AddChild("Spine");
        villain.spine.Transform.LocalPosition = new Vec3(0f, -0.3f, 0f);
        return villain;
    }

    /// <summary>
    /// Each pool holds a single object, so its counter gathers every effect handed out under that
    /// tag.
    /// </summary>
    private static SceneObject Pooled(string tag) => ObjectPoolManager.Instance.getWholeList(tag)![0];

    /// <summary>
    /// The villain stands at x = 4 and the offsets are added to that: the left foot is at 4 - 0.2 =
    /// 3.8, the right at 4.2 and the spine at y = -0.3.
    /// </summary>
    [Theory]
    [InlineData("left", "FeetEffect", 3.8f, -1f)]
    [InlineData("right", "FeetEffect", 4.2f, -1f)]
    [InlineData("fall", "FallEffect", 4f, -0.3f)]
    public void Dust_rises_where_the_foot_or_the_body_touches_the_ground(string moment, string pool, float x, float y)
    {
        var field = new Battlefield();
        var villain = Walker(field, odds: 1, withFeet: true);

        Action raise = moment switch { "left" => villain.LeftFeetSmoke, "right" => villain.RightFeetSmoke, _ => villain.FallSmoke };
        raise();

        var dust = Pooled(pool);
        Assert.True(dust.ActiveSelf);
        Assert.Equal(new Vec3(x, y, 0f), dust.Transform.Position);
        Assert.Equal(1, dust.Get<CountingEffect>()!.Spawned);
    }

    [Fact]
    public void A_character_without_feet_or_spine_raises_no_dust()
    {
        var field = new Battlefield();
        // Odds of one would raise dust on every step, so a count of zero can only come from the
        // missing feet and spine.
        var villain = Walker(field, odds: 1, withFeet: false);

        villain.LeftFeetSmoke();
        villain.RightFeetSmoke();
        villain.FallSmoke();

        Assert.Equal(0, Pooled("FeetEffect").Get<CountingEffect>()!.Spawned);
        Assert.Equal(0, Pooled("FallEffect").Get<CountingEffect>()!.Spawned);
    }

    [Fact]
    public void About_one_step_in_four_raises_dust()
    {
        var field = new Battlefield();
        var villain = Walker(field, odds: 4, withFeet: true);

        for (var i = 0; i < 200; i++)
        {
            villain.LeftFeetSmoke();
            villain.RightFeetSmoke();
        }

        // 400 steps at one in four give about 100, with a standard deviation near 9. Both feet
        // draw from the same pool, so one counter covers them.
        Assert.InRange(Pooled("FeetEffect").Get<CountingEffect>()!.Spawned, 70, 130);
    }
}
