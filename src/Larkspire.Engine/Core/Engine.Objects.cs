namespace Larkspire.Engine;

public sealed partial class Engine
{
    private void RunObjectPhasesBeforeLayout()
    {
    }

    private void RunObjectPhasesAfterLayout()
    {
    }

    private void DrawObjects()
    {
    }

    private void RunEndOfFrame()
    {
    }

    private void BroadcastApplicationFocus(bool focused)
    {
    }

    private void BroadcastApplicationPause(bool paused)
    {
    }

    private void BroadcastApplicationQuit()
    {
    }

    private void DestroyAllObjects()
    {
    }
}
