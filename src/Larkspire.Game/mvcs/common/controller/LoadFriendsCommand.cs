namespace com.quorvane.larkspire.mvcs.common.controller;

/// <summary>
/// Least form of this start-up step: it reports itself and the start-up goes on. It reads the manager's account,
/// so it is completed with the step that loads the account.
/// </summary>
public class LoadFriendsCommand : LoginStepCommand
{
}
