/*
 * Checks the camera shake of CameraManager: a trigger sets a duration and a magnitude, and until
 * the duration runs out each frame puts the camera at a new offset within that magnitude. Offsets
 * are measured from Rest, where World() places the camera before it adds the manager. The tests
 * cover the three strengths, overlapping triggers, a stopped clock and the player's shake setting.
 */
using Velmorath.Engine;

namespace Velmorath.Game.Tests.Frame;

public class CameraShakeTests
{
    private static readonly Vec3 Rest = new(2f, 1f, -10f);

    private static (Runtime Rt, CameraManager Camera) World()
    {
        var rt = GameWorld.New();
        var cam = rt.ActiveScene.Create("Main Camera");
        cam.Transform.LocalPosition = Rest;
        var manager = cam.Add(new CameraManager());
        rt.Tick(0.05f);
        return (rt, manager);
    }

    [Theory]
    [InlineData("very small", 0.15f, 0.03f)]
    [InlineData("small", 0.25f, 0.05f)]
    [InlineData("big", 0.4f, 0.1f)]
    public void A_shake_jolts_the_camera_within_its_radius_for_its_time_then_it_comes_to_rest(string shake, float seconds, float radius)
    {
        var (rt, camera) = World();
        Action start = shake switch
        {
            "very small" => camera.TriggerVerySmallShake,
            "small" => camera.TriggerSmallShake,
            _ => camera.TriggerBigShake,
        };
        start();

        // A frame of 1/32 s: the shake's frames can be counted without rounding.
        const float frame = 1f / 32f;
        var offsets = new List<Vec3>();
        // Rounding up counts the last, partly used frame: 0.15 s is 4.8 frames and gives 5, 0.25 s
        // gives exactly 8, and 0.4 s is 12.8 and gives 13.
        for (var i = 0; i < (int)MathF.Ceiling(seconds / frame); i++)
        {
            rt.Tick(frame);
            offsets.Add(camera.Transform.LocalPosition - Rest);
        }
        // One frame more finds the time used up and must put the camera back exactly at Rest.
        rt.Tick(frame);

        // The small tolerance covers the rounding in adding an offset to Rest and subtracting it
        // again.
        Assert.All(offsets, o => Assert.InRange(o.Length(), 0f, radius + 1e-5f));
        Assert.Equal(offsets.Count, offsets.Distinct().Count());
        Assert.Equal(Rest, camera.Transform.LocalPosition);
    }

    [Fact]
    public void The_later_of_two_shakes_wins_and_a_big_one_during_a_small_one_starts_afresh()
    {
        var (rt, camera) = World();
        camera.TriggerBigShake();
        camera.TriggerSmallShake();
        // The weaker shake replaces the stronger one outright; neither the longer time nor the
        // larger radius is kept.
        Assert.Equal((0.25f, 0.05f), (camera.shakeDuration, camera.shakeMagnitude));

        // This uses up part of the small shake, so the full 0.4 s below shows that the remainder
        // is not added on.
        rt.Tick(0.1f);
        camera.TriggerBigShake();

        Assert.Equal((0.4f, 0.1f), (camera.shakeDuration, camera.shakeMagnitude));
    }

    [Fact]
    public void While_paused_the_shake_does_not_run_down_but_the_camera_keeps_jumping()
    {
        var (rt, camera) = World();
        camera.TriggerSmallShake();
        rt.Tick(0.05f);
        // Taken after one running frame, so the value held through the pause is a partly spent
        // duration.
        var left = camera.shakeDuration;
        rt.Time.Scale = 0f;

        var positions = new HashSet<Vec3>();
        for (var i = 0; i < 10; i++)
        {
            rt.Tick(0.05f);
            positions.Add(camera.Transform.LocalPosition);
        }

        Assert.Equal(left, camera.shakeDuration);
        Assert.Equal(10, positions.Count);
    }

    [Theory]
    [InlineData(PlayerSettings.Shake.Full, 0.1f)]
    [InlineData(PlayerSettings.Shake.Reduced, 0.04f)]
    [InlineData(PlayerSettings.Shake.Off, 0f)]
    public void The_players_shake_setting_scales_how_far_a_shake_reaches(PlayerSettings.Shake setting, float reach)
    {
        var (rt, camera) = World();
        InterLevelManager.Instance.PlayerSettings.ScreenShake = setting;

        camera.TriggerBigShake();
        var farthest = 0f;
        // Twelve frames of 1/32 s make 0.375 s, so all of them fall within the 0.4 s shake.
        for (var i = 0; i < 12; i++)
        {
            rt.Tick(1f / 32f);
            farthest = MathF.Max(farthest, (camera.Transform.LocalPosition - Rest).Length());
        }

        // The lower bound catches a setting that damps too much, such as Full reaching only 0.04.
        // For Off the range shrinks to nearly nothing.
        Assert.InRange(farthest, reach * 0.5f, reach + 1e-5f);
    }
}
