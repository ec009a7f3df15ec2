using System.Collections.Immutable;
using Velmorath.Engine;

namespace Velmorath.Game.Flow;

/// <summary>
/// The keyboard on a panel's buttons: one has the focus, marked on screen; Enter clicks it, Tab moves the focus
/// to the next button that can be pressed, and an arrow to the nearest one that way on screen (up goes to the
/// button above), or, with none that way, to the next (Right, Down) or the one before (Left, Up), unless the
/// focused control takes Left and Right itself (a slider, a choice). The mouse moving over a button gives it
/// the focus, so the mark is never somewhere else than the pointer. Whenever the
/// panel opens, or the focused button can no longer be pressed, the preferred button takes the focus if it
/// can be pressed, else the first that can. While another panel covers this one, the keys are the one on top's
/// and this panel shows no mark.
/// </summary>
public sealed class PanelFocus : Behaviour
{
    private static readonly Vec2 Half = new(0.5f, 0.5f);

    /// <summary>Each arrow's way on screen (y up) and its step in focus order when nothing lies that way.</summary>
    private static readonly ImmutableArray<(Key Key, Vec2 Way, int Step)> Arrows =
    [
        (Key.RightArrow, new Vec2(1f, 0f), 1),
        (Key.DownArrow, new Vec2(0f, -1f), 1),
        (Key.LeftArrow, new Vec2(-1f, 0f), -1),
        (Key.UpArrow, new Vec2(0f, 1f), -1),
    ];

    private Vec2 _pointer;

    /// <summary>In focus order; the first that can be pressed is the default.</summary>
    public List<Selectable> buttons = new();

    /// <summary>
    /// Drawn behind the focused button, its rectangle grown by <see cref="markOutset"/>: made a sibling of the panel's
    /// buttons, first among them; a button that stands apart from them (an offer beside the panel) takes the mark
    /// in among its own siblings while it has the focus.
    /// </summary>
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
        // Where the pointer rests as the panel opens takes no focus; only moving it over a button does.
        _pointer = Input.PointerPosition;
    }

    protected override void Update()
    {
        Refocus();
        FollowPointer();
        // Whether something covers the panel is a walk over every canvas: asked only when a key of the panel's is down.
        if (!PanelKeyDown() || Covered) return;
        if (!Steered())
        {
            if (Input.GetKeyDown(Key.Tab)) Move(1);
            else
            {
                foreach (var (key, way, step) in Arrows)
                {
                    if (!Input.GetKeyDown(key)) continue;
                    MoveTowards(way, step);
                    break;
                }
            }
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

    private void FollowPointer()
    {
        var pointer = Input.PointerPosition;
        if (pointer == _pointer) return;
        _pointer = pointer;
        foreach (var button in buttons)
        {
            if (!button.IsInteractable || OnScreen(button) is not { } rect || !rect.Contains(pointer)) continue;
            if (Runtime.EventSystem.IsUncovered(button)) Focused = button;
            return;
        }
    }

    /// <summary>The nearest button that can be pressed whose middle lies <paramref name="way"/> of the focused one's, straight ahead counting most.</summary>
    private void MoveTowards(Vec2 way, int step)
    {
        Selectable? best = null;
        var bestScore = float.MaxValue;
        if (Focused is not null && OnScreen(Focused) is { } from)
        {
            foreach (var button in buttons)
            {
                if (button == Focused || !button.IsInteractable || OnScreen(button) is not { } at) continue;
                var offset = at.Center - from.Center;
                var along = Vec2.Dot(offset, way);
                if (along < 1f) continue;
                var score = along + 2f * MathF.Abs(offset.X * way.Y - offset.Y * way.X);
                if (score >= bestScore) continue;
                bestScore = score;
                best = button;
            }
        }
        if (best is null) Move(step);
        else Focused = best;
    }

    private static Rect? OnScreen(Selectable button) =>
        button.Object.Get<RectTransform>() is { Canvas: { } canvas } rect ? canvas.CanvasToScreen(rect.GetCanvasRect()) : null;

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
        if (focusMark.Transform.Parent != target.Transform.Parent)
        {
            focusMark.Transform.SetParent(target.Transform.Parent, worldPositionStays: false);
            focusMark.Transform.SetAsFirstSibling();
        }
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
