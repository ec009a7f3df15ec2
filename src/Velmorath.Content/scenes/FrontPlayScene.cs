using Velmorath.Engine;
using Velmorath.Game;

namespace Velmorath.Content;

/// <summary>
/// The title screen: the name over the painted frontier, the level types down the right in the order they
/// open, the games service's and the outside pages' round buttons along the bottom, quit in the corner and
/// the privacy notice over it all when asked for.
/// </summary>
internal static class FrontPlayScene
{
    /// <summary>The level types in the order winning opens them, with the level code each passes to the loader.</summary>
    private static readonly (string Name, string Caption, int Code)[] LevelTypes =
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
        var focusOrder = new List<Button>();
        for (var i = 0; i < LevelTypes.Length; i++)
        {
            var (name, caption, code) = LevelTypes[i];
            focusOrder.Add(LevelTypeButton(art, menu, name, caption, new Vec2(-250f, 110f - i * 90f), choice.playButtonSound, () => loader.loadNewLevel(code)));
            focusOrder[^1].Object.Add(new scrollButton { buttonINdex = code });
        }
        var hint = Widgets.Label(Widgets.Place(menu, "SingingText", new Vec2(1f, 0.5f), Widgets.Middle, new Vec2(-250f, 165f), new Vec2(420f, 40f)),
            "Choose a road to begin", 26f, Widgets.Parchment, outline: true);
        title.singingText = hint;

        var corner = new Vec2(0f, 0f);
        (string Name, string Icon, string Caption, Action OnClick)[] round =
        [
            ("Medals", "icon-medal", "Medals", title.handleMedalsButtonPressed),
            ("Leaderboard", "icon-leaderboard", "Leaders", title.handleLeadersButtonPressed),
            ("Page", "icon-page", "Our page", title.handleFBButtonPressed),
            ("News", "icon-news", "News", title.handleTwitterButtonPressed),
            ("Privacy", "icon-privacy", "Privacy", title.handlePrivacyButtonPressed),
        ];
        for (var i = 0; i < round.Length; i++)
            focusOrder.Add(RoundButton(art, menu, round[i].Name, round[i].Icon, round[i].Caption, corner, new Vec2(90f + i * 128f, 96f), title.playButtonSound, round[i].OnClick));
        title.medals = focusOrder[LevelTypes.Length];
        title.leaderboard = focusOrder[LevelTypes.Length + 1];
        focusOrder.Add(RoundButton(art, menu, "Quit", "icon-quit", "Quit", Widgets.TopRight, new Vec2(-70f, -66f), title.playButtonSound, title.handleCrossButtonPressed));

        var privacy = PrivacyPanel.Build(art, canvas, title);
        title.privacyText = privacy.Panel;
        menu.Add(new PanelFocus { buttons = focusOrder, focusMark = focusMark, markOutset = FocusMark.Outset, coveredBy = [privacy.Panel] });
        canvas.Add(new EscapeKey { buttons = [privacy.Close] });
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
        Widgets.Picture(Widgets.Place(button.Object, "Icon", Widgets.Middle, Vec2.Zero, new Vec2(56f, 56f)), art.Sprite("ui/menus/" + icon));
        Widgets.Label(Widgets.Place(button.Object, "Caption", new Vec2(0.5f, 0f), new Vec2(0f, -18f), new Vec2(170f, 32f)), caption, 24f, Widgets.Parchment, outline: true);
        return button;
    }
}
