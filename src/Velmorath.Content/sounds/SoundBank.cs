using Velmorath.Engine;

namespace Velmorath.Content;

/// <summary>Every sound of the game, made in code: each clip is built the first time it is used, then kept.</summary>
public static class SoundBank
{
    private static readonly SoundRecipe OpeningMusicRecipe = new("openingMusic", MenuMusic.Render);
    private static readonly SoundRecipe ButtonRecipe = new("button", SignalSounds.Button);
    private static readonly SoundRecipe ShotSimpleRecipe = new("shot-simple", GunSounds.ShotSimple);
    private static readonly SoundRecipe ShotShotgunRecipe = new("shot-shotgun", GunSounds.ShotShotgun);
    private static readonly SoundRecipe ShotDoubleRecipe = new("shot-double", GunSounds.ShotDouble);
    private static readonly SoundRecipe ReloadRecipe = new("reload", GunSounds.Reload);
    private static readonly SoundRecipe GrenadeThrowRecipe = new("grenade-throw", BlastSounds.GrenadeThrow);
    private static readonly SoundRecipe ExplosionRecipe = new("explosion", BlastSounds.Explosion);
    private static readonly SoundRecipe HitFleshRecipe = new("hit-flesh", () => ImpactSounds.HitFlesh(61, 130f, 0.25f));
    private static readonly SoundRecipe HitFlesh2Recipe = new("hit-flesh-2", () => ImpactSounds.HitFlesh(62, 100f, 0.4f));
    private static readonly SoundRecipe Death1Recipe = new("death-1", () => VoiceSounds.Death(63, 200f, 95f, Vowel.Ah, Vowel.Uh, 0.55f, 0.2f));
    private static readonly SoundRecipe Death2Recipe = new("death-2", () => VoiceSounds.Death(64, 170f, 80f, Vowel.Eh, Vowel.Oh, 0.7f, 0.3f));
    private static readonly SoundRecipe AxeHit1Recipe = new("axe-hit-1", () => ImpactSounds.AxeHit(71, 95f, 0.5f));
    private static readonly SoundRecipe AxeHit2Recipe = new("axe-hit-2", () => ImpactSounds.AxeHit(72, 80f, 0.7f));
    private static readonly SoundRecipe AxeHit3Recipe = new("axe-hit-3", () => ImpactSounds.AxeHit(73, 110f, 0.35f));
    private static readonly SoundRecipe BattleCryRecipe = new("battle-cry", VoiceSounds.BattleCry);
    private static readonly SoundRecipe NoticeRecipe = new("notice", SignalSounds.Notice);
    private static readonly SoundRecipe WarningRecipe = new("warning", SignalSounds.Warning);
    private static readonly SoundRecipe LockedRecipe = new("locked", SignalSounds.Locked);
    private static readonly SoundRecipe FootstepRecipe = new("footstep", ImpactSounds.Footstep);
    private static readonly SoundRecipe VictoryRecipe = new("victory", SignalSounds.Victory);
    private static readonly SoundRecipe DefeatRecipe = new("defeat", SignalSounds.Defeat);

    /// <summary>Every sound, in no particular order.</summary>
    public static IReadOnlyList<SoundRecipe> All { get; } =
    [
        OpeningMusicRecipe, ButtonRecipe, ShotSimpleRecipe, ShotShotgunRecipe, ShotDoubleRecipe, ReloadRecipe,
        GrenadeThrowRecipe, ExplosionRecipe, HitFleshRecipe, HitFlesh2Recipe, Death1Recipe, Death2Recipe,
        AxeHit1Recipe, AxeHit2Recipe, AxeHit3Recipe, BattleCryRecipe, NoticeRecipe, WarningRecipe, LockedRecipe,
        FootstepRecipe, VictoryRecipe, DefeatRecipe,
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
    public static AudioClip Victory => VictoryRecipe.Clip;
    public static AudioClip Defeat => DefeatRecipe.Clip;

    /// <summary>Makes every sound loadable by path ("sounds/&lt;name&gt;") in <paramref name="resources"/>.</summary>
    public static void RegisterAll(Resources resources)
    {
        BuildAll();
        foreach (var recipe in All) resources.RegisterAudio(recipe.Path, recipe.Clip);
    }

    /// <summary>Builds every clip on worker threads, so a program can start it early and register them later without waiting.</summary>
    public static Task BuildInBackground() => Task.Run(BuildAll);

    // Side by side the clips take about as long as the music alone; a clip already built is not built again.
    private static void BuildAll() => Parallel.ForEach(All, recipe => _ = recipe.Clip);
}
