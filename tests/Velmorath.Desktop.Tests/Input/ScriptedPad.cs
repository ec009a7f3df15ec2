using Microsoft.Xna.Framework.Input;

namespace Velmorath.Desktop.Tests.Input;

/// <summary>A pad whose state a test sets before each frame.</summary>
internal sealed class ScriptedPad : IGamePad
{
    public GamePadState Now { get; set; } = GamePadState.Default;

    public GamePadState State() => Now;
}
