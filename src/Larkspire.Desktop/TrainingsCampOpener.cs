using com.quorvane.larkspire.mvcs.game;
using com.quorvane.larkspire.mvcs.home;
using com.quorvane.larkspire.mvcs.overlay.config;
using com.quorvane.larkspire.mvcs.overlay.parameter.impl;
using Larkspire.Engine;

namespace Larkspire.Desktop;

/// <summary>
/// The developer's way to the trainings camp overlay whatever the match days say (for screenshots): two seconds
/// after the home screen has opened, the overlay is queued as its home tile queues it, and loads the camps itself.
/// </summary>
internal sealed class TrainingsCampOpener
{
    private const int SettleFrames = 60;
    private int seen;

    public bool Done { get; private set; }

    public void Step()
    {
        if (Done || EngineObject.FindObjectOfType<HomeBootstrap>() is null
            || EngineObject.FindObjectOfType<GameBootstrap>()?.Context is not { } game || ++seen <= SettleFrames)
        {
            return;
        }

        Done = true;
        game.injectionBinder.GetInstance<OpenOverlaySignal>().Dispatch(new TrainingCampOverlayParameter());
    }
}
