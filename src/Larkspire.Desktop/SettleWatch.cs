using com.quorvane.larkspire.mvcs.home;
using Larkspire.Desktop.Backend;
using Larkspire.Engine;

namespace Larkspire.Desktop;

/// <summary>
/// Tells when a screenshot run has what it waits for: the home screen shows, the openers have done their work and
/// the backend has answered every request for a while, so a loaded machine waits longer instead of shooting early.
/// </summary>
internal sealed class SettleWatch(EmbeddedBackend backend)
{
    // A screen often asks again once its first answer is shown; a second and a half of quiet covers that.
    private const int QuietFrames = 90;
    private int quiet;
    private bool homeShown;

    /// <summary>Called once a frame; true once the run has settled.</summary>
    public bool Step(bool openersDone)
    {
        // A screen opened over the home screen hides it, so it counts once it has shown.
        homeShown |= EngineObject.FindObjectOfType<HomeBootstrap>() is not null;
        quiet = homeShown && openersDone && backend.IsIdle ? quiet + 1 : 0;
        return quiet >= QuietFrames;
    }
}
