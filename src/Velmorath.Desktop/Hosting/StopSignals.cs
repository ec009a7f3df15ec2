using System.Runtime.InteropServices;

namespace Velmorath.Desktop;

/// <summary>
/// SIGTERM (a logout, a shutdown), SIGINT (Ctrl+C) and SIGHUP (a closed terminal) close the game as its
/// window's close does, so the battle going on is kept and the log says why the game stopped. The signal
/// only leaves word here: the frame thread acts on it at its next frame, as it owns the game. A second
/// signal while that close is under way ends the process at once, so a game that no longer runs frames
/// can still be stopped.
/// </summary>
internal sealed class StopSignals : IDisposable
{
    private readonly PosixSignalRegistration[] _registrations;
    private volatile string? _received;

    public StopSignals()
    {
        _registrations = [.. new[] { PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP }.Select(signal => PosixSignalRegistration.Create(signal, OnSignal))];
    }

    /// <summary>The name of the signal that asked the game to stop, or null while none has.</summary>
    public string? Received => _received;

    private void OnSignal(PosixSignalContext context)
    {
        if (Interlocked.CompareExchange(ref _received, context.Signal.ToString(), null) is null) context.Cancel = true;
    }

    public void Dispose()
    {
        foreach (var registration in _registrations) registration.Dispose();
    }
}
