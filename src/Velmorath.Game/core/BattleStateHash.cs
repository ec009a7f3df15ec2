using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;
using Velmorath.Engine;

namespace Velmorath.Game.Core;

/// <summary>
/// A fingerprint of a battle's state at its end: the score, every stored key and value, and the living
/// characters with their positions rounded to a millimetre. A replay that ends as its battle did gives the
/// same one, in any process: SHA-256 of a canonical byte form, never a string's per-process hash code.
/// The game makes it, since only the game knows what a score and a character are.
/// </summary>
public static class BattleStateHash
{
    public static string Of(int score, IStoredSettings settings, Scene scene)
    {
        var bytes = new List<byte>();
        Add(bytes, score);
        foreach (var key in settings.Keys.Order(StringComparer.Ordinal))
        {
            Add(bytes, key);
            Add(bytes, settings.GetInt(key));
        }
        // Sorted, so the same characters in the same places hash alike whatever order they were made in.
        var living = scene.FindAll<Human>()
            .Where(h => h.alive && h.Object.ActiveInHierarchy)
            .Select(h => (h.Object.Name, Millimetres(h.Transform.Position)))
            .Order();
        foreach (var (name, (x, y, z)) in living)
        {
            Add(bytes, name);
            Add(bytes, x);
            Add(bytes, y);
            Add(bytes, z);
        }
        return Convert.ToHexStringLower(SHA256.HashData(bytes.ToArray()))[..16];
    }

    private static (long X, long Y, long Z) Millimetres(Vec3 p) =>
        ((long)Math.Round(p.X * 1000.0), (long)Math.Round(p.Y * 1000.0), (long)Math.Round(p.Z * 1000.0));

    private static void Add(List<byte> bytes, long value)
    {
        Span<byte> buffer = stackalloc byte[8];
        BinaryPrimitives.WriteInt64LittleEndian(buffer, value);
        bytes.AddRange(buffer);
    }

    private static void Add(List<byte> bytes, string text)
    {
        Add(bytes, Encoding.UTF8.GetByteCount(text));
        bytes.AddRange(Encoding.UTF8.GetBytes(text));
    }
}
