/*
 * Turns one animator's layer playback into values on scene parts. Write binds if needed, lets
 * PoseLayer overlay the layers in order and hands the result to Apply; Unbind applies the rest
 * values instead, and the next Write then binds afresh. Two kinds of index run through the code:
 * the part arrays follow the controller's PathArray, while the value arrays follow its channel
 * numbers, where -1 means the property is not animated.
 */
namespace Velmorath.Engine;

/// <summary>
/// The parts an animator's controller moves and the values it writes to them. The parts are found by path on the
/// first frame and kept, with the values they had then (the rest pose); each frame starts from the rest pose, every
/// layer writes over it, and the result goes to the parts.
/// </summary>
internal sealed class AnimatorPose
{
    private readonly AnimatorController _controller;
    /// <summary>
    /// Parallel to PathArray, as are the two arrays below; an entry stays null when the path or the
    /// component was not found.
    /// </summary>
    private readonly Transform?[] _parts;
    private readonly SpriteRenderer?[] _renderers;
    private readonly RectTransform?[] _rects;
    private readonly ChannelValue[] _rest;
    private readonly ChannelValue[] _pose;
    /// <summary>
    /// Holds the fading source state's samples apart from the pose, which must keep the lower
    /// layers' values until the blend has read them.
    /// </summary>
    private readonly ChannelValue[] _fadeFrom;
    /// <summary>
    /// Per channel, the stamp of the last fade that touched it. Comparing against the current stamp
    /// avoids clearing the array for each fade.
    /// </summary>
    private readonly int[] _marks;
    private int _stamp;
    private bool _bound;

    public AnimatorPose(AnimatorController controller)
    {
        _controller = controller;
        _parts = new Transform?[controller.PathArray.Length];
        _renderers = new SpriteRenderer?[controller.PathArray.Length];
        _rects = new RectTransform?[controller.PathArray.Length];
        _rest = new ChannelValue[controller.ChannelCount];
        _pose = new ChannelValue[controller.ChannelCount];
        _fadeFrom = new ChannelValue[controller.ChannelCount];
        _marks = new int[controller.ChannelCount];
    }

    /// <summary>Writes the layers' pose to the parts, finding them first when they are not found yet.</summary>
    public void Write(Component owner, LayerPlayback[] layers)
    {
        if (!_bound) Bind(owner);
        // Must follow Bind, which fills the rest values. Without this copy, a channel that no
        // state animates any more would keep last frame's value.
        Array.Copy(_rest, _pose, _rest.Length);
        // Playback and layer are paired by index, and ascending order is what lets a later layer
        // override an earlier one.
        for (var i = 0; i < layers.Length; i++) PoseLayer(_controller.LayerArray[i], layers[i]);
        Apply(_pose);
    }

    /// <summary>Puts the parts back as they were found, so the next binding finds them at rest.</summary>
    public void Unbind()
    {
        // While unbound, the rest values are either unread or already restored, so applying them
        // could overwrite changes made to the parts since.
        if (!_bound) return;
        _bound = false;
        Apply(_rest);
    }

    /// <summary>Writes this layer over the pose so far. A fade blends source to destination; a channel only one of them animates blends with the pose below.</summary>
    private void PoseLayer(AnimatorLayer layer, LayerPlayback p)
    {
        var current = layer.StateArray[p.State];
        if (p.Next < 0)
        {
            // With no fade, only the channels of this state's clip are overwritten; the others
            // keep what the layers below left.
            Sample(current, p.Time, _pose);
            return;
        }
        var next = layer.StateArray[p.Next];
        // For example, 0.05 s into a 0.2 s fade gives 0.25; the clamp holds the weight at 1 if the
        // elapsed time overshoots.
        var w = Math.Clamp(p.FadeElapsed / p.FadeDuration, 0f, 1f);
        var stepped = _controller.ChannelStepped;
        // Each fade takes two fresh numbers: the first uses 2 and 3, the next 4 and 5. Marks from
        // earlier fades or layers, and the initial zeros, therefore match neither.
        _stamp += 2;
        var fromMark = _stamp;
        var bothMark = _stamp + 1;

        var curves = current.Clip.CurveArray;
        var map = current.CurveChannels;
        var t = current.Clip.ClipTime(p.Time);
        for (var i = 0; i < curves.Length; i++)
        {
            _fadeFrom[map[i]] = curves[i].Sample(t);
            _marks[map[i]] = fromMark;
        }

        var nextCurves = next.Clip.CurveArray;
        var nextMap = next.CurveChannels;
        var nt = next.Clip.ClipTime(p.NextTime);
        for (var i = 0; i < nextCurves.Length; i++)
        {
            var ch = nextMap[i];
            // A channel the source state also animates fades from its sample; otherwise the fade
            // starts from the layers below, still unchanged in the pose.
            var from = _marks[ch] == fromMark ? _fadeFrom[ch] : _pose[ch];
            _pose[ch] = ChannelValue.Blend(from, nextCurves[i].Sample(nt), w, stepped[ch]);
            _marks[ch] = bothMark;
        }

        // Channels still carrying the source mark are absent from the destination, so they fade
        // out towards the value below. Those marked as both were finished in the loop above and
        // must not be blended again.
        for (var i = 0; i < curves.Length; i++)
        {
            var ch = map[i];
            if (_marks[ch] == fromMark) _pose[ch] = ChannelValue.Blend(_fadeFrom[ch], _pose[ch], w, stepped[ch]);
        }
    }

    private static void Sample(AnimatorState state, double time, ChannelValue[] into)
    {
        var curves = state.Clip.CurveArray;
        var map = state.CurveChannels;
        var t = state.Clip.ClipTime(time);
        for (var i = 0; i < curves.Length; i++) into[map[i]] = curves[i].Sample(t);
    }

    /// <summary>
    /// Serves both the frame's pose and the rest values. Only animated channels are written; parts
    /// that were not found or have since been destroyed are skipped.
    /// </summary>
    private void Apply(ChannelValue[] v)
    {
        var paths = _controller.PathArray;
        for (var p = 0; p < paths.Length; p++)
        {
            var part = _parts[p];
            if (part is null || part.Object.IsDestroyed) continue;
            var path = paths[p];
            if (path.Moves && _rects[p] is { } rect)
            {
                var anchored = rect.AnchoredPosition;
                Pick(ref anchored.X, v, path[ClipProperty.PositionX]);
                Pick(ref anchored.Y, v, path[ClipProperty.PositionY]);
                rect.AnchoredPosition = anchored;
            }
            else if (path.Moves)
            {
                var pos = part.LocalPosition;
                Pick(ref pos.X, v, path[ClipProperty.PositionX]);
                Pick(ref pos.Y, v, path[ClipProperty.PositionY]);
                Pick(ref pos.Z, v, path[ClipProperty.PositionZ]);
                part.LocalPosition = pos;
            }
            if (path.Rotates)
            {
                // The rotation is written as a whole, so axes without a channel must first be read
                // from the part; when all three are animated, that read is skipped.
                var euler = path.RotatesAllAxes ? default : part.LocalEulerAngles;
                Pick(ref euler.X, v, path[ClipProperty.RotationX]);
                Pick(ref euler.Y, v, path[ClipProperty.RotationY]);
                Pick(ref euler.Z, v, path[ClipProperty.RotationZ]);
                part.LocalRotation = Rotations.Euler(euler);
            }
            if (path.Scales)
            {
                var scale = part.LocalScale;
                Pick(ref scale.X, v, path[ClipProperty.ScaleX]);
                Pick(ref scale.Y, v, path[ClipProperty.ScaleY]);
                Pick(ref scale.Z, v, path[ClipProperty.ScaleZ]);
                part.LocalScale = scale;
            }
            var renderer = _renderers[p];
            if (renderer is not null)
            {
                if (path[ClipProperty.Sprite] is var sprite and >= 0) renderer.Sprite = v[sprite].Sprite;
                if (path.Tints)
                {
                    // Components without a channel keep the renderer's present colour, since the
                    // colour is also replaced as a whole.
                    var color = renderer.Color;
                    float r = color.R, g = color.G, b = color.B, a = color.A;
                    Pick(ref r, v, path[ClipProperty.ColorR]);
                    Pick(ref g, v, path[ClipProperty.ColorG]);
                    Pick(ref b, v, path[ClipProperty.ColorB]);
                    Pick(ref a, v, path[ClipProperty.ColorA]);
                    renderer.Color = new Color(r, g, b, a);
                }
            }
            // Last: switching off its own object disables this animator.
            if (path[ClipProperty.Active] is var active and >= 0) part.Object.SetActive(v[active].Number >= 0.5f);
        }
    }

    /// <summary>
    /// Leaves the target untouched for channel -1, so callers load the part's current value first.
    /// </summary>
    private static void Pick(ref float into, ChannelValue[] v, int channel)
    {
        if (channel >= 0) into = v[channel].Number;
    }

    private void Bind(Component owner)
    {
        // Set even if some parts are missing, so their warnings are logged once per binding rather
        // than every frame; a missing part is not searched for again until Unbind.
        _bound = true;
        var paths = _controller.PathArray;
        var c = _controller;
        for (var p = 0; p < paths.Length; p++)
        {
            var part = Find(owner.Transform, paths[p].Path);
            _parts[p] = part;
            _renderers[p] = part?.Object.Get<SpriteRenderer>();
            _rects[p] = part?.Object.Get<RectTransform>();
            if (part is null)
                owner.Runtime.Log.Warning($"Animator on '{owner.Object.Name}' ({c.Name}): no part '{paths[p].Path}'.");
            else if (paths[p].NeedsRenderer && _renderers[p] is null)
                owner.Runtime.Log.Warning($"Animator on '{owner.Object.Name}' ({c.Name}): part '{paths[p].Path}' has no sprite renderer.");
            // Rest values are read here, before the first Apply of this binding writes to the
            // parts.
            var channels = paths[p].Channels;
            for (var property = 0; property < channels.Length; property++)
                if (channels[property] >= 0) _rest[channels[property]] = Read(part, _renderers[p], _rects[p], (ClipProperty)property);
        }
    }

    private static Transform? Find(Transform root, string path)
    {
        var t = root;
        // An empty path means the animator's own object; splitting it would yield one empty name
        // to look up.
        if (path.Length == 0) return t;
        foreach (var name in path.Split('/'))
        {
            t = t.Find(name);
            if (t is null) return null;
        }
        return t;
    }

    private static ChannelValue Read(Transform? part, SpriteRenderer? renderer, RectTransform? rect, ClipProperty property)
    {
        // A missing part still owns channels, so they get a default value that layers can blend
        // with but Apply never writes.
        if (part is null) return default;
        // Without a renderer, colour channels rest at white and the sprite channel at null.
        var color = renderer?.Color ?? Color.White;
        return property switch
        {
            ClipProperty.PositionX when rect is not null => new(rect.AnchoredPosition.X),
            ClipProperty.PositionY when rect is not null => new(rect.AnchoredPosition.Y),
            ClipProperty.PositionX => new(part.LocalPosition.X),
            ClipProperty.PositionY => new(part.LocalPosition.Y),
            ClipProperty.PositionZ => new(part.LocalPosition.Z),
            // Signed angles, so a fade from rest to a clip's -20 degrees turns the short way.
            ClipProperty.RotationX => new(Signed(part.LocalEulerAngles.X)),
            ClipProperty.RotationY => new(Signed(part.LocalEulerAngles.Y)),
            ClipProperty.RotationZ => new(Signed(part.LocalEulerAngles.Z)),
            ClipProperty.ScaleX => new(part.LocalScale.X),
            ClipProperty.ScaleY => new(part.LocalScale.Y),
            ClipProperty.ScaleZ => new(part.LocalScale.Z),
            ClipProperty.Active => new(part.Object.ActiveSelf ? 1f : 0f),
            ClipProperty.Sprite => new(0f, renderer?.Sprite),
            ClipProperty.ColorR => new(color.R),
            ClipProperty.ColorG => new(color.G),
            ClipProperty.ColorB => new(color.B),
            _ => new(color.A),
        };
    }

    /// <summary>
    /// Maps angles above 180 to their negative equivalent: 340 becomes -20, while 180 stays 180. A
    /// part resting at 350 thus starts from -10 and fades 10 degrees to reach -20, not 370.
    /// </summary>
    private static float Signed(float degrees) => degrees > 180f ? degrees - 360f : degrees;
}
