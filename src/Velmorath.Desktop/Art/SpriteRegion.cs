using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Velmorath.Desktop;

/// <summary>A sprite's pixels: the page texture it was packed on and its rectangle there.</summary>
internal readonly record struct SpriteRegion(Texture2D Texture, Rectangle Source);
