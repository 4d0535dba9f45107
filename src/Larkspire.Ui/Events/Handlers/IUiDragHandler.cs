/*
 * Hands an implementer the pointer's movement during a drag.
 */
namespace Larkspire.Ui;

/// <summary>Receives "OnDrag".</summary>
public interface IUiDragHandler
{
    void OnDrag(System.Numerics.Vector2 delta);
}
