using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Velmorath.Engine;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Velmorath.Desktop;

/// <summary>
/// Draws the world through the main camera into the view (the viewport is the letterboxed view, so
/// coordinates here are view pixels, y down): the background colour, then every item in draw order.
/// </summary>
internal sealed class WorldRenderer
{
    private readonly TextureStore _textures;
    private Vector2 _center;
    private Vec3 _camera;
    private float _pixelsPerUnit;

    public WorldRenderer(TextureStore textures) => _textures = textures;

    public void Draw(SpriteBatch batch, DrawList list, Camera camera, Letterbox view)
    {
        _camera = camera.Transform.Position;
        _pixelsPerUnit = SvgRasterizer.PixelsPerUnit(camera.OrthographicSize, view.Height);
        _center = new Vector2(view.Width / 2f, view.Height / 2f);

        var pixel = _textures.WorldPixel;
        batch.Draw(pixel.Texture, new Rectangle(0, 0, view.Width, view.Height), pixel.Source, ColorConversion.Opaque(camera.BackgroundColor));
        var items = list.Items;
        for (var i = 0; i < items.Count; i++)
        {
            switch (items[i].Source)
            {
                case SpriteRenderer r:
                    DrawSprite(batch, r);
                    break;
                case ParticleSystem p:
                    DrawParticles(batch, p);
                    break;
            }
        }
    }

    private Vector2 ToView(Vec3 world) => new(
        _center.X + (world.X - _camera.X) * _pixelsPerUnit,
        _center.Y - (world.Y - _camera.Y) * _pixelsPerUnit);

    private void DrawSprite(SpriteBatch batch, SpriteRenderer r)
    {
        var sprite = r.Sprite!;
        if (!_textures.TryGet(sprite.Key, world: true, out var region)) return;
        var affine = SpriteAffine.Of(r);
        var size = new Vector2(
            sprite.Size.X * MathF.Abs(affine.ScaleX) * _pixelsPerUnit / region.Source.Width,
            sprite.Size.Y * affine.ScaleY * _pixelsPerUnit / region.Source.Height);
        // The view's y runs down, so a turn counter-clockwise in the world is clockwise here.
        Draw(batch, region, ToView(r.Transform.Position), sprite.Pivot, affine.ScaleX < 0f, -affine.Rotation, size, ColorConversion.Premultiplied(r.Color));
    }

    private void DrawParticles(SpriteBatch batch, ParticleSystem p)
    {
        var sprite = p.Sprite!;
        if (!_textures.TryGet(sprite.Key, world: true, out var region)) return;
        var particles = p.Particles;
        var aspect = sprite.Size.X / sprite.Size.Y;
        // Particles grow with their system's object, so an effect scaled for a far row draws smaller.
        var scale = MathF.Abs(p.Transform.LossyScale.Y);
        for (var i = 0; i < particles.Count; i++)
        {
            var q = particles[i];
            // A particle's size is its height in world units; its rotation is in degrees about z.
            var height = q.Size * scale;
            var size = new Vector2(height * aspect * _pixelsPerUnit / region.Source.Width, height * _pixelsPerUnit / region.Source.Height);
            Draw(batch, region, ToView(q.Position), sprite.Pivot, false, -q.Rotation * (MathF.PI / 180f), size, ColorConversion.Premultiplied(q.Color));
        }
    }

    /// <summary>A sprite at <paramref name="at"/> by its pivot (measured from its bottom-left), turned and scaled about it.</summary>
    internal static void Draw(SpriteBatch batch, SpriteRegion region, Vector2 at, Vec2 pivot, bool mirror, float rotation, Vector2 scale, XnaColor color)
    {
        // The pivot is measured from the bottom-left; texture rows run from the top. SpriteBatch mirrors
        // the image inside its quad, so a mirrored sprite's pivot is mirrored too, to mirror about the pivot.
        var (w, h) = (region.Source.Width, region.Source.Height);
        var px = pivot.X * w;
        var origin = new Vector2(mirror ? w - px : px, (1f - pivot.Y) * h);
        batch.Draw(region.Texture, at, region.Source, color, rotation, origin, scale, mirror ? SpriteEffects.FlipHorizontally : SpriteEffects.None, 0f);
    }
}
