using System.Collections.Immutable;
using Velmorath.Engine;
using Velmorath.Game.Core;
using Velmorath.Game.Progress;

namespace Velmorath.Game.Players;

/// <summary>The battle screen's weapon toggles and the wave progress bar, on the scene object "Manager".</summary>
public sealed class UIManager : Behaviour
{
    /// <summary>The weapon toggles in <see cref="toggleList"/> order.</summary>
    private static readonly ImmutableArray<string> ToggleNames = ["SimpleGunButton", "ShotGunButton", "DoubleGunButton", "GrenadeButton"];

    /// <summary>The canvas on the object's first child.</summary>
    public Canvas canvas = null!;

    /// <summary>The selected weapon.</summary>
    public GunType gun;

    public event Action<GunType>? OnGunSwaped;

    public ToggleGroup toggleGrop = null!;

    /// <summary>Set in the scene; nothing reads it.</summary>
    public PlayerShoot? playerShoot;

    internal Toggle? prevToggle;

    /// <summary>0 "SimpleGunButton", 1 "ShotGunButton", 2 "DoubleGunButton", 3 "GrenadeButton".</summary>
    internal Toggle[] toggleList = new Toggle[4];

    internal Slider enemyWaveFillImage = null!;

    internal float enemyWaveTargetValue;

    public static UIManager Instance => ManagerSlot.Get<UIManager>();

    /// <summary>The share of the battle's enemies sent so far, 0 to 1; the bar eases towards it.</summary>
    public void setWave(float fillRatio) => enemyWaveTargetValue = fillRatio;

    /// <summary>Resets the selection to the simple gun; the next physics step picks the change up.</summary>
    public void refreshToggles()
    {
        foreach (var toggle in toggleList) toggle.IsOn = true;
        foreach (var toggle in toggleGrop.Toggles) toggle.IsOn = false;
        toggleList[0].IsOn = true;
    }

    /// <summary>Picks up a change of the active toggle; run every physics step. With no toggle on, the selection stays.</summary>
    public void setGun()
    {
        var active = FirstActiveToggle();
        if (active is null || active == prevToggle) return;
        prevToggle = active;
        gun = active.Object.Name switch
        {
            "SimpleGunButton" => GunType.gun,
            "DoubleGunButton" => GunType.doubleGun,
            "ShotGunButton" => GunType.shotGun,
            "GrenadeButton" => GunType.grenade,
            _ => gun,
        };
        Log.Info($"weapon: {gun}");
        OnGunSwaped?.Invoke(gun);
    }

    private Toggle? FirstActiveToggle()
    {
        var toggles = toggleGrop.Toggles;
        for (var i = 0; i < toggles.Count; i++)
            if (toggles[i].IsOn) return toggles[i];
        return null;
    }

    protected override void Awake()
    {
        ManagerSlot.Hold(this);
        prevToggle = FirstActiveToggle();
        canvas = Object.GetChild(0).Get<Canvas>()!;
        enemyWaveFillImage = canvas.Transform.Find("EnemyWave")!.Object.Get<Slider>()!;
        enemyWaveFillImage.Value = 0f;
    }

    protected override void Start()
    {
        for (var i = 0; i < ToggleNames.Length; i++)
            toggleList[i] = InventoryManager.findChild(Object, ToggleNames[i])!.Get<Toggle>()!;
    }

    protected override void FixedUpdate()
    {
        setGun();
        // Closes a small share of the gap each step, so the bar glides rather than jumps.
        var bar = enemyWaveFillImage;
        bar.Value += (enemyWaveTargetValue - bar.Value) * 0.008f;
    }
}
