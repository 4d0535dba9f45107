namespace Larkspire.Engine.Tests.Cloning;

/// <summary>Points at components elsewhere in its tree, as a game script aiming a camera or a collider does.</summary>
internal sealed class Aim : Behaviour
{
    public Camera? View;

    public BoxCollider? Target;
}
