/*
 * Decides from the achievement category model, as it stands at the moment of the call, whether the
 * achievement sequence may start, and answers before Validate returns.
 */
using com.quorvane.larkspire.mvcs.achievements.model.api;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.tutorial.validator;

/// <summary>The achievement sequence needs at least one unlocked achievement to collect.</summary>
public class TutorialSequenceAchievementValidator(IInjectionBinder injectionBinder) : AbstractTutorialSequenceValidator(injectionBinder)
{
    public override void Validate(Action<string?, string?> callback)
    {
        // Missing progress, a missing collection and an empty one all fail this pattern and lead
        // to the refusal.
        if (InjectionBinder.GetInstance<IAchievementCategoryModel>().progress?.unlockedAchievements is { Count: > 0 })
        {
            callback(null, null);
            return;
        }

        Answer(callback, "tutorial_no_achievement_collectabled", "tutorial_no_achievement_collectabled_skip");
    }
}
