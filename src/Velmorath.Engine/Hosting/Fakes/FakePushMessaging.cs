namespace Velmorath.Engine;

/// <summary>Push messages on a test's cue; the cues may come from any thread, the events arrive at the next frame.</summary>
public sealed class FakePushMessaging : FrameThreadService, IPushMessaging
{
    public event Action<PushToken>? TokenReceived;
    public event Action<PushMessage>? MessageReceived;

    public void ReceiveToken(string token) => Deliver(() => TokenReceived?.Invoke(new PushToken(token)));

    public void ReceiveMessage(string from) => Deliver(() => MessageReceived?.Invoke(new PushMessage(from)));
}
