using Velmorath.Engine;
using Velmorath.Game.Allies;
using Velmorath.Game.Frame;
using Velmorath.Game.Players;
using Velmorath.Game.Progress;

namespace Velmorath.Content;

/// <summary>
/// The canvas child "Buttons": the four weapon toggles in one group, in a column over the wall, and the
/// three item buttons in a row in the sky's top-right corner: both where nobody aims. Child order is what
/// drops fly to: 1 shotgun, 2 double gun, 3 grenade, 4 fort aid, 5 player aid. Each control has an action whose
/// key the player chooses, shown as a small hint in its top-left corner: at first 1 to 4 the weapons, Q the
/// player's aid, E the fort's, Space the war cry.
/// </summary>
internal static class ControlButtons
{
    private const float Size = 100f;
    private const float Gap = 4f;
    private const float WeaponColumnX = 12f;
    private const float BottomY = 20f;

    /// <summary>The item row hangs from the top-right corner, below the score.</summary>
    private const float ItemRowRight = -12f;
    private const float ItemRowTop = -78f;

    /// <summary>Where the item row ends, below the top of the screen; the notice banners hang under it.</summary>
    public const float ItemRowBottom = ItemRowTop - Size;

    private static readonly Color SelectedGlow = Color.FromHex("#ffd36a").WithAlpha(0.5f);

    /// <summary>Builds the buttons; returns every control, the ones touches must not shoot through.</summary>
    public static IReadOnlyList<SceneObject> Build(ArtCatalog art, SceneObject canvas, BattleManagers managers)
    {
        var buttons = Widgets.Fill(canvas, "Buttons");
        var group = buttons.Add(new ToggleGroup());
        managers.Ui.toggleGrop = group;

        var simple = WeaponToggle(art, buttons, group, "SimpleGunButton", "ui/battle/icon-simple-gun", Row(3), lockable: false);
        var shot = WeaponToggle(art, buttons, group, "ShotGunButton", "ui/battle/icon-shotgun", Row(2), lockable: true);
        var dbl = WeaponToggle(art, buttons, group, "DoubleGunButton", "ui/battle/icon-double-gun", Row(1), lockable: true);
        var grenade = WeaponToggle(art, buttons, group, "GrenadeButton", "ui/battle/icon-grenade", Row(0), lockable: true);
        // The simple gun is the weapon a battle starts with.
        simple.Get<Toggle>()!.IsOn = true;

        var health = managers.Health;
        var fortAid = ItemButton(art, buttons, "FortAid", "ui/battle/icon-fort-aid", 0, health.boostFortHealth);
        var humanAid = ItemButton(art, buttons, "HumanAid", "ui/battle/icon-human-aid", 1, health.boostPlayerHealth);
        var jkara = ItemButton(art, buttons, "Jkara", "ui/battle/icon-jkara", 2, () => JkaraManager.Instance.PlayJkara());

        var keys = buttons.Add(new KeyButtons());
        foreach (var (control, action) in new[]
        {
            (simple, ControlAction.Weapon1), (shot, ControlAction.Weapon2), (dbl, ControlAction.Weapon3), (grenade, ControlAction.Weapon4),
            (humanAid, ControlAction.HumanAid), (fortAid, ControlAction.FortAid), (jkara, ControlAction.Jkara),
        })
        {
            keys.bindings.Add(new KeyButtons.Binding(action, control.Get<Selectable>()!));
            KeyHint.Add(control, action);
        }
        return [simple, shot, dbl, grenade, fortAid, humanAid, jkara];
    }

    private static float Row(int i) => BottomY + i * (Size + Gap);

    private static SceneObject WeaponToggle(ArtCatalog art, SceneObject parent, ToggleGroup group, string name, string icon, float y, bool lockable)
    {
        var obj = Slot(art, parent, name, Widgets.BottomLeft, new Vec2(WeaponColumnX, y));
        var selected = Widgets.Fill(obj, "Selected");
        Widgets.Picture(selected, art.Sprite("ui/battle/button-round"), SelectedGlow);
        selected.SetActive(false);
        AddFace(art, obj, icon, lockable);
        obj.Add(new Toggle { Group = group, Graphic = selected });
        return obj;
    }

    private static SceneObject ItemButton(ArtCatalog art, SceneObject parent, string name, string icon, int row, Action onClick)
    {
        var obj = Slot(art, parent, name, Widgets.TopRight, new Vec2(ItemRowRight - row * (Size + Gap), ItemRowTop));
        AddFace(art, obj, icon, lockable: true);
        var button = obj.Add(new Button());
        button.OnClick += Widgets.ClickSound;
        button.OnClick += onClick;
        return obj;
    }

    /// <summary>The round wooden button itself; it takes the presses.</summary>
    private static SceneObject Slot(ArtCatalog art, SceneObject parent, string name, Vec2 anchor, Vec2 position)
    {
        var obj = Widgets.Place(parent, name, anchor, position, new Vec2(Size, Size));
        obj.Add(new Image { Sprite = art.Sprite("ui/battle/button-round") });
        return obj;
    }

    /// <summary>The icon, and for items that open with progress the padlock, the count label "Text", the lock's controller and its sound.</summary>
    private static void AddFace(ArtCatalog art, SceneObject obj, string icon, bool lockable)
    {
        Widgets.Picture(Widgets.Place(obj, "Icon", Widgets.Middle, Vec2.Zero, new Vec2(70f, 70f)), art.Sprite(icon));
        if (!lockable) return;
        var padlock = Widgets.Place(obj, "Lock", Widgets.Middle, new Vec2(0f, -4f), new Vec2(48f, 56f));
        Widgets.Picture(padlock, art.Sprite("ui/battle/lock"));
        var count = Widgets.Place(obj, "Text", new Vec2(1f, 0f), new Vec2(-4f, 4f), new Vec2(60f, 30f));
        Widgets.Label(count, "0", 24f, Widgets.Parchment, TextAlignment.Right, outline: true);
        obj.Add(new Animator { Controller = UiAnimations.ItemButton });
        obj.Add(new AudioSource { Clip = SoundBank.Locked, PlayOnAwake = false, Volume = 0.8f });
        obj.Add(new UIButton());
    }
}
