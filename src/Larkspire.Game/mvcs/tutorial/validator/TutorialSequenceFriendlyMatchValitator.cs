using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.tutorial.validator;

/// <summary>The friendly match sequence needs today's friendly unplayed and no match of the club within ten minutes.</summary>
public class TutorialSequenceFriendlyMatchValitator(IInjectionBinder injectionBinder) : AbstractTutorialSequenceValidator(injectionBinder)
{
    public const long ONE_DAY = 86_400_000;
    public const long MinimumLeadMs = 600_000;

    public override void Validate(Action<string?, string?> callback)
    {
        var now = GameTimer.Now;
        // lastFriendlyMatch holds a day number, not a time.
        if (MyPlayer?.lastFriendlyMatch is { } day && day >= now / ONE_DAY)
        {
            Answer(callback, "tutorial_friendlymatch_already_done", "tutorial_friendlymatch_already_done_skip_decision");
            return;
        }

        if (NextMatch(MyClub) is { } next && next.startTime - now < MinimumLeadMs)
        {
            Answer(callback, "tutorial_friendlymatch_before_live_match_impossible", "tutorial_friendlymatch_before_live_match_skip_decision");
            return;
        }

        callback(null, null);
    }
}
