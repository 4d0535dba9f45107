namespace Larkspire.Ui;

/// <summary>Where the event system reads the pointer and keyboard each frame.</summary>
public interface IUiInputDriver
{
    UiInputFrame Read();

    string GetClipboard();

    void SetClipboard(string text);
}
