using Velmorath.Engine;

namespace Velmorath.Game.OutsideServices;

/// <summary>
/// Starts the analytics and push-message service when its scene starts and notes its push messages in the
/// log. The game does nothing else with them.
/// </summary>
public sealed class CloudMessagingManager : Behaviour
{
    // The subscriptions outlive the scene, and a behaviour whose scene is gone reaches no runtime.
    private Log? log;

    protected override void Start()
    {
        log = Log;
        var services = Runtime.Services;
        services.Analytics.CheckDependencies(status => checkCompleted(status, services.Push));
    }

    /// <summary>A registration token arrived. The token is a secret: only its arrival is logged.</summary>
    public void OnTokenReceived(object? sender, PushToken token) => log?.Info("push messages: a registration token was received");

    public void OnMessageReceived(object? sender, PushMessage message) => log?.Info($"push messages: a message was received from {message.From}");

    private void checkCompleted(ServiceStatus status, IPushMessaging push)
    {
        if (status != ServiceStatus.Available)
        {
            log?.Error($"push messages: the analytics and push-message service did not start ({status})");
            return;
        }
        // Nothing unsubscribes: the subscriptions last as long as the service.
        push.TokenReceived += token => OnTokenReceived(push, token);
        push.MessageReceived += message => OnMessageReceived(push, message);
    }
}
