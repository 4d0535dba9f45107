/*
 * Sorts messages into three kinds; UiMessage.Cancel acts only on Decision.
 */
namespace com.quorvane.larkspire.mvcs.common.view.ui;

public enum UiMessageKind
{
    Info,
    Error,
    Decision,
}
