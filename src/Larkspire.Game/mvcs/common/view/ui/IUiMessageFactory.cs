namespace com.quorvane.larkspire.mvcs.common.view.ui;

/// <summary>
/// The dialogs as services inject them: the default factory's error and info messages. Texts arrive localised;
/// only the default headlines are looked up.
/// </summary>
public interface IUiMessageFactory
{
    /// <summary>None while a blocking error message is open, or while no default factory is in the scene.</summary>
    AbstractUiMessage? ShowDefaultErrorMessage(string errorMessage, string? headline, Action? callback, bool isBlocking);

    AbstractUiMessage? ShowDefaultInfoMessage(string infoMessage, string? headline, Action? callback);
}
