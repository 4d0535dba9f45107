/*
 * Forwards each message call unchanged to the component's SceneObject, so the object's other
 * components can receive it too, not just the one it was called on.
 */
namespace Larkspire.Engine;

public abstract partial class Component
{
    public void SendMessage(string methodName) => SceneObject.SendMessage(methodName);

    public void SendMessage(string methodName, object? argument) => SceneObject.SendMessage(methodName, argument);

    public void BroadcastMessage(string methodName) => SceneObject.BroadcastMessage(methodName);

    public void BroadcastMessage(string methodName, object? argument) => SceneObject.BroadcastMessage(methodName, argument);
}
