/*
 * Tests how the player turns the chosen weapon, the war cry and its own actions into animator
 * values, stance and sound. A fresh Battlefield is built for each case, the player is driven by
 * direct calls, and the outcome is read from the animator parameters or the two audio sources.
 * Weapon and level are not passed to the player: they come from the Ui and the stored settings, so
 * a test puts them in place before calling setGunType.
 */
using Velmorath.Engine;
using static Velmorath.Game.Players.UIManager;

namespace Velmorath.Game.Tests.PlayerAndWeapons;

public class PlayerTests
{
    [Fact]
    public void Before_its_first_frame_the_player_registers_and_takes_its_two_sound_sources_in_order()
    {
        var field = new Battlefield();
        var sources = field.Player.Object.GetAll<AudioSource>();

        Assert.Same(field.Player, GameManager.Instance.LoacalPlayer);
        Assert.Same(field.Animator, field.Player.animator);
        // Position decides the role: the first source on the object plays reload sounds and the
        // second plays shots, so adding them in another order would swap the two.
        Assert.Same(sources[0], field.Player.audioSource);
        Assert.Same(sources[1], field.Player.gunAudio);
    }

    /// <summary>
    /// The simple gun's reload factor grows by 0.05 for each level above 1, so level 4 gives 1 + 3
    /// × 0.05 = 1.15. The shotgun at level 5 has the same 0.8 as the double gun at level 0. The
    /// grenade row stores a double-gun level to show that it leaves the grenade at 1 and 1.
    /// </summary>
    [Theory]
    [InlineData(GunType.gun, "SimpleGunLevel", 1, 1f, 1f)]
    [InlineData(GunType.gun, "SimpleGunLevel", 2, 1f, 1.05f)]
    [InlineData(GunType.gun, "SimpleGunLevel", 4, 1f, 1.15f)]
    [InlineData(GunType.shotGun, "ShotGunLevel", 3, 0.9f, 0.9f)]
    [InlineData(GunType.shotGun, "ShotGunLevel", 5, 0.9f, 0.8f)]
    [InlineData(GunType.doubleGun, "DoubleGunLevel", 2, 0.9f, 0.85f)]
    [InlineData(GunType.doubleGun, "DoubleGunLevel", 0, 0.9f, 0.8f)]
    [InlineData(GunType.grenade, "DoubleGunLevel", 4, 1f, 1f)]
    public void The_speed_factors_follow_the_selected_weapon_and_its_level(GunType gun, string levelKey, int level, float gunFactor, float reloadFactor)
    {
        var field = new Battlefield(stored: (levelKey, level));
        field.Ui.gun = gun;

        field.Player.setGunType();

        AssertFactors(field, gunFactor, reloadFactor);
    }

    [Fact]
    public void The_war_cry_speeds_every_weapon_up_until_it_ends()
    {
        var field = new Battlefield(stored: ("ShotGunLevel", 2));
        field.Ui.gun = GunType.shotGun;

        // The flag is raised before the call because later calls to setGunType must still find the
        // war cry running.
        field.WarCry.JkaraEffectOn = true;
        field.Player.setJkaraImpact(true);
        AssertFactors(field, 1.1f, 1.2f);
        // A weapon change while it runs keeps its factors.
        field.Player.setGunType();
        AssertFactors(field, 1.1f, 1.2f);

        field.WarCry.JkaraEffectOn = false;
        field.Player.setJkaraImpact(false);
        // The factors return to those of a level 2 shotgun, 0.9 and 0.85, and not to a neutral 1.
        AssertFactors(field, 0.9f, 0.85f);
    }

    [Fact]
    public void The_soldier_is_crouched_whenever_he_is_not_firing()
    {
        var field = new Battlefield();
        Assert.True(field.Player.IsCrouched);

        field.Player.Fire();
        Assert.False(field.Player.IsCrouched);

        field.Player.SawpWeapon();
        Assert.True(field.Player.IsCrouched);
        Assert.True(field.Animator.GetBool("swap"));
    }

    [Fact]
    public void A_shot_sound_cuts_off_the_reload_sound()
    {
        var field = new Battlefield();
        var player = field.Player;
        // The pitch is set before either sound plays, and both sources are expected to take it
        // over.
        player.soundPitch = 1.2f;
        var reload = GameWorld.Clip("reload", seconds: 1f);
        var shot = GameWorld.Clip("shot", seconds: 0.3f);

        player.playReloadSound(reload);
        Assert.True(player.audioSource!.IsPlaying);
        Assert.Same(reload, player.audioSource.Clip);
        Assert.Equal(0.6f, player.audioSource.Volume);
        Assert.Equal(1.2f, player.audioSource.Pitch);

        player.playGunSound(shot);
        // The sounds use separate sources, so starting the shot does not silence the reload by
        // itself; playGunSound has to stop the other source.
        Assert.False(player.audioSource.IsPlaying);
        Assert.True(player.gunAudio!.IsPlaying);
        Assert.Same(shot, player.gunAudio.Clip);
        Assert.Equal(0.7f, player.gunAudio.Volume);
        Assert.Equal(1.2f, player.gunAudio.Pitch);
    }

    private static void AssertFactors(Battlefield field, float gunFactor, float reloadFactor)
    {
        // Comparing to five decimals absorbs the rounding of factors that are built up in float
        // arithmetic.
        Assert.Equal(gunFactor, field.Animator.GetFloat("gunFactor"), 5);
        Assert.Equal(reloadFactor, field.Animator.GetFloat("reloadFactor"), 5);
    }
}
