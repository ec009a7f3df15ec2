using Velmorath.Engine;

namespace Velmorath.Desktop;

/// <summary>
/// Push messages as this machine has them: once the service has started, a registration token made up
/// here at random arrives, as a phone's would from its service. The token lives in memory only and guards
/// nothing, so it is not drawn from the system's cryptography library, which would cost the battle 5 MB of
/// memory to load. Nothing ever sends this machine a message.
/// </summary>
internal sealed class LocalPushMessaging : FrameThreadService, IPushMessaging
{
    private int _registered;

    public event Action<PushToken>? TokenReceived;

    public event Action<PushMessage>? MessageReceived
    {
        add { }
        remove { }
    }

    /// <summary>The service has started: the first time, from any thread, a token is made and raised at the next frame.</summary>
    public void Register()
    {
        if (Interlocked.Exchange(ref _registered, 1) == 1) return;
        // A token must not be guessed: new GUIDs come from the system's secure random source, as the cryptography
        // library's would, without loading that library and its native one into every run.
        var token = new PushToken((Guid.NewGuid().ToString("N") + Guid.NewGuid().ToString("N")).ToUpperInvariant());
        Deliver(() => TokenReceived?.Invoke(token));
    }
}
