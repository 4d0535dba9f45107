/*
 * Stage of a touch, set by InputTracker from button and pointer changes.
 */
namespace Larkspire.Engine;

public enum TouchPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
}
