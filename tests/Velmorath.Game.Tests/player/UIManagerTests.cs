/*
 * Tests weapon selection through the toggles, the wave bar and the clip display on a fresh
 * Battlefield. A click only marks the toggle; the swap event follows when frames run a physics
 * step, so tests click, run frames and then read what Record collected. The wave bar also moves by
 * physics steps, which is why its test counts steps and not frames.
 */
using Velmorath.Engine;
using static Velmorath.Game.Players.UIManager;

namespace Velmorath.Game.Tests.PlayerAndWeapons;

public class UIManagerTests
{
    [Theory]
    [InlineData("ShotGunButton", GunType.shotGun)]
    [InlineData("DoubleGunButton", GunType.doubleGun)]
    [InlineData("GrenadeButton", GunType.grenade)]
    public void A_new_toggle_selects_its_weapon_once_at_the_next_physics_step(string toggle, GunType expected)
    {
        var field = new Battlefield();
        var raised = Record(field.Ui);

        field.Toggle(toggle).Click();
        Assert.Empty(raised);
        // One step would be enough for the event; the further frames would expose a selection that
        // is raised again on later steps.
        field.Frames(5);

        Assert.Equal([expected], raised);
        Assert.Equal(expected, field.Ui.gun);
    }

    [Fact]
    public void Clicking_the_selected_toggle_raises_nothing()
    {
        var field = new Battlefield();
        var raised = Record(field.Ui);

        field.Toggle("SimpleGunButton").Click();
        field.Frames(5);

        Assert.Empty(raised);
        Assert.True(field.Toggle("SimpleGunButton").IsOn);
    }

    [Fact]
    public void Refreshing_the_toggles_brings_the_simple_gun_back()
    {
        var field = new Battlefield();
        field.Toggle("GrenadeButton").Click();
        field.Frames(1);
        // Recording starts only after the grenade selection has been delivered, so the list holds
        // just the return to the simple gun.
        var raised = Record(field.Ui);

        field.Ui.refreshToggles();
        field.Frames(1);

        Assert.Equal([GunType.gun], raised);
        Assert.Equal(["SimpleGunButton"], field.Ui.toggleGrop.Toggles.Where(t => t.IsOn).Select(t => t.Object.Name));
    }

    [Fact]
    public void The_wave_bar_starts_empty_and_closes_a_small_share_of_the_gap_each_physics_step()
    {
        var field = new Battlefield();
        var bar = field.Ui.canvas.Object.FindChild("EnemyWave")!.Get<Slider>()!;
        Assert.Equal(0f, bar.Value);

        field.Ui.setWave(1f);
        var steps = 0;
        // A frame may run no physics step or several, so the loop adds up the steps actually
        // taken; the formula below holds for exactly 50.
        while (steps < 50)
        {
            field.Rt.Tick(Battlefield.Frame);
            steps += field.Rt.Driver.LastStepCount;
        }

        // Each step closes 0.8% of the remaining gap and leaves 0.992 of it. After 50 steps
        // 0.992^50, about 0.669, is left, so the bar stands near 0.331.
        Assert.Equal(1f - MathF.Pow(0.992f, 50), bar.Value, 4);
    }

    /// <summary>
    /// The grenade has no round picture of its own and shares the one of the double gun.
    /// </summary>
    [Theory]
    [InlineData(GunType.gun, "round/simple")]
    [InlineData(GunType.shotGun, "round/shot")]
    [InlineData(GunType.doubleGun, "round/double")]
    [InlineData(GunType.grenade, "round/double")]
    public void The_clip_display_shows_the_round_of_the_selected_gun(GunType gun, string round)
    {
        var field = new Battlefield();

        field.Clip.setGunType(gun);

        Assert.Equal(round, field.Clip.ClipSize.Sprite!.Key);
        Assert.Equal(round, field.Clip.Ammo.Sprite!.Key);
    }

    private static List<GunType> Record(UIManager ui)
    {
        var raised = new List<GunType>();
        ui.OnGunSwaped += raised.Add;
        return raised;
    }
}
