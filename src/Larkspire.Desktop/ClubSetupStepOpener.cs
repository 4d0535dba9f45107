using com.quorvane.larkspire.mvcs.customizeClub;
using Larkspire.Engine;

namespace Larkspire.Desktop;

/// <summary>
/// Confirms the first steps of the club setup wizard, one a frame, a second after the wizard opened, so that a run
/// shows a later step or, with all four, the login going on (for screenshots).
/// </summary>
internal sealed class ClubSetupStepOpener(int steps)
{
    private const int SettleFrames = 60;
    private int seen;
    private int confirmed;

    public bool Done => confirmed >= steps;

    public void Step()
    {
        if (confirmed >= steps || EngineObject.FindObjectOfType<CustomizeClubView>() is not { Mediator: not null } wizard)
        {
            return;
        }

        if (++seen <= SettleFrames)
        {
            return;
        }

        if (ClubSetupSteps.ActiveStep(wizard) is { } step && ClubSetupSteps.Confirm(step))
        {
            confirmed++;
        }
    }
}
