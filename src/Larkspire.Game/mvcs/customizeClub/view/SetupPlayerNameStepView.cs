namespace com.quorvane.larkspire.mvcs.customizeClub.view;

/// <summary>The manager name step.</summary>
public class SetupPlayerNameStepView : AbstractSetupNameStepView
{
}
