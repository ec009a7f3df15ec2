using Velmorath.Engine;
using Velmorath.Game.Tests.Battle;

namespace Velmorath.Game.Tests.Report;

/// <summary>The report's page over a won battle's end panel, opened and closed as a player does.</summary>
public sealed class ReportPageTests
{
    [Fact]
    public void R_and_the_Report_button_open_the_page_over_the_end_panel_and_R_Esc_and_Close_go_back()
    {
        using var battle = PlayedBattle.Start(2);
        Assert.True(battle.WinTheBattle(), "The battle was not won.");
        battle.Run(1.5);
        var page = battle.Find("ReportPanel");
        Assert.False(page.ActiveInHierarchy);

        battle.TapKey(Key.R);
        Assert.True(page.ActiveInHierarchy, "R did not open the report.");
        // The end panel's buttons lie under the page: a press on "Menu" reaches the page, and the battle stays.
        battle.Tap("menuButton");
        battle.Run(4);
        Assert.Equal("BorderLevel", battle.SceneName);
        Assert.True(page.ActiveInHierarchy);
        battle.TapKey(Key.Escape);
        Assert.False(page.ActiveInHierarchy, "Esc did not close the report.");
        Assert.True(battle.PanelShown, "The end panel is gone with the report.");

        battle.Tap("reportButton");
        Assert.True(page.ActiveInHierarchy, "The Report button did not open the report.");
        battle.TapKey(Key.R);
        Assert.False(page.ActiveInHierarchy, "R did not close the report.");
        battle.Tap("reportButton");
        battle.Tap("ReportCloseButton");
        Assert.False(page.ActiveInHierarchy, "Close did not close the report.");
        Assert.True(battle.PanelShown);

        // The page shows what the battle did: its kills in the weapons' table and its score beside the day's best.
        Assert.Equal(BattleReport.Instance.Weapon(GunType.gun).Kills.ToString(), battle.PanelText("WeaponCell03"));
        Assert.Equal(ScoreManager.Instance.Score.ToString(), battle.PanelText("Battle0"));
        Assert.Equal("-", battle.PanelText("DayBest0"));
        Assert.NotEmpty(battle.Find("Plot").Transform.Children);
    }
}
