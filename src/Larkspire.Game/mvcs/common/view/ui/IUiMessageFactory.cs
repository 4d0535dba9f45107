namespace com.quorvane.larkspire.mvcs.common.view.ui;

/// <summary>Raises the game's modal dialogs; texts arrive localised.</summary>
public interface IUiMessageFactory
{
    void ShowDefaultInfoMessage(string? infoMessage, string? headline, Action? callback);
}
