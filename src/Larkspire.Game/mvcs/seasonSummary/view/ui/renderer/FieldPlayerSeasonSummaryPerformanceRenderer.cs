/*
 * Shows which way a season's reward moved a player's strength; everything happens in the Data
 * setter, which sets both arrows each time so that a reused element keeps none from its former
 * player.
 */
using com.quorvane.larkspire.mvcs.seasonSummary.model.vo;
using com.quorvane.larkspire.util.view;
using com.quorvane.larkspire.util.view.ui.list;
using Larkspire.Engine;
using Larkspire.Injection;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.seasonSummary.view.ui.renderer;

/// <summary>The up or down arrow of a player's strength reward.</summary>
public class FieldPlayerSeasonSummaryPerformanceRenderer : Behaviour, IRenderer<FPSummaryVO?>, IInjectableListElement
{
    public UiSprite? up;
    public UiSprite? down;

    private FPSummaryVO? data;

    /// <summary>Offered by the list; not used by the arrow.</summary>
    [Inject]
    public FPSummaryListMediator.StrengthLevelProgressCalculator? StrengthLevelProgressCalculator { get; set; }

    public FPSummaryVO? Data
    {
        get => data;
        set
        {
            data = value;
            // Another reward type, no reward or no player counts as 0, which hides both arrows; an
            // amount of -0.5 shows only the down arrow.
            var strength = value?.fieldPlayer is not null && value.reward is { rewardType: FPSummaryRewardType.strength } reward ? reward.amount : 0f;
            if (up is not null)
            {
                up.Enabled = strength > 0f;
            }

            if (down is not null)
            {
                down.Enabled = strength < 0f;
            }
        }
    }
}
