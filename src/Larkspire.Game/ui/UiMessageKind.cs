/*
 * Tells two kinds of UI message apart, with Info as the zero default.
 */
namespace com.quorvane.larkspire.ui;

public enum UiMessageKind
{
    Info,
    Error,
}
