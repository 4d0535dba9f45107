using System.Runtime.CompilerServices;
using com.quorvane.larkspire.mvcs.config.customizeClub;
using com.quorvane.larkspire.mvcs.customizeClub;
using Larkspire.Engine;
using Larkspire.Injection;

namespace Larkspire.Desktop.Tests.Support;

/// <summary>
/// Goes through the club setup wizard, when it is open, as a player would: centres a colour tile and confirms it,
/// types the manager's name, then the club's, ticks both consent boxes where the consent is asked, and confirms each.
/// A step or wizard once done stays done, although its object lasts to the end of the frame.
/// </summary>
internal static class ClubSetupWizard
{
    private static readonly ConditionalWeakTable<View, object> Done = [];

    /// <summary>The wizard on screen and not yet finished.</summary>
    public static CustomizeClubView? Open =>
        EngineObject.FindObjectsOfType<CustomizeClubView>().FirstOrDefault(wizard => !Done.TryGetValue(wizard, out _));

    /// <returns>Whether the wizard was open and finished by this call.</returns>
    public static bool CompleteIfOpen(string clubName = ClubSetupSteps.ClubName, string managerName = ClubSetupSteps.ManagerName, int tile = ClubSetupSteps.Tile)
    {
        if (Open is not { Mediator: not null, RegisteredContext: { } context } wizard)
        {
            return false;
        }

        context.injectionBinder.GetInstance<AllStepsFinishedSignal>().AddOnce(() => Done.AddOrUpdate(wizard, wizard));
        while (!Done.TryGetValue(wizard, out _))
        {
            var step = wizard.GetComponentsInChildren<View>().FirstOrDefault(view => view != wizard && !Done.TryGetValue(view, out _));
            if (step is not { Mediator: not null } || !ClubSetupSteps.Confirm(step, clubName, managerName, tile))
            {
                return false;
            }

            Done.AddOrUpdate(step, step);
        }

        return true;
    }
}
