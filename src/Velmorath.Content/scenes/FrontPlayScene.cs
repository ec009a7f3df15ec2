using System.Collections.Immutable;
using Velmorath.Engine;
using Velmorath.Game.Flow;
using Velmorath.Game.Loading;

namespace Velmorath.Content;

/// <summary>
/// The title screen: the name over the painted frontier, the level types down the right in the order they
/// open, the games service's, the outside pages' and the settings' round buttons along the bottom, the recorded
/// battles' and quit in the corner, and the privacy notice or the settings over it all when asked for.
/// </summary>
internal static class FrontPlayScene
{
    /// <summary>The level types in the order winning opens them, with the level code each passes to the loader.</summary>
    private static readonly ImmutableArray<(string Name, string Caption, int Code)> LevelTypes =
    [
        ("BorderPass", "Border Pass", 1),
        ("AssassinHunt", "Assassin Hunt", 4),
        ("FortDefence", "Fort Defence", 2),
        ("HillWatch", "Hill Watch", 3),
        ("Endless", "Endless", 5),
    ];

    private static readonly Vec2 RoadSize = new(400f, 84f);
    private static readonly Vec2 RoundSize = new(92f, 92f);

    public static void Build(ArtCatalog art, Scene scene)
    {
        var manager = scene.Create("Manager");
        var title = manager.Add(new FrontPlayLevelManager());
        var choice = manager.Add(new ScrollLevelManager());
        manager.Add(new Animator { Controller = MenuAnimations.TitleOpening });
        // A plain screen: the level selection comes up at once.
        var loader = LoadingScreen.Build(art, manager);
        loader.simpleLoading = true;

        var canvas = MenuLook.Canvas(scene, MenuLook.Painted(art));
        MenuLook.Heading(canvas, "Title", "Velmorath", new Vec2(-120f, -92f), 118f);
        MenuLook.Heading(canvas, "Tagline", "Hold the frontier wall", new Vec2(-120f, -178f), 34f);

        var menu = Widgets.Fill(canvas, "Menu");
        var focusMark = FocusMark.Build(art, menu);
        var focusOrder = LevelTypeSigns(art, menu, choice, loader);
        title.singingText = Widgets.Label(Widgets.Place(menu, "SingingText", new Vec2(1f, 0.5f), Widgets.Middle, new Vec2(-250f, 165f), new Vec2(420f, 40f)),
            "Choose a road to begin", 26f, Widgets.Parchment, outline: true);

        var privacy = PrivacyPanel.Build(art, canvas, title);
        title.privacyText = privacy.Panel;
        var settings = SettingsPanel.Build(art, canvas, title.playButtonSound);
        // Over the privacy notice, whose policy page may be the one that did not open.
        var addressClose = AddressPanel.Build(art, canvas, title);

        // Along the bottom, left to right.
        Button Round(string name, string icon, string caption, int slot, Action onClick) =>
            RoundButton(art, menu, name, icon, caption, Widgets.BottomLeft, new Vec2(90f + slot * 128f, 96f), title.playButtonSound, onClick);
        title.medals = Round("Medals", "ui/menus/icon-medal", "Medals", 0, title.handleMedalsButtonPressed);
        title.leaderboard = Round("Leaderboard", "ui/menus/icon-leaderboard", "Leaders", 1, title.handleLeadersButtonPressed);
        focusOrder.AddRange(
        [
            title.medals,
            title.leaderboard,
            Round("Page", "ui/menus/icon-page", "Our page", 2, title.handleFBButtonPressed),
            Round("News", "ui/menus/icon-news", "News", 3, title.handleTwitterButtonPressed),
            Round("Privacy", "ui/menus/icon-privacy", "Privacy", 4, title.handlePrivacyButtonPressed),
            Round("Settings", SettingsPanel.Icon, "Settings", 5, settings.Screen.open),
            RoundButton(art, menu, "Replays", "ui/menus/icon-replays", "Replays", Widgets.TopRight, new Vec2(-198f, -66f), title.playButtonSound, title.handleReplaysButtonPressed),
            RoundButton(art, menu, "Quit", "ui/menus/icon-quit", "Quit", Widgets.TopRight, new Vec2(-70f, -66f), title.playButtonSound, title.handleCrossButtonPressed),
        ]);

        menu.Add(new PanelFocus { buttons = [.. focusOrder], focusMark = focusMark, markOutset = FocusMark.Outset });
        // The address of a page that did not open draws over the privacy notice, so Esc closes it first.
        canvas.Add(new EscapeKey { buttons = [settings.Close, addressClose, privacy.Close] });
        // The title comes up out of the dark the start-up card faded into.
        ScreenCover.Build(canvas, startOpacity: 1f, runAtStart: StartLoader.FadeSeconds);
    }

    /// <summary>The signs down the right, each opened by its type's stored progress and choosing its type by code.</summary>
    private static List<Button> LevelTypeSigns(ArtCatalog art, SceneObject menu, ScrollLevelManager choice, LoadingManager loader)
    {
        var signs = new List<Button>();
        for (var i = 0; i < LevelTypes.Length; i++)
        {
            var (name, caption, code) = LevelTypes[i];
            var sign = LevelTypeButton(art, menu, name, caption, new Vec2(-250f, 110f - i * 90f), choice.playButtonSound, () => loader.loadNewLevel(code));
            sign.Object.Add(new scrollButton { buttonINdex = code });
            signs.Add(sign);
        }
        return signs;
    }

    /// <summary>A road sign of a level type: shut, under its padlock "lock", until its type is open.</summary>
    private static Button LevelTypeButton(ArtCatalog art, SceneObject menu, string name, string caption, Vec2 position, Action clickSound, Action onClick)
    {
        var button = Widgets.Plank(art, menu, name, "ui/menus/road-button", new Vec2(1f, 0.5f), position, RoadSize, clickSound, onClick);
        button.Interactable = false;
        Widgets.Label(Widgets.Place(button.Object, "Label", Widgets.Middle, new Vec2(-14f, 0f), new Vec2(320f, 60f)), caption, 34f, Widgets.Parchment, outline: true);
        Widgets.Picture(Widgets.Place(button.Object, "lock", new Vec2(1f, 0.5f), new Vec2(-46f, 0f), new Vec2(42f, 48f)), art.Sprite("ui/battle/lock"));
        return button;
    }

    /// <summary>A round wooden button with an icon, its caption under it.</summary>
    private static Button RoundButton(ArtCatalog art, SceneObject menu, string name, string icon, string caption, Vec2 anchor, Vec2 position, Action clickSound, Action onClick)
    {
        var button = Widgets.Plank(art, menu, name, "ui/battle/button-round", anchor, position, RoundSize, clickSound, onClick);
        Widgets.Picture(Widgets.Place(button.Object, "Icon", Widgets.Middle, Vec2.Zero, new Vec2(56f, 56f)), art.Sprite(icon));
        Widgets.Label(Widgets.Place(button.Object, "Caption", Widgets.Bottom, new Vec2(0f, -18f), new Vec2(170f, 32f)), caption, 24f, Widgets.Parchment, outline: true);
        return button;
    }
}
