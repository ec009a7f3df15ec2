using Velmorath.Engine;

namespace Velmorath.Content;

/// <summary>Small makers for the widgets the battle screen is made of; positions are canvas units of the 1280 × 720 reference.</summary>
internal static class Widgets
{
    public static readonly Vec2 BottomLeft = new(0f, 0f);
    public static readonly Vec2 TopLeft = new(0f, 1f);
    public static readonly Vec2 Bottom = new(0.5f, 0f);
    public static readonly Vec2 Top = new(0.5f, 1f);
    public static readonly Vec2 TopRight = new(1f, 1f);
    public static readonly Vec2 Middle = new(0.5f, 0.5f);
    public static readonly Vec2 Left = new(0f, 0.5f);

    public static readonly Color Parchment = Color.FromHex("#fbeed2");
    public static readonly Color Ink = Color.FromHex("#3b2616");

    /// <summary>Ink for a line that must stand out of the text around it.</summary>
    public static readonly Color Terracotta = Color.FromHex("#a8482a");

    /// <summary>Caption and padlock of a button that is shut: faded, like the greyed plank under them.</summary>
    private static readonly Color ShutCaption = Color.FromHex("#cbc3b6");
    private static readonly Color ShutLock = new(0.6f, 0.58f, 0.55f, 0.95f);

    /// <summary>A widget anchored at a point of its parent, with its pivot at the same point of itself.</summary>
    public static SceneObject Place(SceneObject parent, string name, Vec2 anchor, Vec2 position, Vec2 size) =>
        Place(parent, name, anchor, anchor, position, size);

    public static SceneObject Place(SceneObject parent, string name, Vec2 anchor, Vec2 pivot, Vec2 position, Vec2 size)
    {
        var obj = parent.AddChild(name);
        obj.Add(new RectTransform { AnchorMin = anchor, AnchorMax = anchor, Pivot = pivot, AnchoredPosition = position, SizeDelta = size });
        return obj;
    }

    /// <summary>A widget covering its parent's whole rectangle.</summary>
    public static SceneObject Fill(SceneObject parent, string name)
    {
        var obj = parent.AddChild(name);
        obj.Add(new RectTransform { AnchorMin = Vec2.Zero, AnchorMax = Vec2.One, SizeDelta = Vec2.Zero });
        return obj;
    }

    /// <summary>A picture that lets presses through, unless <paramref name="blocks"/>; frames and bars stretch, icons keep their shape.</summary>
    public static Image Picture(SceneObject obj, Sprite? sprite, Color? color = null, bool blocks = false, bool stretch = false) =>
        obj.Add(new Image { Sprite = sprite, Color = color ?? Color.White, RaycastTarget = blocks, PreserveAspect = !stretch });

    public static Text Label(SceneObject obj, string value, float size, Color? color = null, TextAlignment alignment = TextAlignment.Center, bool outline = false) =>
        obj.Add(new Text { Value = value, FontSize = size, Color = color ?? Ink, Alignment = alignment, Outline = outline });

    /// <summary>Every button of the battle clicks through the scene's sound manager, as the menus will.</summary>
    public static void ClickSound() => Velmorath.Game.Frame.SoundManager.Instance.playButtonSound();

    /// <summary>
    /// A wooden button with a caption, bound to <paramref name="onClick"/>; it clicks through <paramref name="clickSound"/>,
    /// else the scene's sound manager.
    /// </summary>
    public static Button WoodButton(ArtCatalog art, SceneObject parent, string name, string caption, Vec2 anchor, Vec2 position, Action onClick, Vec2? size = null, Action? clickSound = null)
    {
        var button = Plank(art, parent, name, "ui/battle/button", anchor, position, size ?? new Vec2(220f, 80f), clickSound ?? ClickSound, onClick);
        Label(Fill(button.Object, "Label"), caption, 30f, Parchment, outline: true);
        return button;
    }

    /// <summary>A button drawn with the sprite <paramref name="sprite"/>, centred on <paramref name="position"/>: a click sounds, then does <paramref name="onClick"/>.</summary>
    public static Button Plank(ArtCatalog art, SceneObject parent, string name, string sprite, Vec2 anchor, Vec2 position, Vec2 size, Action clickSound, Action onClick)
    {
        var obj = Place(parent, name, anchor, Middle, position, size);
        obj.Add(new Image { Sprite = art.Sprite(sprite) });
        var button = obj.Add(new Button());
        button.OnClick += clickSound;
        button.OnClick += onClick;
        return button;
    }

    /// <summary>
    /// What a wooden button shows while it is not interactable, over its own caption (which may be hidden then):
    /// the caption faded beside a padlock, so it reads as a button that is shut rather than a missing one.
    /// </summary>
    public static void ShutFace(ArtCatalog art, Button button, string caption)
    {
        var face = Fill(button.Object, "Shut");
        Picture(Place(face, "Lock", Left, Left, new Vec2(20f, 0f), new Vec2(28f, 34f)), art.Sprite("ui/battle/lock"), ShutLock);
        Label(Place(face, "Label", Middle, new Vec2(18f, 0f), new Vec2(150f, 60f)), caption, 27f, ShutCaption, outline: true);
        button.DisabledGraphic = face;
    }
}
