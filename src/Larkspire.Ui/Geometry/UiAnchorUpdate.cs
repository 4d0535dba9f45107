namespace Larkspire.Ui;

/// <summary>When a rect evaluates its anchors; the numbers are part of the interface.</summary>
public enum UiAnchorUpdate
{
    OnEnable = 0,
    OnUpdate = 1,
    OnStart = 2,
}
