namespace com.quorvane.larkspire.mvcs.customizeClub.view;

/// <summary>Offers "FC " and the manager's name each time the step opens; the confirmed name is the club's.</summary>
public class SetupClubNameStepMediator : AbstractCustomizeClubStepMediator<string>
{
    public const string Prefix = "FC ";

    public override void OnValidateSignal(string value)
    {
        if (ClubSetupModel.Data is { } data)
        {
            data.clubName = value;
        }

        OnDataUpdated(value);
        View.Shutdown();
    }

    protected override void OnEnable()
    {
        if (View is AbstractSetupNameStepView step)
        {
            step.SetText(Prefix + ClubSetupModel.Data?.playerName);
        }
    }
}
