using Velmorath.Engine;
using Velmorath.Game.Core;

namespace Velmorath.Game.Progress;

/// <summary>
/// Binds one pool to one bar: a fixed bar (the player, the fort) or a small bar floating above a
/// character that shows for a while after each hit.
/// </summary>
public sealed class UpdateHealthInUI : Behaviour
{
    public Health health = null!;

    /// <summary>The bar; made from <see cref="healthBarTemplate"/> under "Canvas" when not set.</summary>
    public SceneObject? healthBar;

    public Template? healthBarTemplate;

    /// <summary>False: a fixed bar; true: a bar that follows <see cref="worldReference"/>.</summary>
    public bool updatePosition;

    public SceneObject? worldReference;

    /// <summary>Vertical screen offset of a floating bar, in pixels.</summary>
    public float yOffset;

    /// <summary>Fill colour of a floating bar below 40 %.</summary>
    public Color HitColor;

    internal Image healthImage = null!;

    internal Text healthText = null!;

    internal SceneObject canvas = null!;

    /// <summary>Game time at which a floating bar hides.</summary>
    internal float disableTime;

    /// <summary>A fixed bar's own animation controller.</summary>
    internal Animator? animator;

    public void UpdateHealth(bool increased)
    {
        bind();
        var ratio = health.HealthRatio;
        healthImage.FillAmount = ratio;
        healthText.Value = health.HitPointsRemaining.ToString("G7");

        if (!updatePosition)
        {
            animator?.SetBool("health", increased);
            animator?.SetBool("update", true);
            Invoke(setUpdateFalse, 0.5f);
            var weak = ratio < 0.5f;
            animator?.SetBool("weak", weak);
            if (weak) NoticeBar.Instance.ShowExplicitNotice(NoticeType.NullEvent, "Low health!");
            return;
        }

        if (ratio >= 0.4f) return;
        healthImage.Color = HitColor;
        if (ratio > 0f) return;
        // The character is dead: its bar goes for good.
        DisableHealthBar();
        Destroy(healthBar);
    }

    public void refreshHalfHealth(int refreshPoints)
    {
        health.refreshHalfHealth(refreshPoints);
        UpdateHealth(true);
    }

    public void ResetHealth(int hps)
    {
        health.hitPoints = hps;
        health.Reset();
        UpdateHealth(true);
    }

    /// <summary>Fixed bars: full again at the same size.</summary>
    public void ResetHealth()
    {
        animator?.SetInteger("die", 0);
        health.Reset();
        UpdateHealth(true);
    }

    public void DisableAfterHit() => disableTime = Time.Now + 1.5f;

    public void DisableHealthBar()
    {
        if (updatePosition) Enabled = false;
    }

    public void setHealth(Health h) => health = h;

    /// <summary>Finds the canvas and the bar's parts; a floating bar is made here the first time, and again after its pool emptied.</summary>
    private void bind()
    {
        canvas = Scene.Find("Canvas")!;
        if (!healthBar.Exists()) healthBar = Instantiate(healthBarTemplate!, Vec3.Zero, Quaternion.Identity, canvas);
        var bar = healthBar!;
        healthImage = bar.GetChild(1).Get<Image>()!;
        healthText = textChild(bar);
        disableTime = Time.Now;
        if (!updatePosition) animator = bar.Get<Animator>();
    }

    private static Text textChild(SceneObject bar)
    {
        var children = bar.Transform.Children;
        for (var i = 0; i < children.Count; i++)
            if (children[i].Object.Name == "Text") return children[i].Object.Get<Text>()!;
        throw new InvalidOperationException($"The health bar '{bar.Name}' has no child named \"Text\".");
    }

    private void setUpdateFalse() => animator?.SetBool("update", false);

    /// <summary>Puts the bar's pivot on the screen point of the character, in the canvas's own units.</summary>
    private void follow()
    {
        var screen = Runtime.MainCamera!.WorldToScreen(worldReference!.Transform.Position);
        var target = canvas.Get<Canvas>()!.ScreenToCanvas(new Vec2(screen.X, screen.Y + yOffset));
        var rect = healthBar!.Get<RectTransform>()!;
        var now = rect.GetCanvasRect();
        var pivot = new Vec2(now.X + now.Width * rect.Pivot.X, now.Y + now.Height * rect.Pivot.Y);
        rect.AnchoredPosition += target - pivot;
    }

    protected override void Awake() => bind();

    protected override void OnEnable()
    {
        if (healthBar.Exists()) healthBar!.SetActive(true);
    }

    protected override void Update()
    {
        if (!updatePosition) return;
        follow();
        if (Time.Now > disableTime) DisableHealthBar();
    }

    protected override void OnDisable()
    {
        if (healthBar.Exists()) healthBar!.SetActive(false);
    }
}
