/*
 * Wraps a service's ad unit so that its events and readiness answers are noted on their way to the
 * game. The constructor subscribes to the inner unit's events; each handler notes the event under
 * this unit's number, then raises the matching event here. Load, Show and Destroy go straight to
 * the inner unit and are not noted.
 */
namespace Velmorath.Engine;

/// <summary>An ad unit of a <see cref="RecordingAdMediation"/>: the service's own unit, with what it tells the game noted.</summary>
internal sealed class RecordingAdUnit : IAdUnit
{
    private readonly RecordingAdMediation _mediation;
    private readonly IAdUnit _unit;
    /// <summary>
    /// Counted from 1 within a recording, or -1 for a unit made outside one, which the mediation
    /// leaves out of its notes.
    /// </summary>
    private readonly int _number;

    public RecordingAdUnit(RecordingAdMediation mediation, IAdUnit unit, int number)
    {
        _mediation = mediation;
        _unit = unit;
        _number = number;
        unit.Loaded += info => Raise(AdEvent.Loaded, Loaded, info);
        unit.LoadFailed += error => Raise(AdEvent.LoadFailed, LoadFailed, error);
        unit.Displayed += info => Raise(AdEvent.Displayed, Displayed, info);
        unit.DisplayFailed += (error, info) =>
        {
            mediation.Note(number, AdEvent.DisplayFailed);
            DisplayFailed?.Invoke(error, info);
        };
        unit.Clicked += info => Raise(AdEvent.Clicked, Clicked, info);
        unit.Closed += info => Raise(AdEvent.Closed, Closed, info);
        unit.InfoChanged += info => Raise(AdEvent.InfoChanged, InfoChanged, info);
        unit.Rewarded += (info, reward) =>
        {
            mediation.Note(number, AdEvent.Rewarded);
            Rewarded?.Invoke(info, reward);
        };
    }

    public event Action<AdInfo>? Loaded;
    public event Action<AdError>? LoadFailed;
    public event Action<AdInfo>? Displayed;
    public event Action<AdError, AdInfo>? DisplayFailed;
    public event Action<AdInfo>? Clicked;
    public event Action<AdInfo>? Closed;
    public event Action<AdInfo>? InfoChanged;
    public event Action<AdInfo, AdReward>? Rewarded;

    public AdKind Kind => _unit.Kind;

    public string UnitId => _unit.UnitId;

    /// <summary>
    /// While recording, each read of a numbered unit adds one answer, so the number and order of
    /// reads matter to the replay.
    /// </summary>
    public bool IsReady => _mediation.Answer(_number, _unit.IsReady);

    public void Load() => _unit.Load();

    public void Show() => _unit.Show();

    public void Destroy() => _unit.Destroy();

    // The event is read when raised, so handlers added after this unit was made are called.
    private void Raise<T>(AdEvent kind, Action<T>? handlers, T value)
    {
        // Noted first, so an event raised from within a handler comes later in the recording.
        _mediation.Note(_number, kind);
        handlers?.Invoke(value);
    }
}
