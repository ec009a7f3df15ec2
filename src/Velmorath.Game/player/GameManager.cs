using Velmorath.Engine;
using Velmorath.Game.Core;

namespace Velmorath.Game.Players;

/// <summary>The root of a battle scene: reaches the local player and the scene's one input controller.</summary>
public sealed class GameManager : Behaviour
{
    public event Action<Player>? OnLocalPlayerJoined;

    private InputController? m_InputController;
    private Player? m_LocalPlayer;

    /// <summary>The current battle scene's root; a new scene's root replaces it when created.</summary>
    public static GameManager Instance => ManagerSlot.Get<GameManager>();

    /// <summary>The battle scene's root, or null when no battle scene is loaded.</summary>
    public static GameManager? Current => ManagerSlot.Find<GameManager>();

    public InputController InputController =>
        m_InputController ??= Object.Get<InputController>() ?? throw new InvalidOperationException("The GameManager's object has no InputController.");

    /// <summary>Set by the player character before its first frame.</summary>
    public Player? LoacalPlayer
    {
        get => m_LocalPlayer;
        set
        {
            m_LocalPlayer = value;
            if (value is not null) OnLocalPlayerJoined?.Invoke(value);
        }
    }

    protected override void Awake()
    {
        ManagerSlot.Hold(this);
        // Every battle scene gets exactly one input controller, here.
        Object.Add(new InputController());
    }
}
