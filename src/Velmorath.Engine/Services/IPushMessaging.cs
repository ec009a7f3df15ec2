namespace Velmorath.Engine;

/// <summary>The push-message side of the analytics and push-message service. Events are raised on the frame thread.</summary>
public interface IPushMessaging
{
    event Action<PushToken>? TokenReceived;

    event Action<PushMessage>? MessageReceived;
}
