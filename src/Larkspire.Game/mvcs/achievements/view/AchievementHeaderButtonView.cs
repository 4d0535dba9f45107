/*
 * Switches the highlight by whether the assigned progress record has unlocked achievements.
 */
using com.quorvane.larkspire.mvcs.achievements.model.vo;
using com.quorvane.larkspire.util.view;
using Larkspire.Engine;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.achievements.view;

/// <summary>The header's achievement button, lit while an unlocked reward waits to be collected.</summary>
public class AchievementHeaderButtonView : View, IRenderer<AchievementProgressVO?>
{
    public SceneObject? highlight;

    private AchievementProgressVO? data;

    public AchievementProgressVO? Data
    {
        get => data;
        set
        {
            data = value;
            // Checked even when the same record is assigned again, since its unlocked list can
            // grow in place.
            CheckStatus();
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        // Applies data assigned before creation, or turns the highlight off when there is none.
        CheckStatus();
    }

    private void CheckStatus()
    {
        if (Exists(highlight))
            highlight.SetActive(data?.unlockedAchievements is { Count: > 0 });
    }
}
