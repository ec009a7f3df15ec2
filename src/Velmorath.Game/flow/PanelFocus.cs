using Velmorath.Engine;

namespace Velmorath.Game;

/// <summary>
/// The keyboard on a panel's buttons: one has the focus, marked on screen; Enter clicks it, Tab, Right and
/// Down move the focus to the next button that can be pressed, Left and Up to the one before, unless the
/// focused control takes Left and Right itself (a slider, a choice). Whenever the
/// panel opens, or the focused button can no longer be pressed, the preferred button takes the focus if it
/// can be pressed, else the first that can. While another panel covers this one, the keys are the one on top's
/// and this panel shows no mark.
/// </summary>
public sealed class PanelFocus : Behaviour
{
    private static readonly Vec2 Half = new(0.5f, 0.5f);

    /// <summary>In focus order; the first that can be pressed is the default.</summary>
    public List<Selectable> buttons = new();

    /// <summary>A sibling of the buttons drawn behind the focused one: its rectangle, grown by <see cref="markOutset"/>.</summary>
    public RectTransform? focusMark;

    public Vec2 markOutset;

    /// <summary>Asked whenever the focus is given anew, for a button to take it before the default.</summary>
    public Func<Selectable?>? preferred;

    /// <summary>Offered Left (-1) and Right (+1) for the focused control; true when it took the step.</summary>
    public Func<Selectable, int, bool>? steer;

    public Selectable? Focused { get; private set; }

    /// <summary>A press on the focused button would land on something else drawn over it.</summary>
    private bool Covered => Focused is not null && !Runtime.EventSystem.IsUncovered(Focused);

    protected override void OnEnable()
    {
        Focused = null;
        focusMark?.Object.SetActive(false);
    }

    protected override void Update()
    {
        Refocus();
        // Whether something covers the panel is a walk over every canvas: asked only when a key of the panel's is down.
        if (!PanelKeyDown() || Covered) return;
        if (!Steered())
        {
            if (Input.GetKeyDown(Key.Tab) || Input.GetKeyDown(Key.RightArrow) || Input.GetKeyDown(Key.DownArrow)) Move(1);
            else if (Input.GetKeyDown(Key.LeftArrow) || Input.GetKeyDown(Key.UpArrow)) Move(-1);
        }
        // Taken, so one Enter presses one button even where panels overlap.
        if (Focused is not null && Input.ConsumeKeyDown(Key.Enter)) Focused.Click();
    }

    /// <summary>After every frame, so the mark is where the focus is when the frame is drawn.</summary>
    protected override void LateUpdate()
    {
        Refocus();
        PlaceMark();
    }

    private bool PanelKeyDown() =>
        Input.GetKeyDown(Key.Enter) || Input.GetKeyDown(Key.Tab) || Input.GetKeyDown(Key.RightArrow) || Input.GetKeyDown(Key.LeftArrow)
        || Input.GetKeyDown(Key.DownArrow) || Input.GetKeyDown(Key.UpArrow);

    private bool Steered()
    {
        var side = Input.GetKeyDown(Key.RightArrow) ? 1 : Input.GetKeyDown(Key.LeftArrow) ? -1 : 0;
        return side != 0 && Focused is not null && steer?.Invoke(Focused, side) == true;
    }

    private void Refocus()
    {
        if (Focused is { IsInteractable: true }) return;
        Focused = preferred?.Invoke() is { IsInteractable: true } first ? first : buttons.Find(b => b.IsInteractable);
    }

    private void Move(int step)
    {
        var start = Focused is null ? -1 : buttons.IndexOf(Focused);
        for (var i = 1; i <= buttons.Count; i++)
        {
            var next = buttons[(((start + step * i) % buttons.Count) + buttons.Count) % buttons.Count];
            if (!next.IsInteractable) continue;
            Focused = next;
            return;
        }
    }

    private void PlaceMark()
    {
        if (focusMark is null) return;
        var target = Covered ? null : Focused?.Object.Get<RectTransform>();
        focusMark.Object.SetActive(target is not null);
        if (target is null) return;
        focusMark.AnchorMin = target.AnchorMin;
        focusMark.AnchorMax = target.AnchorMax;
        focusMark.Pivot = target.Pivot;
        // Grown about the middle, whatever the pivot.
        focusMark.AnchoredPosition = target.AnchoredPosition + markOutset * (target.Pivot - Half);
        focusMark.SizeDelta = target.SizeDelta + markOutset;
        // The glow takes the button's own outline: round about a round button, a plank about a plank.
        if (focusMark.Object.Get<Image>() is { } glow && target.Object.Get<Image>() is { Sprite: { } outline }) glow.Sprite = outline;
    }
}
