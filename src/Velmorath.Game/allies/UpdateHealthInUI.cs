using Velmorath.Engine;

namespace Velmorath.Game;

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
    }

    public void refreshHalfHealth(int refreshPoints)
    {
    }

    public void ResetHealth(int hps)
    {
    }

    /// <summary>Fixed bars: full again at the same size.</summary>
    public void ResetHealth()
    {
    }

    public void DisableAfterHit()
    {
    }

    public void DisableHealthBar()
    {
    }

    public void setHealth(Health h) => health = h;

    protected override void Awake()
    {
    }

    protected override void OnEnable()
    {
    }

    protected override void Update()
    {
    }

    protected override void OnDisable()
    {
    }
}
