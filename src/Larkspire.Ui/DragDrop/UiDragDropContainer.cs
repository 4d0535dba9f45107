using Larkspire.Engine;

namespace Larkspire.Ui;

/// <summary>A drop surface: while enabled, an item released over it (or over something below it) moves under its re-parent target.</summary>
public class UiDragDropContainer : Behaviour
{
    /// <summary>Where dropped items go; none means this object.</summary>
    [field: Authored]
    public Transform? ReparentTarget { get; set; }
}
