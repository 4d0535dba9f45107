/*
 * Tells an implementer that pointer travel has become a drag.
 */
namespace Larkspire.Ui;

/// <summary>Receives "OnDragStart".</summary>
public interface IUiDragStartHandler
{
    void OnDragStart();
}
