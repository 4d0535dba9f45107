namespace Larkspire.Ui;

/// <summary>What an event camera tests: the UI plane, or 3D colliders through a perspective ray.</summary>
public enum UiEventType
{
    Ui2D,
    World3D,
}
