namespace Velmorath.Content;

/// <summary>Equal-tempered pitch by key number, with 69 the A of 440 Hz (60 is middle C).</summary>
internal static class Note
{
    public static float Hz(int key) => 440f * MathF.Pow(2f, (key - 69) / 12f);
}
