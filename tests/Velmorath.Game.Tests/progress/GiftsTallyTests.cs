/*
 * Tests which two gifts the panel picks, how much each adds and what it displays. Stored levels
 * say which items are open and stored amounts say which run short; Parse turns both from text into
 * the settings that GiftShelf writes before the panel exists. Granted then calls ShowGifts and
 * reports only the stocks that changed. When something is short the choice is fixed and one call
 * is enough; with plenty of everything it is random, so those tests draw repeatedly and compare
 * the set of results.
 */
using Velmorath.Engine;
using Velmorath.Game.Tests.Loading;
using static Velmorath.Game.Frame.InterLevelManager;

namespace Velmorath.Game.Tests.Progress;

public class GiftsTallyTests
{
    /// <summary>
    /// A level of 1 marks an item as open. Fort repair has no key here because it is granted
    /// without one.
    /// </summary>
    private const string Everything = "ShotGunLevel=1 DoubleGunLevel=1 GrenadeLevel=1 HumanAidLevel=1";
    /// <summary>
    /// Amounts high enough that nothing counts as short. Rows append pairs after this text to lower
    /// single stocks, which works because Parse keeps the last pair of a key.
    /// </summary>
    private const string Stocked = "ShotGunAmmo=10 DoubleGunAmmo=10 GrenadeAmmo=5 HumanAid=5 FortAid=5";

    [Fact]
    public void The_panel_hides_itself_when_created()
    {
        var shelf = new GiftShelf();

        Assert.False(shelf.Panel.ActiveSelf);
        // The panel registers itself even though it is hidden, so it can still be reached to be
        // shown.
        Assert.Same(shelf.Tally, GiftsTally.Instance);
    }

    /// <summary>
    /// An unlimited level gives 50 rounds, 25 grenades or 10 aids where the others give 20, 10 and
    /// 5. Order decides between two short stocks: with double-gun and shotgun rounds both at 3, the
    /// double gun wins and gets 20. Fort repair at 1 is likewise chosen over player aid at 0, but
    /// at 2 it no longer counts as short, so player aid at 1 is taken.
    /// </summary>
    [Theory]
    // Nothing open: shotgun rounds and fort repairs all the same.
    [InlineData(LevelType.BorderLevel, "", "ShotGunAmmo", 20, "FortAid", 5)]
    [InlineData(LevelType.UnlimitedLevel, "", "ShotGunAmmo", 50, "FortAid", 10)]
    // The scarcest stock wins, grenades over double-gun rounds over shotgun rounds.
    [InlineData(LevelType.BorderLevel, Everything + " " + Stocked + " GrenadeAmmo=1 DoubleGunAmmo=0 ShotGunAmmo=0 HumanAidLevel=0", "GrenadeAmmo", 10, "FortAid", 5)]
    [InlineData(LevelType.UnlimitedLevel, Everything + " " + Stocked + " GrenadeAmmo=1 HumanAidLevel=0", "GrenadeAmmo", 25, "FortAid", 10)]
    [InlineData(LevelType.FortLevel, Everything + " " + Stocked + " DoubleGunAmmo=3 ShotGunAmmo=3 HumanAidLevel=0", "DoubleGunAmmo", 20, "FortAid", 5)]
    [InlineData(LevelType.FortLevel, Everything + " " + Stocked + " ShotGunAmmo=3 HumanAidLevel=0", "ShotGunAmmo", 20, "FortAid", 5)]
    // A stock that runs low but is locked does not count.
    [InlineData(LevelType.FortLevel, "ShotGunLevel=1 ShotGunAmmo=10 DoubleGunAmmo=0 GrenadeAmmo=0 FortAid=5", "ShotGunAmmo", 20, "FortAid", 5)]
    // On the hills grenades stand in for shotgun rounds, once grenades are open.
    [InlineData(LevelType.HillShooter, Everything + " " + Stocked + " ShotGunAmmo=3 HumanAidLevel=0", "GrenadeAmmo", 10, "FortAid", 5)]
    [InlineData(LevelType.HillShooter, "ShotGunLevel=1 ShotGunAmmo=3 FortAid=5", "ShotGunAmmo", 20, "FortAid", 5)]
    [InlineData(LevelType.HillShooter, Everything + " " + Stocked + " DoubleGunAmmo=3 HumanAidLevel=0", "DoubleGunAmmo", 20, "FortAid", 5)]
    // Aid: the hills want player aid once it is open, else fort repair runs out first, then player aid.
    [InlineData(LevelType.HillShooter, "HumanAidLevel=1 FortAid=0 HumanAid=5", "ShotGunAmmo", 20, "HumanAid", 5)]
    [InlineData(LevelType.HillShooter, "FortAid=5 HumanAid=0", "ShotGunAmmo", 20, "FortAid", 5)]
    [InlineData(LevelType.BorderLevel, "HumanAidLevel=1 FortAid=1 HumanAid=0", "ShotGunAmmo", 20, "FortAid", 5)]
    [InlineData(LevelType.BorderLevel, "HumanAidLevel=1 FortAid=2 HumanAid=1", "ShotGunAmmo", 20, "HumanAid", 5)]
    [InlineData(LevelType.UnlimitedLevel, "HumanAidLevel=1 FortAid=2 HumanAid=1", "ShotGunAmmo", 50, "HumanAid", 10)]
    [InlineData(LevelType.BorderLevel, "FortAid=2 HumanAid=1", "ShotGunAmmo", 20, "FortAid", 5)]
    public void The_gifts_refill_what_runs_short_and_land_in_the_stored_inventory(
        LevelType type, string stored, string ammunition, int ammunitionAdded, string aid, int aidAdded)
    {
        // The level is 4 throughout, so the rows differ only by level type and stored values.
        var shelf = new GiftShelf(type, 4, Parse(stored));

        var granted = shelf.Granted();

        // Comparing whole dictionaries also proves that no third stock was touched, since Granted
        // lists whatever changed.
        Assert.Equal(new Dictionary<string, int> { [ammunition] = ammunitionAdded, [aid] = aidAdded }, granted);
        Assert.Equal(("+" + ammunitionAdded, "+" + aidAdded), (shelf.Tally.gift1Text.Value, shelf.Tally.gift2Text.Value));
        Assert.Same(Picture(ammunition), shelf.Tally.gift1Image.Sprite);
        Assert.Same(Picture(aid), shelf.Tally.gift2Image.Sprite);
    }

    [Theory]
    // What is open → every ammunition the draw can give, with every stock plentiful.
    [InlineData("", "ShotGunAmmo")]
    [InlineData("ShotGunLevel=1", "ShotGunAmmo")]
    [InlineData("ShotGunLevel=1 GrenadeLevel=1", "ShotGunAmmo GrenadeAmmo")]
    [InlineData("ShotGunLevel=1 GrenadeLevel=1 DoubleGunLevel=1", "ShotGunAmmo GrenadeAmmo DoubleGunAmmo")]
    public void With_nothing_short_the_ammunition_is_drawn_among_the_open_weapons_only(string open, string drawn)
    {
        // The open weapons come first and the full stocks after them; the two sets of keys do not
        // overlap, so neither overrides the other.
        var shelf = new GiftShelf(LevelType.FortLevel, 2, Parse(open + " " + Stocked));

        // Draws share one shelf, but grants only add to the stocks, so nothing becomes short along
        // the way. If three kinds came up equally often, the chance of missing a given one in 60
        // draws would be (2/3)^60, about 3 in 100 billion. Take(3) keeps the ammunition names and
        // leaves the aids out.
        var seen = Enumerable.Range(0, 60).Select(_ => shelf.Granted().Keys.First(GiftShelf.Stocks.Take(3).Contains)).ToHashSet();

        // Set equality fails both when a locked weapon was drawn and when an open one never came
        // up.
        Assert.Equal(drawn.Split(' ').ToHashSet(), seen);
    }

    [Theory]
    [InlineData("HumanAidLevel=1", "FortAid HumanAid")]
    [InlineData("HumanAidLevel=0", "FortAid")]
    public void With_nothing_short_the_aid_is_drawn_between_the_two_once_player_aid_is_open(string open, string drawn)
    {
        var shelf = new GiftShelf(LevelType.FortLevel, 2, Parse(open + " " + Stocked));

        // A call also grants ammunition, so the aid has to be picked out of the changed stocks by
        // name.
        var seen = Enumerable.Range(0, 60).Select(_ => shelf.Granted().Keys.First(k => k is "FortAid" or "HumanAid")).ToHashSet();

        Assert.Equal(drawn.Split(' ').ToHashSet(), seen);
    }

    /// <summary>
    /// The gun pictures belong to the gift panel and the rest are the loader's tip pictures. A
    /// stock not named here falls through to the fort picture.
    /// </summary>
    private static Sprite Picture(string stock) => stock switch
    {
        "ShotGunAmmo" => GiftShelf.ShotGun,
        "DoubleGunAmmo" => GiftShelf.Double,
        "GrenadeAmmo" => SceneChain.Grenade,
        "HumanAid" => SceneChain.HumanAid,
        _ => SceneChain.Fort,
    };

    /// <summary>"Key=value" pairs apart by spaces; a later pair of the same key wins.</summary>
    internal static (string Key, int Value)[] Parse(string stored) =>
        stored.Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(pair => pair.Split('='))
            .GroupBy(p => p[0])
            .Select(g => (g.Key, int.Parse(g.Last()[1])))
            .ToArray();
}
