/*
 * Hands an implementer the wheel movement as one signed number.
 */
namespace Larkspire.Ui;

/// <summary>Receives "OnScroll".</summary>
public interface IUiScrollHandler
{
    void OnScroll(float delta);
}
