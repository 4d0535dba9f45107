/*
 * Stores the manager's name before Shutdown opens the club name step, which builds its suggestion
 * from it.
 */
namespace com.quorvane.larkspire.mvcs.customizeClub.view;

/// <summary>The confirmed name is the manager's.</summary>
public class SetupPlayerNameStepMediator : AbstractCustomizeClubStepMediator<string>
{
    public override void OnValidateSignal(string value)
    {
        if (ClubSetupModel.Data is { } data)
        {
            data.playerName = value;
        }

        OnDataUpdated(value);
        View.Shutdown();
    }
}
