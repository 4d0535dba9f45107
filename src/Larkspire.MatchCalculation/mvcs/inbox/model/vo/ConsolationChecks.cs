namespace com.quorvane.larkspire.mvcs.inbox.model.vo;

/// <summary>The reasons for a consolation letter; the member names are the names the checks are bound under.</summary>
public enum ConsolationChecks
{
    Injuries = 0,
    RedCards = 1,
    LossesAsAStrongerTeam = 2,
}
