using Velmorath.Engine;

namespace Velmorath.Game;

/// <summary>The war cry. So far only what the player and the inventory ask of it.</summary>
public sealed class JkaraManager : Behaviour
{
    private static JkaraManager? instance;

    /// <summary>The effect is running. The war cry arrives with its button; until then it never runs.</summary>
    public bool JkaraEffectOn;

    public static JkaraManager Instance => instance ?? throw new InvalidOperationException("No JkaraManager has been created.");

    public void buttonUnlocking()
    {
        // The war cry's button arrives with the war cry; until then opening it readies nothing.
    }

    protected override void Awake() => instance = this;
}
