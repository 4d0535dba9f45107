using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.login.view;

/// <summary>
/// Lifts the frame pacing while the loading line shows: the start-up's steps each wait a frame or more for a reply
/// and the squad's portraits take a few frames each, so at 30 frames a second the wait is mostly pacing. The game's
/// pacing returns when the line goes, which the game scene's start does.
/// </summary>
public class LoadingScreenPacing : Behaviour
{
    public const int FrameRate = 240;

    protected override void OnEnable()
    {
        base.OnEnable();
        Engine.Current.LoadingFrameRate = FrameRate;
    }

    protected override void OnDisable()
    {
        if (Engine.CurrentOrNull is { } engine)
        {
            engine.LoadingFrameRate = null;
        }

        base.OnDisable();
    }
}
