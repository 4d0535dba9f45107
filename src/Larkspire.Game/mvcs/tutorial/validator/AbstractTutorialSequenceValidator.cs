using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.livematch.model.api;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.mvcs.player.model.api;
using com.quorvane.larkspire.mvcs.player.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.tutorial.validator;

/// <summary>
/// A sequence validator that resolves its models from the context at each check, so a validator made when the tile
/// registers sees the models of the moment it is asked.
/// </summary>
public abstract class AbstractTutorialSequenceValidator : ITutorialSequenceValidator
{
    /// <summary>How long a validator waits for an update before it decides without it (real time).</summary>
    public const long UpdateTimeOutMs = 10_000;

    /// <summary>The lock window opens this long after the locked interval before a match begins.</summary>
    public const long LockWindowGraceMs = 100_000;

    protected AbstractTutorialSequenceValidator(IInjectionBinder injectionBinder)
    {
        InjectionBinder = injectionBinder;
    }

    protected IInjectionBinder InjectionBinder { get; }

    public abstract void Validate(Action<string?, string?> callback);

    protected ClubVO? MyClub => InjectionBinder.GetInstance<IClubModel>().MyClub;

    protected PlayerVO? MyPlayer => InjectionBinder.GetInstance<IPlayerModel>().MyPlayer;

    protected MatchVO? NextMatch(ClubVO? club) => InjectionBinder.GetInstance<IMatchModel>().GetNextMatch(club);

    protected static void Answer(Action<string?, string?> callback, string messageKey, string? decisionKey) =>
        callback(Localization.Get(messageKey), decisionKey == null ? null : Localization.Get(decisionKey));

    /// <summary>Whether the match lock of the next match (S: its start, I: the locked interval) blocks now.</summary>
    protected static bool IsLockedBeforeMatch(MatchVO match, long lockedInterval)
    {
        var now = GameTimer.Now;
        var start = match.startTime;
        if (now > start - lockedInterval + LockWindowGraceMs)
        {
            return true;
        }

        return now > start && !match.isFinished;
    }
}
