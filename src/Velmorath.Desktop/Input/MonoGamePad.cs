using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;

namespace Velmorath.Desktop;

/// <summary>The first pad plugged in; a pad not there reads as nothing held.</summary>
internal sealed class MonoGamePad : IGamePad
{
    public GamePadState State() => GamePad.GetState(PlayerIndex.One);
}
