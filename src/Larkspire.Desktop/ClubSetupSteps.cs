using com.quorvane.larkspire.mvcs.customizeClub;
using com.quorvane.larkspire.mvcs.customizeClub.view;
using Larkspire.Engine;
using Larkspire.Injection;

namespace Larkspire.Desktop;

/// <summary>
/// Confirms steps of the club setup wizard as a player would: centres a colour tile and confirms it, types the
/// manager's name, then the club's, and ticks both consent boxes where the consent is asked.
/// </summary>
public static class ClubSetupSteps
{
    public const string ClubName = "Harbour FC";
    public const string ManagerName = "Ann Lee";
    public const int Tile = 1;

    /// <summary>Colours, manager name, club name, consent.</summary>
    public const int Count = 4;

    /// <summary>The wizard's first step that is active and mediated, or none.</summary>
    public static View? ActiveStep(CustomizeClubView wizard, Func<View, bool>? skip = null)
    {
        ArgumentNullException.ThrowIfNull(wizard);
        return wizard.GetComponentsInChildren<View>()
            .FirstOrDefault(view => view != wizard && view.SceneObject.ActiveInHierarchy && (skip is null || !skip(view)));
    }

    /// <returns>Whether the step was one of the wizard's and was confirmed.</returns>
    public static bool Confirm(View step, string clubName = ClubName, string managerName = ManagerName, int tile = Tile)
    {
        ArgumentNullException.ThrowIfNull(step);
        if (step.Mediator is null)
        {
            return false;
        }

        switch (step)
        {
            case SetupClubColorStepView colours:
                var child = colours.centerOnChild!.Transform.GetChild(tile);
                colours.centerOnChild.CenterOn(child);
                if (colours._centeredObject != child.SceneObject)
                {
                    colours.OnCenter(child.SceneObject);
                }

                colours.Validate();
                return true;
            case SetupPlayerNameStepView player:
                player.SetText(managerName);
                player.Validate();
                return true;
            case SetupClubNameStepView club:
                club.SetText(clubName);
                club.Validate();
                return true;
            case SetupDsgvoView consent:
                consent.ageConfirmationCheckbox!.Set(true, true);
                consent.privacyPolicyAcceptedCheckbox!.Set(true, true);
                consent.Validate();
                return true;
            default:
                return false;
        }
    }
}
