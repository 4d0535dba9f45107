/*
 * Renders a FanBonusVO into labels and bars and passes the player's invite on. Setting Data stores
 * the record and renders it at once, and OnCreate renders again for a record that was set earlier.
 * FanTemplate assigns the widgets, and Render skips a missing one. Invite asks first; the
 * confirmation dispatches inviteSignal, which FanMediator turns into a share.
 */
using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.mvcs.fans.model.vo;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.ngui;
using Larkspire.Injection;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.fans.view.ui.renderer;

/// <summary>The club's fan clubs, members and morale with their bonuses and bars, and the invite button.</summary>
public class FanView : View
{
    /// <summary>
    /// The bonus at which the fan club bar is full; the members' maximum below works the same way
    /// for its bar.
    /// </summary>
    public const float activeFanClubBonusMaxValue = 0.12f;
    public const float memberBonusMaxValue = 0.15f;
    public const float moraleMinValue = -0.02f;
    public const float moraleMaxValue = 0.02f;
    public const float BarSpeed = 8f;
    /// <summary>
    /// Completed with the lower-cased FanMoraleLevel name, so VERY_BAD looks up
    /// fan_morale_status_very_bad. Renaming an enum member changes the key.
    /// </summary>
    public const string MoraleStatusPrefix = "fan_morale_status_";
    public const string ShareQuestionKey = "dialog_share_link_body";
    public const string ShareHeadlineKey = "dialog_share_link_header";

    public readonly Signal inviteSignal = new();
    public UIExtendedLocalize? activeFanClubLabel;
    public UIExtendedLocalize? activeFanClubBonus;
    public UiProgressBar? activeFanClubBar;
    public UIExtendedLocalize? memberLabel;
    public UIExtendedLocalize? memberBonus;
    public UiProgressBar? memberBar;
    public UIExtendedLocalize? moraleStatusLabel;
    public UiProgressBar? moraleBar;

    private FanBonusVO? _data;

    public FanBonusVO? Data
    {
        get => _data;
        set
        {
            _data = value;
            Render();
        }
    }

    /// <summary>Asks whether to share the invite link; only a confirmation invites.</summary>
    public void Invite() => UiMessageFactory.ShowDefaultDecisionMessage(
        Localization.Get(ShareQuestionKey) ?? ShareQuestionKey,
        Localization.Get(ShareHeadlineKey) ?? ShareHeadlineKey,
        inviteSignal.Dispatch,
        null);

    protected override void OnCreate()
    {
        base.OnCreate();
        Render();
    }

    private void Render()
    {
        // Nothing is drawn before a record is set; setting null leaves the widgets as they were.
        if (!Exists(this) || _data is not { } data)
        {
            return;
        }

        if (Exists(activeFanClubLabel))
        {
            activeFanClubLabel.useUpperCase = true;
            // The number shown counts active first-league clubs, not fanClubCount or
            // activeFanClubCount.
            activeFanClubLabel.LocalizeParameters(data.activeFirstLeagueFanClubCount);
        }

        if (Exists(memberLabel))
        {
            memberLabel.useUpperCase = true;
            memberLabel.LocalizeParameters(data.memberCount);
        }

        if (Exists(activeFanClubBonus))
        {
            // The record holds fractions and the label takes percent: a matchBonus of 0.06 is
            // passed as 6 and fills the bar below to 0.06 / 0.12 = 0.5.
            activeFanClubBonus.LocalizeParameters(data.matchBonus * 100f);
        }

        Lerp(activeFanClubBar, data.matchBonus / activeFanClubBonusMaxValue);
        if (Exists(memberBonus))
        {
            memberBonus.LocalizeParameters(data.budgetBonus * 100f);
        }

        // A budgetBonus of 0.05 fills a third of the bar, 0.05 / 0.15.
        Lerp(memberBar, data.budgetBonus / memberBonusMaxValue);
        var morale = data.fanMorale;
        if (Exists(moraleStatusLabel))
        {
            if (morale is not null)
            {
                // A missing translation leaves the status empty instead of showing the raw key.
                var status = Localization.Get(MoraleStatusPrefix + morale.morale.ToString().ToLowerInvariant()) ?? string.Empty;
                moraleStatusLabel.LocalizeParameters(status, morale.placementGoal.ToString(System.Globalization.CultureInfo.InvariantCulture));
            }
            else
            {
                moraleStatusLabel.Value = string.Empty;
            }
        }

        // Moves the range from -0.02 to 0.02 onto 0 to 1: -0.02 empties the bar, 0 fills half and
        // 0.01 fills 0.75. Values outside are clamped first, and a missing morale counts as 0, so
        // its bar stands at half.
        var bonus = morale is null ? 0f : Math.Clamp(morale.bonus, moraleMinValue, moraleMaxValue);
        Lerp(moraleBar, (bonus - moraleMinValue) / (moraleMaxValue - moraleMinValue));
    }

    private static void Lerp(UiProgressBar? bar, float value)
    {
        if (Exists(bar))
        {
            LerpProgressBar.Lerp(bar, value, BarSpeed);
        }
    }
}
