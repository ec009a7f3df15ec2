using Velmorath.Engine;
using Velmorath.Game.Core;
using Velmorath.Game.Loading;

namespace Velmorath.Game.Frame;

/// <summary>
/// The level context: which battle is being played, the menu sounds and the player's settings. The only
/// game object that survives scene changes; created on first use.
/// </summary>
public sealed class InterLevelManager : Behaviour
{
    public enum LevelType
    {
        BorderLevel = 0,
        HillShooter = 1,
        FortLevel = 2,
        AssasinLevel = 3,
        UnlimitedLevel = 4,
    }

    // The object's two sound sources, attached when the context is created.
    internal AudioSource music = null!;
    internal AudioSource button = null!;

    // 5 is what a battle scene sees when it is started without passing the menus.
    private int currentLevel = 5;
    private LevelType currentLevelType = LevelType.BorderLevel;
    private int currentLevelCode = 1;
    private readonly string playerName = "Pellandor";

    /// <summary>The current runtime's level context, created when it has none or its one was destroyed.</summary>
    public static InterLevelManager Instance
    {
        get
        {
            var host = ManagerSlot.Runtime;
            var context = host.Slots.Get<InterLevelManager>();
            if (context.Exists()) return context!;
            context = Create(host);
            host.Slots.Hold(context, host.Persistent);
            return context;
        }
    }

    public int CurrentLevel
    {
        get => currentLevel;
        set => currentLevel = value;
    }

    public LevelType CurrentLevelType
    {
        get => currentLevelType;
        set => currentLevelType = value;
    }

    public int CurrentLevelCode
    {
        get => currentLevelCode;
        set => currentLevelCode = value;
    }

    public string PlayerName => playerName;

    /// <summary>Read from the store when the context is made, so once a run.</summary>
    public PlayerSettings PlayerSettings { get; private set; } = null!;

    /// <summary>False stops the music; true starts it unless it already plays, so it never restarts mid-tune.</summary>
    public void playMusic(bool value)
    {
        if (!value) music.Stop();
        else if (!music.IsPlaying) music.Play();
    }

    public void playButtonSound() => button.Play();

    /// <summary>The window's own key may have changed full screen this frame.</summary>
    protected override void LateUpdate() => PlayerSettings.KeepFullScreen();

    /// <summary>The scene that plays the current level; the level number only matters for the tutorial.</summary>
    public string getLevelName() => SceneOf(currentLevelType, currentLevel);

    /// <summary>The scene that plays level <paramref name="level"/> of <paramref name="type"/>; empty for a type there is not.</summary>
    public static string SceneOf(LevelType type, int level)
    {
        if (level == 1 && type == LevelType.BorderLevel) return SceneNames.Tutorial;
        return type switch
        {
            LevelType.BorderLevel => SceneNames.BorderLevel,
            LevelType.HillShooter => SceneNames.HillLevel,
            LevelType.FortLevel => SceneNames.FortLevel,
            LevelType.AssasinLevel => SceneNames.AssasinLevel,
            // The endless level is played in the fort scene.
            LevelType.UnlimitedLevel => SceneNames.FortLevel,
            _ => "",
        };
    }

    /// <summary>The level type a menu's level code chooses; null for a code that chooses none.</summary>
    public static LevelType? TypeOfCode(int code) => code switch
    {
        1 => LevelType.BorderLevel,
        2 => LevelType.FortLevel,
        3 => LevelType.HillShooter,
        4 => LevelType.AssasinLevel,
        5 => LevelType.UnlimitedLevel,
        _ => null,
    };

    private static InterLevelManager Create(Runtime host)
    {
        var obj = host.ActiveScene.Create("InterLevelManager");
        var context = obj.Add(new InterLevelManager());
        obj.Add(new AudioSource { PlayOnAwake = false });
        obj.Add(new AudioSource { PlayOnAwake = false });
        var sources = obj.GetAll<AudioSource>();
        context.music = sources[0];
        context.music.Clip = host.Resources.LoadAudio("sounds/openingMusic");
        context.music.Loop = true;
        context.music.Group = AudioGroup.Music;
        context.music.Volume = 0.7f;
        context.button = sources[1];
        context.button.Clip = host.Resources.LoadAudio("sounds/button");
        context.button.Volume = 0.3f;
        context.PlayerSettings = new PlayerSettings(host);
        host.KeepAcrossLoads(obj);
        return context;
    }
}
