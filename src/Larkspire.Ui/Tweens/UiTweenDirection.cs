/*
 * Gives the sign by which UiTweener multiplies each factor step.
 */
namespace Larkspire.Ui;

public enum UiTweenDirection
{
    Reverse = -1,
    Forward = 1,
}
