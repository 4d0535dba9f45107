/*
 * Copies the colour set from the step's view into the shared setup data, both for each centred
 * tile and on confirmation, which then ends the step.
 */
using com.quorvane.larkspire.mvcs.customizeClub.vo;

namespace com.quorvane.larkspire.mvcs.customizeClub.view;

/// <summary>Writes each centred colour set into the setup; a confirmed set ends the step.</summary>
public class SetupClubColorStepMediator : AbstractCustomizeClubStepMediator<ClubSetupColorVO>
{
    public override void OnDataUpdated(ClubSetupColorVO value)
    {
        // Without setup data nothing is stored, but the base handling still runs.
        if (ClubSetupModel.Data is { } data)
        {
            data.primaryLogoColor = value.primaryLogoColor;
            data.secondaryLogoColor = value.secondaryLogoColor;
            data.jersey = value.jersey;
            data.clubLogo = value.clubLogo;
        }

        base.OnDataUpdated(value);
    }

    public override void OnValidateSignal(ClubSetupColorVO value)
    {
        // Stores the confirmed set before Shutdown opens the next step.
        OnDataUpdated(value);
        View.Shutdown();
    }
}
