/*
 * Plays a battle with the weapon keys rebound in the settings and checks that the built-in player
 * presses those keys, not the digits.
 */
using Velmorath.Engine;
using Velmorath.Game.Tests.Battle;

namespace Velmorath.Game.Tests.Autoplay;

public sealed class AutoplayKeysTests
{
    [Fact]
    public void With_the_weapons_on_other_keys_the_built_in_player_changes_weapon_by_the_keys_chosen()
    {
        var settings = KeyboardPlayTests.Equipped();
        var moved = new[] { (ControlAction.Weapon1, Key.Z), (ControlAction.Weapon2, Key.X), (ControlAction.Weapon3, Key.C), (ControlAction.Weapon4, Key.V) };
        // Each binding is stored as the key's integer value under the prefix plus the action's
        // name.
        foreach (var (action, key) in moved) settings.SetInt(KeyBindings.StoredKeyPrefix + action, (int)key);
        foreach (var ammo in new[] { "ShotGunAmmo", "DoubleGunAmmo", "GrenadeAmmo" }) settings.SetInt(ammo, 50);
        var pressed = new HashSet<Key>();
        using var b = AutoplayedBattle.Start(InterLevelManager.LevelType.BorderLevel, 2, seed: 3, sampled: frame =>
        {
            foreach (var key in Enum.GetValues<Key>())
                if (frame.WasKeyPressed(key)) pressed.Add(key);
        }, settings: settings);

        b.Run(90);

        // No digit may appear in 90 seconds, but one rebound key is enough, since the battle
        // decides which weapons are picked.
        Assert.Empty(pressed.Intersect([Key.Alpha1, Key.Alpha2, Key.Alpha3, Key.Alpha4]));
        Assert.NotEmpty(pressed.Intersect([Key.Z, Key.X, Key.C, Key.V]));
    }
}
