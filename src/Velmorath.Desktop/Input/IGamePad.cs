using Microsoft.Xna.Framework.Input;

namespace Velmorath.Desktop;

/// <summary>Where the pad's state comes from: the first pad MonoGame sees, or a test's script.</summary>
internal interface IGamePad
{
    GamePadState State();
}
