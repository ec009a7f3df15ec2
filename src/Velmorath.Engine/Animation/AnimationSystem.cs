namespace Velmorath.Engine;

/// <summary>
/// Advances every enabled animator once per frame, in the order they were enabled. A removal leaves a hole
/// closed after the pass, so the table never shifts under it; an animator enabled during the pass starts next frame.
/// </summary>
public sealed class AnimationSystem
{
    private readonly List<Animator?> _animators = new();
    private bool _holes;

    internal AnimationSystem()
    {
    }

    /// <summary>Enabled animators.</summary>
    public int Count { get; private set; }

    internal void Add(Animator animator)
    {
        if (animator.Slot >= 0) return;
        animator.Slot = _animators.Count;
        _animators.Add(animator);
        Count++;
    }

    internal void Remove(Animator animator)
    {
        if (animator.Slot < 0) return;
        _animators[animator.Slot] = null;
        animator.Slot = -1;
        Count--;
        _holes = true;
    }

    internal void Update(float dt)
    {
        var count = _animators.Count;
        for (var i = 0; i < count; i++) _animators[i]?.Advance(dt);
        if (_holes) Compact();
    }

    private void Compact()
    {
        _holes = false;
        var w = 0;
        for (var r = 0; r < _animators.Count; r++)
        {
            var a = _animators[r];
            if (a is null) continue;
            _animators[w] = a;
            a.Slot = w++;
        }
        _animators.RemoveRange(w, _animators.Count - w);
    }
}
