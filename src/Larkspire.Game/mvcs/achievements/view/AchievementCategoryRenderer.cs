/*
 * Draws one category row and reports a click on its collect button. Assigning Data triggers
 * Render, which picks the achievement to aim for and shows either the collect button or the
 * progress bar, then sets the text keys. The static methods hold the rules for collecting, for the
 * next achievement and for the bar, and need no scene objects. A click sends the category's short
 * code through the row's own signal.
 */
using System.Globalization;
using com.quorvane.larkspire.mvcs.achievements.config;
using com.quorvane.larkspire.mvcs.achievements.model.vo;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.ngui;
using com.quorvane.larkspire.util.view;
using com.quorvane.larkspire.util.view.ui.list;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.achievements.view;

/// <summary>
/// One category of the achievements screen: the collect button while an unlocked reward waits, else the bar
/// towards the next achievement to earn.
/// </summary>
public class AchievementCategoryRenderer : Behaviour, IRenderer<AchievementCategoryVO?>, ISignalProvider<CollectAchievementListSignal, string>
{
    public const string KeyPrefix = "screen_achievements_achievement_";
    public const string FinishedKey = "screen_achievements_achievement_progress_finished";

    public UIExtendedLocalize? headline;
    public UIExtendedLocalize? description;
    public UiSprite? icon;
    public UiProgressBar? progressbar;
    public UiLabel? progressbarLabel;
    public SceneObject? collectButtonContainer;
    public UiSprite? glow;
    public readonly CollectAchievementListSignal collectAchievmentSignal = new();

    private AchievementCategoryVO? data;

    public AchievementCategoryVO? Data
    {
        get => data;
        set
        {
            // Renders on each assignment, even of the same object, because its lists and progress
            // are changed in place.
            data = value;
            Render();
        }
    }

    /// <summary>
    /// The argument is not read; it serves only to select the signal type.
    /// </summary>
    public CollectAchievementListSignal GetSignal(CollectAchievementListSignal? sampleType) => collectAchievmentSignal;

    /// <summary>Whether any unlocked short code is one of the category's achievements.</summary>
    public static bool IsCollectable(AchievementCategoryVO category) =>
        category.achievementProgress?.unlockedAchievements is { } unlocked
        && unlocked.Any(code => category.achievmentList.Any(achievement => achievement.id?.ToString() == code));

    /// <summary>The achievement after the last earned one among all but the last; the first when none of those is earned.</summary>
    public static AchievementVO? GetNextEarnableAchievement(List<AchievementVO> achievements)
    {
        // Relies on the list's order. With earned flags yes, no, yes, no the result is the fourth,
        // as the gap at the second is passed over; when all are earned it is the last, which
        // Progress shows as finished. An empty list gives null.
        var next = achievements.Count > 0 ? achievements[0] : null;
        for (var i = 1; i < achievements.Count; i++)
        {
            if (achievements[i - 1].earned)
                next = achievements[i];
        }

        return next;
    }

    /// <summary>The bar's value and label for the next achievement; a limit of 0 counts as reached.</summary>
    public static (float Value, string Label) Progress(int counter, AchievementVO next)
    {
        // An earned achievement shows a full bar whatever the counter says; the key itself is the
        // label when no translation is found.
        if (next.earned)
            return (1f, (Localization.Get(FinishedKey) ?? FinishedKey).ToUpper(CultureInfo.CurrentCulture));

        // The cast keeps the fraction: 3 of 10 gives 0.3. A limit of 0 is caught before the
        // division.
        var value = next.limit <= 0 ? 1f : (float)counter / next.limit;
        // Only the label is clamped: a counter of 12 with a limit of 10 shows "10 / 10" while the
        // value is 1.2. Math.Max keeps the upper bound from falling below 0, where Clamp would
        // throw.
        var shown = Math.Clamp(counter, 0, Math.Max(0, next.limit));
        return (value, shown.ToString(CultureInfo.CurrentCulture) + " / " + next.limit.ToString(CultureInfo.CurrentCulture));
    }

    public void CollectRewardClick()
    {
        // A row without data or id sends nothing.
        if (data?.id?.ToString() is { } code)
            collectAchievmentSignal.Dispatch(code);
    }

    protected override void Start()
    {
        // A label already assigned is kept; otherwise one is looked for beneath the bar.
        if (progressbarLabel is null && progressbar is not null)
            progressbarLabel = progressbar.SceneObject.GetComponentInChildren<UiLabel>(true);
    }

    private void Render()
    {
        if (data is not { } category)
            return;

        var next = GetNextEarnableAchievement(category.achievmentList);
        // Collecting comes first, even when a further achievement could be shown. With an empty
        // achievement list neither branch runs, and the widgets keep their previous state.
        if (IsCollectable(category))
        {
            Show(progressbar, false);
            ShowObject(collectButtonContainer, true);
            Show(glow, true);
        }
        else if (next is not null)
        {
            Show(progressbar, true);
            ShowObject(collectButtonContainer, false);
            Show(glow, false);
            UpdateProgressBar(category, next);
        }

        var code = category.id?.ToString() ?? string.Empty;
        // For a code "abc" the key is "screen_achievements_achievement_abc_headline".
        if (headline is not null)
            headline.Key = KeyPrefix + code + "_headline";
        if (description is not null)
            description.Key = KeyPrefix + code + "_description";
    }

    private void UpdateProgressBar(AchievementCategoryVO category, AchievementVO next)
    {
        try
        {
            var code = category.id?.ToString() ?? string.Empty;
            // A category without a record gets an empty one of its own, until the model's setter
            // assigns the shared one.
            var progress = category.achievementProgress ??= new AchievementProgressVO();
            if (!progress.achievementsProgress.TryGetValue(code, out var counter))
                progress.achievementsProgress[code] = counter = 0;

            var (value, label) = Progress(counter, next);
            // Set before the label check, so a row without a label still moves its bar; with a
            // label, the value from Progress replaces it below.
            if (progressbar is not null)
                progressbar.Value = next.limit <= 0 ? 1f : (float)counter / next.limit;
            if (progressbarLabel is null)
                return;

            if (progressbar is not null)
                progressbar.Value = value;
            progressbarLabel.Text = label;
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException or FormatException)
        {
            // Logged and not passed on, so Render still sets the headline and description.
            GameLog.Exception(e);
        }
    }

    private static void Show(Component? component, bool shown)
    {
        if (Exists(component))
            component.SceneObject.SetActive(shown);
    }

    private static void ShowObject(SceneObject? target, bool shown)
    {
        if (Exists(target))
            target.SetActive(shown);
    }
}
