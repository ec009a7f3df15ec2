/*
 * Gathers the templates of characters, shots, effects and grenades so the wiring tests can go
 * through them by name. The theory data hands out names only, and a test turns a name back into
 * its template through ByName, Shooter or Walker before building it. The templates are shared
 * between tests; what a test may change is the object it builds from one.
 */
using Velmorath.Content;
using Velmorath.Engine;

namespace Velmorath.Game.Tests.Characters;

/// <summary>Every template of the cast, built as a scene would get it.</summary>
internal static class CastTemplates
{
    /// <summary>
    /// A template added here is also picked up by the test that looks for unresolved animation
    /// events, through Names. The keys of the wall soldiers must equal their templates' own names,
    /// because WallSoldierNames yields those names and the tests look them up here.
    /// </summary>
    public static readonly Dictionary<string, Template> ByName = new()
    {
        ["walker-a"] = Content.Characters.WalkerA,
        ["walker-b"] = Content.Characters.WalkerB,
        ["walker-special"] = Content.Characters.WalkerSpecial,
        ["villager"] = Content.Characters.Villager,
        ["assassin-1"] = Content.Characters.Assassin1,
        ["assassin-2"] = Content.Characters.Assassin2,
        ["assassin-3"] = Content.Characters.Assassin3,
        ["walker-c"] = Content.Characters.WalkerC,
        ["walker-special-b"] = Content.Characters.WalkerSpecialB,
        ["walker-special-c"] = Content.Characters.WalkerSpecialC,
        ["simple-shot"] = Shots.Simple,
        ["pellet"] = Shots.Pellet,
        ["double-shot"] = Shots.Double,
        ["GroundHitEffect"] = Effects.GroundHit,
        ["HumanHitEffect"] = Effects.HumanHit,
        ["FeetEffect"] = Effects.Feet,
        ["FallEffect"] = Effects.Fall,
        ["hitDust"] = Effects.HitDust,
        ["cloud-1"] = Effects.Clouds[0],
        ["cloud-2"] = Effects.Clouds[1],
        ["cloud-3"] = Effects.Clouds[2],
        ["volley-shot"] = Shots.Volley,
        ["AISoldier1"] = WallSoldier.Templates[0],
        ["AISoldier2"] = WallSoldier.Templates[1],
        ["shooter2D"] = Content.Characters.Shooter2D,
        ["shooter3D"] = Content.Characters.Shooter3D,
        ["grenadier"] = Content.Characters.Grenadier,
        ["enemy-shot"] = Shots.Enemy,
        ["enemy-grenade"] = Grenades.Enemy,
    };

    /// <summary>The shooting villains: the two riflemen and the special shooters of the border cast.</summary>
    public static readonly Template[] Shooters = [Content.Characters.Shooter2D, Content.Characters.Shooter3D, Content.Characters.Grenadier];

    /// <summary>
    /// Built from the array, so a shooter added there runs through the shooter theories without
    /// further change.
    /// </summary>
    public static TheoryData<string> ShooterNames => new(Shooters.Select(s => s.Name));

    /// <summary>
    /// Single throws on an unknown name as well as on two templates sharing one, so names within
    /// Shooters must be unique.
    /// </summary>
    public static Template Shooter(string name) => Shooters.Single(s => s.Name == name);

    public static readonly Template[] Walkers =
    [
        Content.Characters.WalkerA, Content.Characters.WalkerB, Content.Characters.WalkerSpecial,
        Content.Characters.WalkerC, Content.Characters.WalkerSpecialB, Content.Characters.WalkerSpecialC,
    ];

    public static readonly Template[] Assassins = [Content.Characters.Assassin1, Content.Characters.Assassin2, Content.Characters.Assassin3];

    public static TheoryData<string> Names => new(ByName.Keys);

    public static TheoryData<string> WalkerNames => new(Walkers.Select(w => w.Name));

    /// <summary>
    /// Searches only the walkers, by the template's own name and not by the key in ByName; the name
    /// must be unique among them.
    /// </summary>
    public static Template Walker(string name) => Walkers.Single(w => w.Name == name);

    public static TheoryData<string> WallSoldierNames => new(WallSoldier.Templates.Select(t => t.Name));

    /// <summary>The player's soldier, built under a post of his own.</summary>
    public static SceneObject Player() => Content.Characters.BuildPlayer(new SceneObject("post"));
}
