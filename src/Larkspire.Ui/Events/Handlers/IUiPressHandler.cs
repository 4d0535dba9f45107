/*
 * Reports both halves of a press, true down, false up.
 */
namespace Larkspire.Ui;

/// <summary>Receives "OnPress".</summary>
public interface IUiPressHandler
{
    void OnPress(bool isPressed);
}
