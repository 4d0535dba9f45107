namespace com.quorvane.larkspire.mvcs.customizeClub.view;

/// <summary>The club name step; its mediator pre-fills the name from the manager's.</summary>
public class SetupClubNameStepView : AbstractSetupNameStepView
{
}
