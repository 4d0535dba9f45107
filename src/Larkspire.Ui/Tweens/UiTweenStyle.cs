/*
 * Selects whether UiTweener's factor stops, wraps or reflects at an end.
 */
namespace Larkspire.Ui;

public enum UiTweenStyle
{
    Once,
    Loop,
    PingPong,
}
