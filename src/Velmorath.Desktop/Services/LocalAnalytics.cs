using System.Buffers;
using System.Globalization;
using System.Text.Json;
using Velmorath.Engine;

namespace Velmorath.Desktop;

/// <summary>
/// Analytics that stay on this machine: each event of either channel is appended to a file as one JSON
/// line with its name and the time (UTC). Values are left out, as they could carry something personal.
/// A file that cannot be written is said once in the log; the events of the rest of the run are dropped.
/// </summary>
internal sealed class LocalAnalytics : FrameThreadService, IAnalytics
{
    private readonly string _path;
    private readonly Log _log;
    private readonly TimeProvider _clock;
    private readonly LocalPushMessaging _push;
    private readonly Action<Action> _onWorker;
    private bool _stopped;

    /// <param name="onWorker">Runs the start-up check off the frame thread; the program's is the thread pool.</param>
    public LocalAnalytics(string path, Log log, TimeProvider clock, LocalPushMessaging push, Action<Action> onWorker)
    {
        _path = path;
        _log = log;
        _clock = clock;
        _push = push;
        _onWorker = onWorker;
    }

    public void CustomEvent(string name, IReadOnlyDictionary<string, object>? values = null) => LogEvent(name);

    public void LogEvent(string name)
    {
        if (_stopped) return;
        try
        {
            File.AppendAllText(_path, Line(name, _clock.GetUtcNow()));
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            _stopped = true;
            _log.Warning($"analytics events of this run are not recorded: '{_path}' cannot be written ({ex.Message})");
        }
    }

    /// <summary>
    /// Nothing here depends on anything outside the process, so the check passes; it completes on a worker,
    /// as a real service's does, and the service's start brings the push registration.
    /// </summary>
    public void CheckDependencies(Action<ServiceStatus> completed) => _onWorker(() =>
    {
        Deliver(() => completed(ServiceStatus.Available));
        _push.Register();
    });

    /// <summary>One event as a line of the file: {"name":…,"time":…} and a line break.</summary>
    public static string Line(string name, DateTimeOffset time)
    {
        var buffer = new ArrayBufferWriter<byte>();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteString("name", name);
            json.WriteString("time", time.UtcDateTime.ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture));
            json.WriteEndObject();
        }
        return System.Text.Encoding.UTF8.GetString(buffer.WrittenSpan) + "\n";
    }
}
