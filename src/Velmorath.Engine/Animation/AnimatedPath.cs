namespace Velmorath.Engine;

/// <summary>A part a controller animates, and which of its properties: the channel of each <see cref="ClipProperty"/>, or -1.</summary>
internal sealed class AnimatedPath
{
    public static readonly int PropertyCount = Enum.GetValues<ClipProperty>().Length;

    public AnimatedPath(string path)
    {
        Path = path;
        Channels = new int[PropertyCount];
        Array.Fill(Channels, -1);
    }

    public string Path { get; }

    public int[] Channels { get; }

    public bool Moves => Any(ClipProperty.PositionX, ClipProperty.PositionZ);

    public bool Rotates => Any(ClipProperty.RotationX, ClipProperty.RotationZ);

    public bool RotatesAllAxes => All(ClipProperty.RotationX, ClipProperty.RotationZ);

    public bool Scales => Any(ClipProperty.ScaleX, ClipProperty.ScaleZ);

    public bool Tints => Any(ClipProperty.ColorR, ClipProperty.ColorA);

    public int this[ClipProperty property] => Channels[(int)property];

    /// <summary>Sprite and colour channels act on the part's <see cref="SpriteRenderer"/>.</summary>
    public bool NeedsRenderer => this[ClipProperty.Sprite] >= 0 || Tints;

    private bool Any(ClipProperty first, ClipProperty last)
    {
        for (var p = (int)first; p <= (int)last; p++)
            if (Channels[p] >= 0) return true;
        return false;
    }

    private bool All(ClipProperty first, ClipProperty last)
    {
        for (var p = (int)first; p <= (int)last; p++)
            if (Channels[p] < 0) return false;
        return true;
    }
}
