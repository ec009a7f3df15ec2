namespace Velmorath.Engine;

/// <summary>
/// The ad mediation service of a replay: it shows and loads nothing, and tells the game, frame by frame, what
/// the service told it when the battle was recorded (<see cref="Play"/>). Its events carry no details: the
/// game only logs those.
/// </summary>
public sealed class ReplayAdMediation : FrameThreadService, IAdMediation
{
    internal const string Network = "replayed";

    private readonly List<ReplayAdUnit> _units = new();
    private readonly Queue<bool> _answers = new();

    public event Action<string>? Started;
    public event Action<AdError>? StartFailed;
    public event Action<AdInfo>? ImpressionData;

    /// <summary>
    /// Answers asked for in a frame that the recording did not have there, and recorded answers a frame never
    /// asked for: a replay that drifts from its recording shows it here.
    /// </summary>
    public int MissedAnswers { get; private set; }

    /// <summary>Before the frame runs: its events reach the game at its start, and its answers are given in order as asked.</summary>
    public void Play(ReplayAds? frame)
    {
        MissedAnswers += _answers.Count;
        _answers.Clear();
        if (frame is null) return;
        foreach (var answer in frame.Answers) _answers.Enqueue(answer);
        foreach (var e in frame.Events) Deliver(() => Raise(e));
    }

    public void ValidateIntegration()
    {
    }

    // Its start, as all it reported, is in the recording.
    public void Start(string appKey)
    {
    }

    public IAdUnit CreateAdUnit(AdKind kind, string unitId)
    {
        var unit = new ReplayAdUnit(this, kind, unitId);
        _units.Add(unit);
        return unit;
    }

    internal bool NextAnswer()
    {
        if (_answers.TryDequeue(out var ready)) return ready;
        MissedAnswers++;
        return false;
    }

    private void Raise(ReplayAdEvent e)
    {
        if (e.Unit > 0)
        {
            if (e.Unit <= _units.Count) _units[e.Unit - 1].Raise(e.Kind);
            return;
        }
        switch (e.Kind)
        {
            case AdEvent.Started:
                Started?.Invoke("replayed from a recording");
                break;
            case AdEvent.StartFailed:
                StartFailed?.Invoke(ReplayAdUnit.Error);
                break;
            case AdEvent.Impression:
                ImpressionData?.Invoke(new AdInfo("", Network));
                break;
        }
    }
}
