/*
 * Tells an implementer that a started drag has ended.
 */
namespace Larkspire.Ui;

/// <summary>Receives "OnDragEnd".</summary>
public interface IUiDragEndHandler
{
    void OnDragEnd();
}
