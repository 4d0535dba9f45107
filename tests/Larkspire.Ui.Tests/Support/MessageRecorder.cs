/*
 * Turns each handler call into a short text and passes it to Record, so that a test can compare
 * the order of events, also across objects whose recorders were given the same list.
 */
using System.Numerics;
using Larkspire.Engine;

namespace Larkspire.Ui.Tests.Support;

/// <summary>Writes every toolkit event its object receives into a shared list, as "Name:Message(argument)".</summary>
internal sealed class MessageRecorder : Behaviour, IUiHoverHandler, IUiPressHandler, IUiClickHandler, IUiDragStartHandler,
    IUiDragHandler, IUiDragEndHandler, IUiTooltipHandler, IUiScrollHandler, IUiSelectHandler
{
    public List<string> Log { get; set; } = [];

    public Action<string>? OnMessage { get; set; }

    public void OnHover(bool isOver) => Record($"OnHover({isOver})");

    public void OnPress(bool isPressed) => Record($"OnPress({isPressed})");

    public void OnClick() => Record("OnClick");

    public void OnDragStart() => Record("OnDragStart");

    /// <summary>
    /// Rounded to whole units, so (12.4, -3.6) is logged as "OnDrag(12,-4)".
    /// </summary>
    public void OnDrag(Vector2 delta) => Record($"OnDrag({delta.X:0},{delta.Y:0})");

    public void OnDragEnd() => Record("OnDragEnd");

    public void OnTooltip(bool show) => Record($"OnTooltip({show})");

    public void OnScroll(float delta) => Record($"OnScroll({delta})");

    public void OnSelect(bool selected) => Record($"OnSelect({selected})");

    /// <summary>
    /// The entry is in the log before the callback runs, and the callback gets the message without
    /// the object's name.
    /// </summary>
    private void Record(string message)
    {
        Log.Add($"{Name}:{message}");
        OnMessage?.Invoke(message);
    }
}
