using System.Collections.Immutable;
using Velmorath.Engine;
using Velmorath.Game.Flow;
using Velmorath.Game.Loading;
using Velmorath.Game.Progress;

namespace Velmorath.Content;

/// <summary>
/// The level selection of the chosen type, on a parchment board over the painted frontier: the title at the
/// top, the type's picture and mission on the left, the six days (or the endless level's one button) on the
/// right, and the way back to the title in the corner.
/// </summary>
internal static class ButtonsScene
{
    private const int Columns = 3;

    /// <summary>By child index, as the level selection shows them.</summary>
    private static readonly ImmutableArray<string> Pictures = ["type-border", "type-hill", "type-fort", "type-assassin"];

    private static readonly ImmutableArray<string> Missions =
    [
        "Raiders are crossing the border pass.\nHold the wall and send every one of them back.",
        "Riflemen have dug in on the hills.\nWatch the slopes and pick them off their posts.",
        "The fort itself is under siege.\nKeep its walls standing until the last wave breaks.",
        "An assassin hides among the villagers.\nLet the villagers pass; shoot him before he strikes.",
        "Waves without end. Hold out to 10000;\nevery 50 is saved as you go.",
        "Recruit, the border pass needs you.\nLearn to aim and fire on the training ground first.",
    ];

    private static readonly Vec2 DaySize = new(130f, 130f);
    private const float RowStep = 210f;
    private const float BestSize = 15f;
    private const float BestHeight = 18f;

    public static void Build(ArtCatalog art, Scene scene)
    {
        var managerObject = scene.Create("Manager");
        var selection = managerObject.Add(new ButtonLevelManager());
        // The next battle is worth a tip; the way back asks for the plain screen.
        var loader = LoadingScreen.Build(art, managerObject);

        var canvas = MenuLook.Canvas(scene, MenuLook.Painted(art));
        var board = Widgets.Place(canvas, "Board", Widgets.Middle, new Vec2(0f, -10f), new Vec2(1180f, 640f));
        Widgets.Picture(board, art.Sprite("ui/battle/panel"), stretch: true, blocks: true);
        selection.levelText = PanelTitle.Build(art, board, "LevelText", "", -56f, 60f, new Vec2(560f, 76f));

        var left = new Vec2(0.25f, 0.5f);
        selection.levelSprite = Widgets.Place(board, "LevelSprite", left, Widgets.Middle, new Vec2(30f, 30f), new Vec2(460f, 290f));
        foreach (var picture in Pictures)
            Widgets.Picture(Widgets.Fill(selection.levelSprite, picture), art.Sprite("ui/menus/" + picture)).Object.SetActive(false);
        selection.MissionText = Widgets.Place(board, "MissionText", left, Widgets.Middle, new Vec2(30f, -185f), new Vec2(540f, 100f));
        for (var i = 0; i < Missions.Length; i++)
            Widgets.Label(Widgets.Fill(selection.MissionText, "Mission" + i), Missions[i], 23f).Object.SetActive(false);

        var menu = Widgets.Fill(board, "Menu");
        var focusMark = FocusMark.Build(art, menu);
        var focusOrder = new List<Button>();
        selection.dayButtons = Widgets.Fill(menu, "DayButtons");
        selection.Buttons = Widgets.Fill(selection.dayButtons, "Buttons");
        for (var day = 1; day <= LevelProgress.DaysPerType; day++)
            focusOrder.Add(DayButton(art, selection, loader, day));
        var days = focusOrder.ToArray();

        var endless = Widgets.Plank(art, menu, "UnlimitedLevelButton", "ui/menus/road-button", new Vec2(0.75f, 0.5f), new Vec2(-20f, 0f), new Vec2(440f, 110f),
            selection.playButtonSound, () => loader.loadCurrentLevel(1));
        Widgets.Label(Widgets.Fill(endless.Object, "Label"), "Hold out to 10000", 36f, Widgets.Parchment, outline: true);
        selection.unlimitedlevelButton = endless.Object;
        var endlessBest = Widgets.Place(endless.Object, "UnlimitedBest", Widgets.Bottom, Widgets.Top, new Vec2(0f, -4f), new Vec2(440f, 24f));
        selection.unlimitedBestLabel = Widgets.Label(endlessBest, "", 20f);
        focusOrder.Add(endless);

        // In the board's top left corner, inside its wooden frame.
        var back = Widgets.WoodButton(art, menu, "BackButton", "Back", Widgets.TopLeft, new Vec2(226f, -110f), () =>
        {
            loader.setSimpleLoading(true);
            loader.loadLevel(SceneNames.FrontPlay);
        }, new Vec2(180f, 64f), selection.playButtonSound);
        focusOrder.Add(back);

        menu.Add(new PanelFocus
        {
            buttons = [.. focusOrder],
            focusMark = focusMark,
            markOutset = FocusMark.Outset,
            // Enter plays the day marked next.
            preferred = () => Array.Find(days, d => d.Object.GetInParent<Animator>()!.GetCurrentState().Name == ButtonLevelManager.CurrentLevelState),
        });
        canvas.Add(new EscapeKey { buttons = [back] });
    }

    /// <summary>
    /// Day <paramref name="day"/>: a holder as large as the board, so the focus mark and the button share one frame,
    /// carrying the animator that marks the next level; in it the glow and "Next" tag it shows, then the shut button.
    /// </summary>
    /// <summary>From the day button's middle to its "Next" tag's: clear above the glow and its arrow, however far the glow swells.</summary>
    private const float NextTagRise = 116f;

    private static Button DayButton(ArtCatalog art, ButtonLevelManager selection, LoadingManager loader, int day)
    {
        var holder = Widgets.Fill(selection.Buttons, "Day" + day);
        holder.Add(new Animator { Controller = MenuAnimations.LevelButton });
        var column = (day - 1) % Columns;
        var row = (day - 1) / Columns;
        // Rows far enough apart for the best line under the upper row to stand clear of the lower row's "Next" tag.
        var position = new Vec2(-150f + column * 150f, 30f - row * RowStep);
        var anchor = new Vec2(0.75f, 0.5f);

        Widgets.Picture(Widgets.Place(holder, MenuAnimations.Glow, anchor, Widgets.Middle, position, new Vec2(180f, 180f)), art.Sprite("ui/menus/level-glow"));
        Widgets.Label(Widgets.Place(holder, MenuAnimations.NextTag, anchor, Widgets.Middle, position + new Vec2(0f, NextTagRise), new Vec2(140f, 34f)),
            "Next", 26f, Widgets.Parchment, outline: true);

        var button = Widgets.Plank(art, holder, "Day" + day + "Button", "ui/menus/level-button", anchor, position, DaySize, selection.playButtonSound, () => loader.loadCurrentLevel(day));
        button.Interactable = false;
        Widgets.Label(Widgets.Fill(button.Object, "Label"), day.ToString(System.Globalization.CultureInfo.InvariantCulture), 60f, Widgets.Parchment, outline: true);
        var shut = Widgets.Place(button.Object, "Shut", new Vec2(1f, 0f), new Vec2(-26f, 28f), new Vec2(34f, 40f));
        Widgets.Picture(shut, art.Sprite("ui/battle/lock"));
        button.DisabledGraphic = shut;
        var best = Widgets.Place(holder, "Day" + day + "Best", anchor, Widgets.Middle, position - new Vec2(0f, DaySize.Y / 2f + BestHeight / 2f + 1f), new Vec2(DaySize.X + 16f, BestHeight));
        selection.bestLabels = [.. selection.bestLabels, Widgets.Label(best, "", BestSize)];
        return button;
    }
}
