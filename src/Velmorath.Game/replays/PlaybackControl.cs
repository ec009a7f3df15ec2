using Velmorath.Engine;

namespace Velmorath.Game.Replays;

/// <summary>
/// Plays a replay on a runtime at a chosen speed, paused, or seeking. The real time a host hands over is turned
/// into whole recorded frames, each run for exactly its recorded time (several a call at 4×, one every other
/// call at 0.5×), so a playback at any speed ends as its battle did. Seeking back plays the battle again from its
/// first frame as fast as the runtime runs; seeking forward runs on from here. A seek runs at most
/// <see cref="SeekFramesPerCall"/> frames a call, so a window keeps drawing its loading screen meanwhile.
/// Each start gives the runtime the replay's input (through <see cref="SwitchedInput"/>) and a fresh copy of the
/// stored settings the battle began with.
/// </summary>
public sealed class PlaybackControl
{
    public const float MinSpeed = 0.25f;
    public const float MaxSpeed = 8f;

    /// <summary>Frames a seek runs per call: some tens of milliseconds of a battle run headless.</summary>
    public const int SeekFramesPerCall = 300;

    /// <summary>A recorded frame runs once the time owed is within this of its length, so a host at the recording's own pace never holds a frame for a rounding.</summary>
    private const double Slack = 0.0005;

    private readonly Runtime _runtime;
    private readonly Replay _replay;
    private readonly SwitchedInput _input;

    /// <summary>The recorded seconds before each frame, and last the whole length.</summary>
    private readonly double[] _startsAt;

    private BattlePlayback? _playback;
    private double _owed;
    private float _speed = 1f;

    public PlaybackControl(Runtime runtime, Replay replay, SwitchedInput input)
    {
        _runtime = runtime;
        _replay = replay;
        _input = input;
        _startsAt = new double[replay.Frames.Count + 1];
        for (var i = 0; i < replay.Frames.Count; i++) _startsAt[i + 1] = _startsAt[i] + replay.Frames[i].Delta;
    }

    /// <summary>The frames run since the start: the next one to run.</summary>
    public int Frame { get; private set; }

    public int FrameCount => _replay.Frames.Count;

    public bool AtEnd => Frame >= FrameCount;

    /// <summary>The recorded seconds played.</summary>
    public double Seconds => _startsAt[Frame];

    /// <summary>The recorded seconds of the whole battle.</summary>
    public double Length => _startsAt[^1];

    /// <summary>Recorded seconds played per real second, from <see cref="MinSpeed"/> to <see cref="MaxSpeed"/>.</summary>
    public float Speed
    {
        get => _speed;
        set => _speed = Math.Clamp(value, MinSpeed, MaxSpeed);
    }

    public bool Paused { get; set; }

    /// <summary>The frame a seek is running to, while it runs.</summary>
    public int? SeekTarget { get; private set; }

    /// <summary>Opens the battle at its first frame.</summary>
    public void Begin()
    {
        var input = new ReplayInputSource(_replay.Frames);
        _input.Source = input;
        _runtime.Settings = BattlePlayback.SettingsOf(_replay);
        _playback = new BattlePlayback(_runtime, _replay, input);
        _playback.Begin();
        Frame = 0;
        _owed = 0;
        SeekTarget = null;
    }

    /// <summary>Goes to the first frame at or after <paramref name="seconds"/> of the recording; the playback goes on from there at its speed once <see cref="SeekTarget"/> is reached.</summary>
    public void SeekTo(double seconds)
    {
        var target = Array.BinarySearch(_startsAt, Math.Clamp(seconds, 0, Length));
        if (target < 0) target = ~target;
        target = Math.Min(target, FrameCount);
        if (target < Frame || _playback is null) Begin();
        SeekTarget = target == Frame ? null : target;
    }

    /// <summary>Runs what <paramref name="realSeconds"/> of the host's time ask for: a part of a seek, or the frames owed at the speed.</summary>
    public void Advance(double realSeconds)
    {
        if (_playback is null) Begin();
        if (SeekTarget is { } target)
        {
            var stop = Math.Min(target, Frame + SeekFramesPerCall);
            while (Frame < stop) StepOne();
            if (Frame == target) SeekTarget = null;
            return;
        }
        if (Paused || AtEnd)
        {
            _owed = 0;
            return;
        }
        _owed += realSeconds * _speed;
        while (!AtEnd && _owed + Slack >= _replay.Frames[Frame].Delta)
        {
            _owed -= _replay.Frames[Frame].Delta;
            StepOne();
        }
    }

    private void StepOne()
    {
        _playback!.Step();
        Frame++;
    }
}
