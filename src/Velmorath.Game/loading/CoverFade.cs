using Velmorath.Engine;

namespace Velmorath.Game.Loading;

/// <summary>
/// A full-screen cover that eases from one opacity to another over a given time: the start-up card fades out under
/// it, and the title comes up from under it. It lets presses through.
/// </summary>
public sealed class CoverFade : Behaviour
{
    public Image cover = null!;

    /// <summary>The opacity it holds before its first run; a title's cover starts opaque and runs at once.</summary>
    public float startOpacity;

    /// <summary>Seconds of the run begun before the first frame; none when 0.</summary>
    public float runAtStart;

    private float from;
    private float to;
    private float seconds;
    private float elapsed;
    private bool running;

    public float Opacity => cover.Color.A;

    /// <summary>Eases to <paramref name="opacity"/> over <paramref name="over"/> seconds from where it stands.</summary>
    public void Run(float opacity, float over)
    {
        (from, to, seconds, elapsed, running) = (Opacity, opacity, over, 0f, true);
        show(from);
    }

    protected override void Awake() => show(startOpacity);

    protected override void Start()
    {
        if (runAtStart > 0f) Run(0f, runAtStart);
    }

    protected override void Update()
    {
        if (!running) return;
        elapsed += Time.Delta;
        var done = seconds <= 0f || elapsed >= seconds;
        show(done ? to : from + (to - from) * (elapsed / seconds));
        running = !done;
    }

    private void show(float opacity) => cover.Color = cover.Color.WithAlpha(opacity);
}
