namespace Larkspire.Engine;

public sealed partial class SceneObject
{
    /// <summary>
    /// Calls the method <paramref name="methodName"/> on every component of this object, enabled or not, when the
    /// object is active in the hierarchy and the component's creation hook has run. A missing receiver is fine; a receiver that throws is logged and the others still receive.
    /// </summary>
    public void SendMessage(string methodName) => _ = Deliver(methodName, false, null, false);

    public void SendMessage(string methodName, object? argument) => _ = Deliver(methodName, true, argument, false);

    /// <summary>Like <see cref="SendMessage(string)"/> for this object and its descendants in pre-order.</summary>
    public void BroadcastMessage(string methodName) => _ = Deliver(methodName, false, null, true);

    public void BroadcastMessage(string methodName, object? argument) => _ = Deliver(methodName, true, argument, true);

    /// <summary>Sends the message to this object; false when no component has such a method (a receiver that throws counts).</summary>
    internal bool SendMessageReceived(string methodName, bool hasArgument, object? argument) => Deliver(methodName, hasArgument, argument, false);

    private bool Deliver(string methodName, bool hasArgument, object? argument, bool toDescendants)
    {
        var received = false;
        ThrowIfDestroyed();
        ArgumentNullException.ThrowIfNull(methodName);
        Engine.CheckThread();
        var receivers = toDescendants ? SelfAndDescendants(false).ToArray() : IsActiveInHierarchy ? [this] : [];
        foreach (var receiver in receivers)
        {
            if (!receiver.IsActiveInHierarchy)
            {
                continue;
            }

            foreach (var component in receiver.components.ToArray())
            {
                // Mid-activation a child is active already but not yet created; it must not hear anything before that.
                if (component.IsDestroyed || component is Behaviour { CreationRan: false })
                {
                    continue;
                }

                try
                {
                    received |= hasArgument ? MessageInvoker.TryInvoke(component, methodName, argument) : MessageInvoker.TryInvoke(component, methodName);
                }
                catch (Exception failure)
                {
                    received = true;
                    Engine.Logger.Exception(failure, $"Message {methodName} to {component.GetType().FullName} on '{receiver.Path}'");
                }
            }
        }

        return received;
    }
}
