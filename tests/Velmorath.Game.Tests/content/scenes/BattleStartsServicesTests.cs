/*
 * Loads a battle and steps three frames, not one, so that a service check requested again on a
 * later frame would push the fake's count above one.
 */
using Velmorath.Content;
using Velmorath.Engine;

namespace Velmorath.Game.Tests.Scenes;

public sealed class BattleStartsServicesTests
{
    [Fact]
    public void A_battle_scene_starts_the_analytics_and_push_message_service_once_as_it_begins()
    {
        using var host = new GameHost(scenes => ContentScenes.Register(scenes, FixtureCast.Create()));
        host.Runtime.MakeCurrent();
        host.Load(ContentScenes.BorderLevel);
        host.Step(3);

        Assert.Equal(1, ((FakeAnalytics)host.Runtime.Services.Analytics).ChecksRequested);
    }
}
