using Velmorath.Engine;
using Velmorath.Game.Flow;
using Velmorath.Game.Frame;
using Velmorath.Game.Progress;

namespace Velmorath.Game.Replays;

/// <summary>
/// Records every battle played on a runtime, from the activation of its scene to the end of the battle
/// (the end panel), and hands each one over as a <see cref="Replay"/>. A battle whose scene goes away before
/// its end (another scene, or <see cref="Close"/> when the program quits) is handed over as cut short.
/// At the activation the random numbers are reseeded with a seed drawn from them and recorded, so the
/// battle's draws can be made again from that seed alone; where the clock stood as the battle's first frame began, and
/// whether its scene went live in that frame (a load) or before it, are recorded too, so the battle's frames fall on the
/// same physics steps and times again. What the advertisements tell the battle is recorded with its frames, through a
/// <see cref="RecordingAdMediation"/> put in front of the runtime's ad service.
/// The replay's summary carries the battle's score and result; the time it was recorded is the keeper's to set.
/// </summary>
public sealed class BattleRecorder
{
    private readonly Runtime _runtime;
    private readonly string _buildId;
    private readonly Action<Replay> _save;
    private readonly RecordingAdMediation _ads;
    private Recording? _recording;

    /// <summary>The clock at the end of the last frame: where the frame now running, or the next one, began.</summary>
    private ClockReading _clockBefore;

    public BattleRecorder(Runtime runtime, string buildId, Action<Replay> save)
    {
        _runtime = runtime;
        _buildId = buildId;
        _save = save;
        runtime.Services.Ads = _ads = new RecordingAdMediation(runtime.Services.Ads);
        runtime.SceneManager.SceneActivated += OnSceneActivated;
        runtime.FrameEnded += OnFrameEnded;
        _clockBefore = runtime.Driver.Clock;
    }

    /// <summary>Hands over the battle being recorded, if any, as cut short.</summary>
    public void Close() => Finish(finished: false);

    private void OnSceneActivated(Scene scene)
    {
        Close();
        if (scene.FindFirst<EndLevelManager>() is not { } end) return;
        var seed = _runtime.Rand.Range(0, int.MaxValue);
        _runtime.Rand.Reseed(seed);
        var context = InterLevelManager.Instance;
        var settings = _runtime.Settings;
        var stored = settings.Keys.Order(StringComparer.Ordinal).Select(k => KeyValuePair.Create(k, settings.GetInt(k))).ToArray();
        _recording = new Recording(end, scene.FindFirst<ScoreManager>(), seed, context.CurrentLevelType, context.CurrentLevel, _clockBefore, _runtime.Time.FrameCount != _clockBefore.FrameCount, stored);
        _ads.Begin();
    }

    private void OnFrameEnded()
    {
        _clockBefore = _runtime.Driver.Clock;
        if (_recording is not { } recording) return;
        recording.Frames.Add(_runtime.Input.Record(_runtime.Time.UnscaledDelta, _ads.TakeFrame()));
        if (recording.End.BattleOver) Finish(finished: true);
    }

    private void Finish(bool finished)
    {
        if (_recording is not { } r) return;
        _recording = null;
        _ads.End();
        var summary = new ReplaySummary(default, r.Score?.Score ?? 0, Won: finished && r.End.victory);
        _save(new Replay(_buildId, r.Seed, r.Type.ToString(), r.Level, finished, r.Clock, r.LiveInFirstFrame, r.Settings, r.Frames, summary));
    }

    private sealed record Recording(EndLevelManager End, ScoreManager? Score, int Seed, InterLevelManager.LevelType Type, int Level, ClockReading Clock,
        bool LiveInFirstFrame, KeyValuePair<string, int>[] Settings)
    {
        public List<ReplayFrame> Frames { get; } = new();
    }
}
