using System.Diagnostics;
using Velmorath.Engine;

namespace Velmorath.Desktop;

/// <summary>
/// Logs, for each move from one scene to another, the longest frame from the moment the load is asked for
/// to the first frame drawn with the new scene: the loading screen should never stand still.
/// </summary>
internal sealed class SceneSwitchWatch
{
    private readonly Log _log;
    private readonly Stopwatch _frame = new();
    private string? _to;
    private bool _arrived;
    private double _longest;
    private int _frames;

    public SceneSwitchWatch(SceneManager scenes, Log log)
    {
        _log = log;
        scenes.LoadRequested += scene => (_to, _arrived, _longest, _frames) = (_to ?? scene, false, 0, 0);
        scenes.SceneActivated += scene => _arrived |= scene.Name == _to;
    }

    /// <summary>At the end of each drawn frame.</summary>
    public void EndFrame()
    {
        var ms = _frame.Elapsed.TotalMilliseconds;
        _frame.Restart();
        if (_to is null) return;
        _longest = Math.Max(_longest, ms);
        _frames++;
        if (!_arrived) return;
        _log.Info($"scene switch to '{_to}': longest frame {_longest:F0} ms over {_frames} frames");
        _to = null;
    }
}
