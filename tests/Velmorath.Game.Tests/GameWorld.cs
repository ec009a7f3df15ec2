using Velmorath.Engine;

namespace Velmorath.Game.Tests;

/// <summary>A fresh host for one test: its own settings, and the level context starts over in it.</summary>
internal static class GameWorld
{
    public static Runtime New(
        InterLevelManager.LevelType type = InterLevelManager.LevelType.BorderLevel, int level = 5, Services? services = null, bool withMenuSounds = false,
        IInputSource? input = null, IStoredSettings? settings = null)
    {
        var rt = new Runtime(new RuntimeSetup { RethrowCallbackErrors = true, Settings = settings ?? new MemoryStoredSettings(), Services = services, Input = input });
        if (withMenuSounds)
        {
            // The level context loads its two clips when it is created, so they must be there first.
            rt.Resources.RegisterAudio("sounds/openingMusic", Clip("openingMusic", seconds: 3f));
            rt.Resources.RegisterAudio("sounds/button", Clip("button", seconds: 0.5f));
        }
        rt.MakeCurrent();
        InterLevelManager.Instance.CurrentLevelType = type;
        InterLevelManager.Instance.CurrentLevel = level;
        return rt;
    }

    public static AudioClip Clip(string name, float seconds, int sampleRate = 8000) =>
        AudioClip.FromSamples(name, new float[(int)(seconds * sampleRate)], sampleRate);

    public static void RunFor(this Runtime rt, float seconds, float frame = 0.25f)
    {
        for (var t = 0f; t < seconds; t += frame) rt.Tick(frame);
    }

    /// <summary>
    /// The war cry's sound objects, the player's cry <paramref name="cry"/> seconds long and the soldiers' answer
    /// <paramref name="answer"/>, and its gauge "JkaraFillImage", as every battle scene has: the war cry's manager
    /// takes the gauge when it is created, so they come first.
    /// </summary>
    public static Image AddWarCryParts(this Runtime rt, float cry = 2.5f, float answer = 5f)
    {
        var scene = rt.ActiveScene;
        scene.Create("JkaraAudio").Add(new AudioSource { Clip = Clip("jkara", cry), PlayOnAwake = false });
        scene.Create("JkaraSoldierAudio").Add(new AudioSource { Clip = Clip("jkaraSoldiers", answer), PlayOnAwake = false });
        return scene.Create("JkaraFillImage").Add(new Image());
    }

    /// <summary>A notice bar with its two banners (controller, text, picture) and the "NotificationSound" source, as every battle scene has.</summary>
    public static NoticeBar AddNoticeBar(this Runtime rt)
    {
        var scene = rt.ActiveScene;
        scene.Create("NotificationSound").Add(new AudioSource { PlayOnAwake = false });
        var bar = scene.Create("NoticeBar");
        var controller = new AnimatorControllerBuilder("NoticeBar")
            .Layer("Base", l => l.State("NoticeBarUp", new AnimationClipBuilder("NoticeBarUp", 2f).Build()).State("Down", null))
            .Build();
        var banners = new SceneObject[2];
        for (var i = 0; i < banners.Length; i++)
        {
            banners[i] = scene.Create(i == 0 ? "PlainBanner" : "ItemBanner", bar);
            banners[i].Add(new Animator { Controller = controller });
            banners[i].Add(new Text());
            banners[i].Add(new Image());
        }
        return bar.Add(new NoticeBar
        {
            noticeAnimator = [banners[0].Get<Animator>()!, banners[1].Get<Animator>()!],
            noticeText = [banners[0].Get<Text>()!, banners[1].Get<Text>()!],
            noticeImage = [banners[0].Get<Image>()!, banners[1].Get<Image>()!],
        });
    }
}
