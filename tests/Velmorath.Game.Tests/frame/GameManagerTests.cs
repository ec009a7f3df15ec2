/*
 * Checks two duties of GameManager: filling the static Instance slot while carrying a single
 * InputController on its own object, and raising OnLocalPlayerJoined when the local player is set.
 */
using Velmorath.Engine;

namespace Velmorath.Game.Tests.Frame;

public class GameManagerTests
{
    [Fact]
    public void The_battle_root_takes_the_slot_and_carries_the_one_input_controller()
    {
        var rt = GameWorld.New();
        var root = rt.ActiveScene.Create("Manager").Add(new GameManager());

        Assert.Same(root, GameManager.Instance);
        var controller = Assert.Single(root.Object.GetAll<InputController>());
        Assert.Same(controller, root.InputController);

        // The first root is not destroyed; a newer one simply takes the slot over, even from
        // another world.
        var next = GameWorld.New().ActiveScene.Create("Manager").Add(new GameManager());
        Assert.Same(next, GameManager.Instance);
    }

    [Fact]
    public void Setting_the_local_player_raises_the_join_event_for_each_subscriber_present()
    {
        var rt = GameWorld.New();
        var root = rt.ActiveScene.Create("Manager").Add(new GameManager());
        var player = rt.ActiveScene.Create("khalsaSoldier").Add(new Player());

        // Nobody listens yet, so this also checks that setting the player without subscribers does
        // not fail.
        root.LoacalPlayer = player;
        Assert.Same(player, root.LoacalPlayer);

        var joined = new List<Player>();
        void OnJoined(Player p) => joined.Add(p);
        root.OnLocalPlayerJoined += OnJoined;
        root.LoacalPlayer = player;
        root.OnLocalPlayerJoined -= OnJoined;
        root.LoacalPlayer = player;

        // The same player is set three times and heard once, while subscribed, so the event is
        // raised even when the value does not change.
        Assert.Equal([player], joined);
    }
}
