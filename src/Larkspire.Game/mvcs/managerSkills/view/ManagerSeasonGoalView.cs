using com.quorvane.larkspire.mvcs.managerSkills.model.vo;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.view;
using Larkspire.Injection;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.managerSkills.view;

/// <summary>The home panel's line of the current season goal: its text with the goal's values, or the no-goal text.</summary>
public class ManagerSeasonGoalView : View, IRenderer<AbstractSeasonGoalVO?>
{
    public const string NO_GOAL_KEY = "home_body_no_manager_season_goal";
    public const string KEY_PREFIX = "home_body_";

    public UiLabel? body;

    public virtual AbstractSeasonGoalVO? Data
    {
        get => throw new NotImplementedException();
        set
        {
            if (body is null)
            {
                return;
            }

            body.Text = value is null ? Localization.Get(NO_GOAL_KEY) ?? string.Empty : Text(value);
        }
    }

    /// <summary>The goal's key: its class name without "VO", in lower case with underscores between words.</summary>
    public static string KeyOf(AbstractSeasonGoalVO goal)
    {
        ArgumentNullException.ThrowIfNull(goal);
        return KEY_PREFIX + StringUtil.CamelCaseToUnderScore(goal.GetType().Name.Replace("VO", string.Empty, StringComparison.Ordinal));
    }

    public void SetSeasonGoalProgress(AbstractSeasonGoalVO goal)
    {
    }

    public void SeasonGoalProgressSetActive(bool active)
    {
    }

    private static string Text(AbstractSeasonGoalVO goal)
    {
        var text = Localization.Get(KeyOf(goal)) ?? string.Empty;
        foreach (var (key, value) in goal.localizationDictionary)
        {
            text = StringReplacer.Replace(text, key, value) ?? string.Empty;
        }

        return text;
    }
}
