/*
 * Gives each layer name a bit index on first use and keeps a collision table addressed by those
 * indices. Nothing frees an index, so masks and the indices that colliders cache stay valid.
 */
using System.Numerics;

namespace Velmorath.Engine;

/// <summary>Layer names mapped to the 32 layer indices, and which layers collide with which.</summary>
internal sealed class PhysicsLayers
{
    public const int Default = 0;
    public const int IgnoreRaycast = 2;

    private readonly Dictionary<string, int> _indices = new(StringComparer.Ordinal)
    {
        ["Default"] = Default,
        ["Ignore Raycast"] = IgnoreRaycast,
    };

    private readonly uint[] _collides = new uint[32];
    private uint _used = (1u << Default) | (1u << IgnoreRaycast);

    public PhysicsLayers() => Array.Fill(_collides, uint.MaxValue);

    /// <summary>The index of <paramref name="name"/>; a new name takes the lowest free index.</summary>
    public int IndexOf(string name)
    {
        if (_indices.TryGetValue(name, out var index)) return index;
        if (_used == uint.MaxValue) throw new InvalidOperationException($"Cannot add layer '{name}': all 32 layers are in use.");
        // Bits 0 and 2 are taken from the start, so the first new name gets 1 and the next gets 3.
        index = BitOperations.TrailingZeroCount(~_used);
        _used |= 1u << index;
        _indices.Add(name, index);
        return index;
    }

    public bool Collide(int a, int b) => (_collides[a] & (1u << b)) != 0;

    /// <summary>
    /// Writes both rows, because Collide reads only row a and must answer the same in either order.
    /// </summary>
    public void SetCollide(int a, int b, bool collide)
    {
        if (collide)
        {
            _collides[a] |= 1u << b;
            _collides[b] |= 1u << a;
        }
        else
        {
            _collides[a] &= ~(1u << b);
            _collides[b] &= ~(1u << a);
        }
    }
}
