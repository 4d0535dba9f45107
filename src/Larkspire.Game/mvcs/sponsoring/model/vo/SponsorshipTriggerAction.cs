namespace com.quorvane.larkspire.mvcs.sponsoring.model.vo;

/// <summary>When a sponsor pays; the backend acts on it, the device only carries it.</summary>
public enum SponsorshipTriggerAction
{
    onMatch = 0,
    daily = 1,
    onEnd = 2,
    instant = 3,
    onWin = 4,
    onLogin = 5,
    onLeagueStepIncrease = 6,
}
