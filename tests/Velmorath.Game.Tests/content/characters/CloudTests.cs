/*
 * Runs a single cloud in a bare Runtime, once for each drift value, to check that its animation
 * carries it through the view and ends with its removal.
 */
using Velmorath.Content;
using Velmorath.Engine;

namespace Velmorath.Game.Tests.Characters;

public class CloudTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_cloud_drifts_across_the_sky_and_is_removed_once_past_the_right_edge(int drift)
    {
        var rt = new Runtime(new RuntimeSetup { RethrowCallbackErrors = true });
        var cloud = rt.ActiveScene.Instantiate(Effects.Clouds[0], new Vec3(-50f, 0f, 0f), Quaternion.Identity);
        rt.Tick(0.1f);
        cloud.Get<Animator>()!.SetInteger("cloud", drift);

        var seenOnScreen = false;
        for (var t = 0f; t < 400f && cloud.Exists(); t += 0.25f)
        {
            rt.Tick(0.25f);
            // The tick may just have removed the cloud, so its existence is checked again before
            // its child is read.
            if (cloud.Exists() && MathF.Abs(cloud.FindChild("sky")!.Transform.Position.X) < 6f) seenOnScreen = true;
        }

        Assert.True(seenOnScreen);
        Assert.False(cloud.Exists());
    }
}
