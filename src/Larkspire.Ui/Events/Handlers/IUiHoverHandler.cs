/*
 * Reports hover through one method, true on entering, false on leaving.
 */
namespace Larkspire.Ui;

/// <summary>Receives "OnHover".</summary>
public interface IUiHoverHandler
{
    void OnHover(bool isOver);
}
