namespace Velmorath.Engine;

/// <summary>
/// Passes everything between the game and an ad mediation service through, and while a recording runs notes
/// what the service told the game in each frame (<see cref="TakeFrame"/>): every event, and every answer to
/// whether an advertisement is ready. Units made before the recording began are not noted: the battle being
/// recorded does not use them, and its replay will not have them.
/// </summary>
public sealed class RecordingAdMediation : FrameThreadService, IAdMediation
{
    private const int Unnoted = -1;

    private readonly IAdMediation _service;
    private readonly List<bool> _answers = new();
    private readonly List<ReplayAdEvent> _events = new();
    private bool _recording;
    private int _units;

    public RecordingAdMediation(IAdMediation service)
    {
        _service = service;
        service.Started += configuration =>
        {
            Note(0, AdEvent.Started);
            Started?.Invoke(configuration);
        };
        service.StartFailed += error =>
        {
            Note(0, AdEvent.StartFailed);
            StartFailed?.Invoke(error);
        };
        service.ImpressionData += info =>
        {
            Note(0, AdEvent.Impression);
            ImpressionData?.Invoke(info);
        };
    }

    public event Action<string>? Started;
    public event Action<AdError>? StartFailed;
    public event Action<AdInfo>? ImpressionData;

    /// <summary>Starts a recording: nothing noted so far is kept, and units are counted from here.</summary>
    public void Begin()
    {
        _recording = true;
        _units = 0;
        _answers.Clear();
        _events.Clear();
    }

    public void End() => _recording = false;

    /// <summary>What was noted since the last call, or null when nothing was.</summary>
    public ReplayAds? TakeFrame()
    {
        if (_answers.Count == 0 && _events.Count == 0) return null;
        var frame = new ReplayAds(_answers.ToArray(), _events.ToArray());
        _answers.Clear();
        _events.Clear();
        return frame;
    }

    public void ValidateIntegration() => _service.ValidateIntegration();

    public void Start(string appKey) => _service.Start(appKey);

    public IAdUnit CreateAdUnit(AdKind kind, string unitId) =>
        new RecordingAdUnit(this, _service.CreateAdUnit(kind, unitId), _recording ? ++_units : Unnoted);

    internal override void Bind(FrameThreadQueue frameThread)
    {
        base.Bind(frameThread);
        if (_service is FrameThreadService service) service.Bind(frameThread);
    }

    internal void Note(int unit, AdEvent kind)
    {
        if (_recording && unit != Unnoted) _events.Add(new ReplayAdEvent(unit, kind));
    }

    internal bool Answer(int unit, bool ready)
    {
        if (_recording && unit != Unnoted) _answers.Add(ready);
        return ready;
    }
}
