using Velmorath.Engine;

namespace Velmorath.Content;

/// <summary>Every sound of the game, made in code: each clip's length is known at once, its samples are made once, when first needed.</summary>
public static class SoundBank
{
    private static readonly SoundRecipe OpeningMusicRecipe = new("openingMusic", MenuMusic.Loop, _ => MenuMusic.Render());
    private static readonly SoundRecipe ButtonRecipe = new("button", 0.09f, SignalSounds.Button);
    private static readonly SoundRecipe ShotSimpleRecipe = new("shot-simple", 0.9f, GunSounds.ShotSimple);
    private static readonly SoundRecipe ShotShotgunRecipe = new("shot-shotgun", 1.3f, GunSounds.ShotShotgun);
    private static readonly SoundRecipe ShotDoubleRecipe = new("shot-double", 1.2f, GunSounds.ShotDouble);
    private static readonly SoundRecipe ReloadRecipe = new("reload", 0.42f, GunSounds.Reload);
    private static readonly SoundRecipe GrenadeThrowRecipe = new("grenade-throw", 0.6f, BlastSounds.GrenadeThrow);
    private static readonly SoundRecipe ExplosionRecipe = new("explosion", 1.45f, BlastSounds.Explosion);
    private static readonly SoundRecipe HitFleshRecipe = new("hit-flesh", 0.3f, s => ImpactSounds.HitFlesh(s, 61, 130f, 0.25f));
    private static readonly SoundRecipe HitFlesh2Recipe = new("hit-flesh-2", 0.3f, s => ImpactSounds.HitFlesh(s, 62, 100f, 0.4f));
    private static readonly SoundRecipe Death1Recipe = new("death-1", 0.55f, s => VoiceSounds.Death(63, 200f, 95f, Vowel.Ah, Vowel.Uh, s, 0.2f));
    private static readonly SoundRecipe Death2Recipe = new("death-2", 0.7f, s => VoiceSounds.Death(64, 170f, 80f, Vowel.Eh, Vowel.Oh, s, 0.3f));
    private static readonly SoundRecipe AxeHit1Recipe = new("axe-hit-1", 0.85f, s => ImpactSounds.AxeHit(s, 71, 95f));
    private static readonly SoundRecipe AxeHit2Recipe = new("axe-hit-2", 1.05f, s => ImpactSounds.AxeHit(s, 72, 80f));
    private static readonly SoundRecipe AxeHit3Recipe = new("axe-hit-3", 0.7f, s => ImpactSounds.AxeHit(s, 73, 110f));
    private static readonly SoundRecipe BattleCryRecipe = new("battle-cry", 1.45f, VoiceSounds.BattleCry);
    private static readonly SoundRecipe NoticeRecipe = new("notice", 1.05f, SignalSounds.Notice);
    private static readonly SoundRecipe WarningRecipe = new("warning", 0.34f, SignalSounds.Warning);
    private static readonly SoundRecipe LockedRecipe = new("locked", 0.2f, SignalSounds.Locked);
    private static readonly SoundRecipe FootstepRecipe = new("footstep", 0.22f, ImpactSounds.Footstep);
    private static readonly SoundRecipe CrateDropRecipe = new("crate-drop", 0.3f, ImpactSounds.CrateDrop);
    private static readonly SoundRecipe ShotRifleRecipe = new("shot-rifle", 0.9f, GunSounds.ShotRifle);
    private static readonly SoundRecipe BoltRecipe = new("bolt", 0.62f, GunSounds.Bolt);
    private static readonly SoundRecipe ShotFarRecipe = new("shot-far", 0.8f, GunSounds.ShotFar);
    private static readonly SoundRecipe GrenadeLobRecipe = new("grenade-lob", 1.1f, BlastSounds.GrenadeLob);
    private static readonly SoundRecipe VictoryRecipe = new("victory", 1.35f, SignalSounds.Victory);
    private static readonly SoundRecipe DefeatRecipe = new("defeat", 1.45f, SignalSounds.Defeat);
    private static readonly SoundRecipe JkaraRecipe = new("jkara", 2.5f, WarCrySounds.PlayerCall);
    private static readonly SoundRecipe JkaraSoldiersRecipe = new("jkara-soldiers", 5f, WarCrySounds.SoldiersAnswer);
    private static readonly SoundRecipe VillagerCryRecipe = new("villager-cry", 0.5f, s => VoiceSounds.Death(65, 360f, 260f, Vowel.Ah, Vowel.Eh, s, 0.3f));
    private static readonly SoundRecipe AssassinCryRecipe = new("assassin-cry", 0.55f, VoiceSounds.Shout);
    private static readonly SoundRecipe Stab1Recipe = new("stab-1", 0.75f, s => ImpactSounds.Stab(s, 74, 150f, 160f));
    private static readonly SoundRecipe Stab2Recipe = new("stab-2", 0.9f, s => ImpactSounds.Stab(s, 76, 120f, 135f));

    /// <summary>Every sound, in no particular order.</summary>
    public static IReadOnlyList<SoundRecipe> All { get; } =
    [
        OpeningMusicRecipe, ButtonRecipe, ShotSimpleRecipe, ShotShotgunRecipe, ShotDoubleRecipe, ReloadRecipe,
        GrenadeThrowRecipe, ExplosionRecipe, HitFleshRecipe, HitFlesh2Recipe, Death1Recipe, Death2Recipe,
        AxeHit1Recipe, AxeHit2Recipe, AxeHit3Recipe, BattleCryRecipe, NoticeRecipe, WarningRecipe, LockedRecipe,
        FootstepRecipe, CrateDropRecipe, VictoryRecipe, DefeatRecipe, JkaraRecipe, JkaraSoldiersRecipe,
        VillagerCryRecipe, AssassinCryRecipe, Stab1Recipe, Stab2Recipe,
        ShotRifleRecipe, BoltRecipe,
        ShotFarRecipe, GrenadeLobRecipe,
    ];

    /// <summary>The title-screen loop; play it with <c>Loop</c> on.</summary>
    public static AudioClip OpeningMusic => OpeningMusicRecipe.Clip;
    public static AudioClip Button => ButtonRecipe.Clip;
    public static AudioClip ShotSimple => ShotSimpleRecipe.Clip;
    public static AudioClip ShotShotgun => ShotShotgunRecipe.Clip;
    public static AudioClip ShotDouble => ShotDoubleRecipe.Clip;
    public static AudioClip Reload => ReloadRecipe.Clip;
    public static AudioClip GrenadeThrow => GrenadeThrowRecipe.Clip;
    public static AudioClip Explosion => ExplosionRecipe.Clip;
    public static AudioClip HitFlesh => HitFleshRecipe.Clip;
    public static AudioClip HitFlesh2 => HitFlesh2Recipe.Clip;
    public static AudioClip Death1 => Death1Recipe.Clip;
    public static AudioClip Death2 => Death2Recipe.Clip;
    public static AudioClip AxeHit1 => AxeHit1Recipe.Clip;
    public static AudioClip AxeHit2 => AxeHit2Recipe.Clip;
    public static AudioClip AxeHit3 => AxeHit3Recipe.Clip;
    public static AudioClip BattleCry => BattleCryRecipe.Clip;
    public static AudioClip Notice => NoticeRecipe.Clip;
    public static AudioClip Warning => WarningRecipe.Clip;
    public static AudioClip Locked => LockedRecipe.Clip;
    public static AudioClip Footstep => FootstepRecipe.Clip;
    public static AudioClip CrateDrop => CrateDropRecipe.Clip;
    public static AudioClip ShotRifle => ShotRifleRecipe.Clip;
    public static AudioClip Bolt => BoltRecipe.Clip;
    public static AudioClip Victory => VictoryRecipe.Clip;

    /// <summary>An enemy rifleman's shot, far off; the rifleman varies its pitch.</summary>
    public static AudioClip ShotFar => ShotFarRecipe.Clip;

    /// <summary>An enemy grenade thrown: grunt, whoosh and a falling whistle, played by the grenade as it leaves the hand.</summary>
    public static AudioClip GrenadeLob => GrenadeLobRecipe.Clip;
    public static AudioClip Defeat => DefeatRecipe.Clip;
    public static AudioClip VillagerCry => VillagerCryRecipe.Clip;
    public static AudioClip AssassinCry => AssassinCryRecipe.Clip;
    public static AudioClip Stab1 => Stab1Recipe.Clip;
    public static AudioClip Stab2 => Stab2Recipe.Clip;

    /// <summary>The player's war cry; its length times the soldiers' answer.</summary>
    public static AudioClip Jkara => JkaraRecipe.Clip;

    /// <summary>The soldiers' answer to the war cry; they fire again 2.5 s before it ends.</summary>
    public static AudioClip JkaraSoldiers => JkaraSoldiersRecipe.Clip;

    /// <summary>Makes every sound loadable by path ("sounds/&lt;name&gt;") in <paramref name="resources"/>; nothing is synthesised yet.</summary>
    public static void RegisterAll(Resources resources)
    {
        foreach (var recipe in All) resources.RegisterAudio(recipe.Path, recipe.Clip);
    }

    /// <summary>
    /// Makes the effects' samples on worker threads, so a program has them before its battle first plays
    /// them without holding up its start; one line to <paramref name="log"/> says when they were done. The
    /// music is left to its first play, which a battle never makes.
    /// </summary>
    public static Task BuildEffectsInBackground(Log log) => Task.Run(() =>
    {
#pragma warning disable RS0030 // Real time for the log line alone: no battle reads it.
        var started = System.Diagnostics.Stopwatch.StartNew();
#pragma warning restore RS0030
        var effects = All.Where(r => r != OpeningMusicRecipe).ToArray();
        Parallel.ForEach(effects, recipe => _ = recipe.Clip.Pcm);
        log.Info($"sounds: {effects.Length} effects made in the background in {started.Elapsed.TotalMilliseconds:F0} ms; the music waits for its first play");
    });
}
