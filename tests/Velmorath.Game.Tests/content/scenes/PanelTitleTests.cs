/*
 * Checks the line drawn under each panel title. After one frame of the loaded scene, the test
 * works out the bottom of the letters from the font size and compares it with the top of the rule,
 * then checks that the rule stays within the panel's width.
 */
using Velmorath.Content;
using Velmorath.Engine;

namespace Velmorath.Game.Tests.Scenes;

/// <summary>Every panel title of the real content has its rule at the same place under its letters.</summary>
public sealed class PanelTitleTests
{
    [Theory]
    [InlineData("FrontPlay", "PrivacyCard", "Heading")]
    [InlineData("FrontPlay", "SettingsPanel", "Title")]
    [InlineData("Buttons", "Board", "LevelText")]
    [InlineData(ContentScenes.BorderLevel, "PausePanel", "Title")]
    [InlineData(ContentScenes.BorderLevel, "LeaveCard", "Title")]
    [InlineData(ContentScenes.BorderLevel, "QuitCard", "Title")]
    [InlineData(ContentScenes.BorderLevel, "SaveMePanel", "Title")]
    [InlineData(ContentScenes.BorderLevel, "EndLevelPanel", "FailPassText")]
    [InlineData(ContentScenes.BorderLevel, "RatingWindow", "Text")]
    [InlineData(ContentScenes.BorderLevel, "AdWatchedWindow", "Text")]
    public void A_panel_title_s_rule_runs_just_under_its_letters_and_inside_the_panel(string scene, string panel, string title)
    {
        using var host = ContentScene.Load(scene);
        host.Step();
        var card = host.Find(panel)!;
        var text = card.FindChild(title)!;
        // The rule is found by name alone: the title "Heading" needs a "HeadingRule" below the
        // same panel.
        var rule = card.FindChild(title + "Rule") ?? throw new Xunit.Sdk.XunitException($"'{title}' of '{panel}' has no rule.");
        var size = text.Get<Text>()!.FontSize;
        var letters = Rect(text);
        // The letters fill the type's size about the middle of their line.
        var bottomOfLetters = letters.Center.Y - size / 2f;
        var ruleRect = Rect(rule);

        // Y grows upwards, so YMax is the rule's top edge. At size 40 the gap may be 0 to 12; a
        // negative gap means the rule cuts into the letters.
        Assert.InRange(bottomOfLetters - ruleRect.YMax, 0f, size * 0.3f);
        Assert.True(ruleRect.X >= Rect(card).X && ruleRect.XMax <= Rect(card).XMax, $"The rule of '{title}' leaves '{panel}'.");
    }

    private static Rect Rect(SceneObject obj) => obj.Get<RectTransform>()!.GetCanvasRect();
}
