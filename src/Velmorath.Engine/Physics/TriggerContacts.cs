namespace Velmorath.Engine;

/// <summary>
/// Finds the pairs that begin to overlap in a step and raises their trigger entries. The broad phase
/// sorts and sweeps on x: the list is kept sorted by insertion sort, which is nearly free on a list that
/// was sorted last step, so a step costs about linear time in the number of colliders.
/// </summary>
internal sealed class TriggerContacts
{
    private readonly Runtime _runtime;
    private readonly PhysicsLayers _layers;
    private readonly List<Collider> _colliders = new();
    private readonly List<(Collider A, Collider B)> _entries = new();
    private readonly Action<Behaviour> _enter;
    private HashSet<long> _overlapping = new();
    private HashSet<long> _found = new();
    private Collider? _other;
    private int _lastPairId;

    public TriggerContacts(Runtime runtime, PhysicsLayers layers)
    {
        _runtime = runtime;
        _layers = layers;
        // Made once: handing the other collider through a field keeps the raise free of per-call closures.
        _enter = b => b.OnTriggerEnter(_other!);
    }

    /// <summary>The colliders taking part, in sweep order.</summary>
    public IReadOnlyList<Collider> Colliders => _colliders;

    public void Add(Collider collider)
    {
        collider.Join(++_lastPairId);
        _colliders.Add(collider);
    }

    // Its pairs are not looked up: a rejoining collider gets a fresh pair id, so they can never match again.
    public void Remove(Collider collider) => _colliders.Remove(collider);

    public void Step()
    {
        for (var i = 0; i < _colliders.Count; i++) _colliders[i].BeginStep();
        SortBySweepStart();
        FindPairs();
        (_overlapping, _found) = (_found, _overlapping);
        _found.Clear();
        RaiseEntries();
    }

    private void SortBySweepStart()
    {
        for (var i = 1; i < _colliders.Count; i++)
        {
            var c = _colliders[i];
            var j = i - 1;
            while (j >= 0 && _colliders[j].SweepMinX > c.SweepMinX)
            {
                _colliders[j + 1] = _colliders[j];
                j--;
            }
            _colliders[j + 1] = c;
        }
    }

    private void FindPairs()
    {
        var count = _colliders.Count;
        for (var i = 0; i < count; i++)
        {
            var a = _colliders[i];
            for (var j = i + 1; j < count && _colliders[j].SweepMinX <= a.SweepMaxX; j++)
            {
                var b = _colliders[j];
                if (!a.IsTrigger && !b.IsTrigger) continue;
                if (a.Object == b.Object) continue;
                if (!_layers.Collide(a.LayerIndex(_layers), b.LayerIndex(_layers))) continue;
                if (!Touch(a, b)) continue;
                var key = PairKey(a.PairId, b.PairId);
                if (_found.Add(key) && !_overlapping.Contains(key)) _entries.Add((a, b));
            }
        }
    }

    /// <summary>
    /// Whether the two boxes overlap at any moment of the step, both moving in a straight line from their
    /// last step's place. Seen from B, A's centre runs along a segment against B's box grown by A's extents.
    /// </summary>
    private static bool Touch(Collider a, Collider b)
    {
        var from = a.StepFrom - b.StepFrom;
        var to = a.StepBox.Center - b.StepBox.Center;
        var reach = a.StepBox.Extents + b.StepBox.Extents;
        return Bounds.Slab(from, to - from, -reach, reach, out var enter, out var exit, out _) && enter < 1f && exit > 0f;
    }

    private static long PairKey(int a, int b) =>
        a < b ? ((long)a << 32) | (uint)b : ((long)b << 32) | (uint)a;

    private void RaiseEntries()
    {
        try
        {
            // Callbacks may destroy, move or switch off objects; the entries were all collected first.
            for (var i = 0; i < _entries.Count; i++)
            {
                var (a, b) = _entries[i];
                if (!a.IsActiveAndEnabled || !b.IsActiveAndEnabled) continue;
                Raise(a.Object, b);
                Raise(b.Object, a);
            }
        }
        finally
        {
            _entries.Clear();
            _other = null;
        }
    }

    private void Raise(SceneObject target, Collider other)
    {
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not Behaviour { IsActiveAndEnabled: true } behaviour) continue;
            _other = other;
            _runtime.Guard(behaviour, _enter);
        }
    }
}
