/*
 * Drops a grenade at a fixed point and checks what its burst does to enemies, the fort, the camera
 * and the grenade itself. Throw creates the grenade and runs one frame, then Touch raises a tagged
 * ground box around it and runs another, in which the burst happens. The tag of that box selects
 * the row, and with it the blast's drop, reach and size. RecordingTarget keeps the damage dealt,
 * which the tests read from Hits.
 */
using Velmorath.Engine;

namespace Velmorath.Game.Tests.PlayerAndWeapons;

public class GrenadeLandingTests
{
    private static readonly Vec3 Landing = new(0f, 1f, 0f);

    /// <summary>How far below the grenade each row's blast sits.</summary>
    private static float Drop(string row) => row switch { "Layer1" => 0.8f, "Layer2" => 0.5f, _ => 0.3f };

    /// <summary>
    /// The rows bracket each limit: Layer1 hits at 1.2 across and 0.6 in height but misses at 1.25
    /// and 0.7. Layer2 still hits at 0.7 and Layer3 at 0.5.
    /// </summary>
    [Theory]
    [InlineData("Layer1", 1.0f, 0.7f, false)]
    [InlineData("Layer1", 1.0f, 0.6f, true)]
    [InlineData("Layer1", -1.2f, -0.6f, true)]
    [InlineData("Layer1", 1.25f, 0f, false)]
    [InlineData("Layer2", 0.7f, 0.3f, true)]
    [InlineData("Layer2", 0.75f, 0f, false)]
    [InlineData("Layer2", 0f, 0.4f, false)]
    [InlineData("Layer3", 0.5f, -0.25f, true)]
    [InlineData("Layer3", 0.55f, 0f, false)]
    [InlineData("Layer3", 0f, 0.3f, false)]
    public void An_enemy_is_hit_within_the_rows_reach_and_half_of_it_in_height(string row, float dx, float dy, bool hit)
    {
        var field = new GrenadeField();
        var group = row == "Layer1" ? field.Walkers : field.ShooterRows[row == "Layer2" ? 1 : 2];
        // Height is measured from the blast, not the grenade: Layer1 with dy 0.6 puts the enemy at
        // 1 - 0.8 + 0.6 = 0.8.
        var enemy = field.Enemy(group, new Vec3(dx, Landing.Y - Drop(row) + dy, 0f));

        field.Touch(field.Throw(Landing), row);

        Assert.Equal(hit ? [10f] : [], enemy.Hits);
    }

    [Theory]
    [InlineData("Layer1", new[] { true, true, false, false })]
    [InlineData("Layer2", new[] { false, false, true, false })]
    [InlineData("Layer3", new[] { false, false, false, true })]
    public void Only_the_landing_rows_villains_are_hurt(string row, bool[] hurt)
    {
        var field = new GrenadeField();
        var at = Landing - new Vec3(0f, Drop(row), 0f);
        // All four enemies share the blast's centre, so only their group can spare them. The order
        // matches the hurt array: Walkers, then Row0, Row1 and Row2.
        RecordingTarget[] enemies = [field.Enemy(field.Walkers, at), .. field.ShooterRows.Select(r => field.Enemy(r, at))];

        field.Touch(field.Throw(Landing), row);

        Assert.Equal(hurt, enemies.Select(e => e.Hits.Sum() == 10f));
    }

    /// <summary>
    /// Damage falls in steps, 10, 7, 5 and then 0 at exactly 2 units, on either side. AddFort
    /// places the fort at y -20, so height plays no part.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 10f)]
    [InlineData(-1.2f, 7f)]
    [InlineData(1.5f, 5f)]
    [InlineData(1.99f, 5f)]
    [InlineData(2f, 0f)]
    public void The_fort_is_hurt_by_how_close_in_x_the_grenade_came_down(float distance, float damage)
    {
        var field = new GrenadeField();
        field.AddFort(Landing.X + distance);

        field.Touch(field.Throw(Landing), "Layer2");

        Assert.Equal(damage, field.Fort!.Hits.Sum());
    }

    [Theory]
    [InlineData("Layer1", 0.5f)]
    [InlineData("Layer2", 0.4f)]
    [InlineData("Layer3", 0.3f)]
    public void The_grenade_gives_way_to_a_shaking_blast_sized_to_its_row(string row, float scale)
    {
        var field = new GrenadeField();
        var grenade = field.Throw(Landing);

        field.Touch(grenade, row);

        var blast = field.Blast()!;
        Assert.True(grenade.IsDestroyed);
        Assert.Equal(Landing - new Vec3(0f, Drop(row), 0f), blast.Transform.Position);
        Assert.Equal(new Vec3(scale), blast.Transform.LocalScale);
        // The shake has run down by at most the frame it began in.
        Assert.InRange(field.Camera.shakeDuration, 0.4f - GrenadeField.Frame * 1.01f, 0.4f);
    }

    [Fact]
    public void A_collider_off_the_rows_lets_the_grenade_fly_on()
    {
        var field = new GrenadeField();
        var walker = field.Enemy(field.Walkers, Landing);
        var grenade = field.Throw(Landing);

        // The box overlaps the grenade just as in the other tests; only its tag differs, and that
        // alone must prevent the burst.
        field.Touch(grenade, "Layer4");

        Assert.False(grenade.IsDestroyed);
        Assert.Null(field.Blast());
        Assert.Empty(walker.Hits);
    }
}
