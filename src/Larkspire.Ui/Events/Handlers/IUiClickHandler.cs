/*
 * Tells an implementer of a completed click, passing no arguments.
 */
namespace Larkspire.Ui;

/// <summary>Receives "OnClick".</summary>
public interface IUiClickHandler
{
    void OnClick();
}
