/*
 * Displays the ticket and bet rewards, the own tip, and two buttons of which one is on offer at a
 * time: collect while something is uncollected, close otherwise. SetMatchRewards stores the reward
 * and UpdateButtons derives the button states from it, again on each OnEnable. A click starts the
 * particles, locks the collect button and raises collectRewardSignal, whose listener has to know
 * the match. Scene references may be missing and are checked before use.
 */
using System.Globalization;
using com.quorvane.larkspire.mvcs.bet.model.vo;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Injection;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.livematch.view;

/// <summary>
/// What the own club earned by the match: the ticket revenue, the bet winnings, the own tip and the collect button;
/// the close button shows whenever there is nothing left to collect.
/// </summary>
public class MatchRewardView : View
{
    public const string NoTicketRevenueKey = "screen_livematch_no_ticket_revenue";

    public UiLabel? cashReward;
    public UiLabel? coinReward;
    public UiLabel? betLabel;
    public UiSprite? cashSymbol;
    public SceneObject? closeDialogButton;
    public UiButton? collectButton;
    public SceneObject? cashRewardParticleSystem;
    public SceneObject? coinRewardParticleSystem;
    public UiRect? TicketContainer;
    public UiRect? TipContainer;
    public UiRect? TipProfitContainer;
    public UiRect? CollectContainer;
    public UiRect? ButtonContainer;

    public readonly CurrencyFormatter cf = new();
    public MatchRewardVO? matchReward;

    /// <summary>
    /// Keeps Start from adding the click handler a second time, which would raise the signal twice
    /// per click.
    /// </summary>
    private bool wired;

    public Signal collectRewardSignal { get; } = new();

    public void SetMatchRewards(MatchRewardVO? reward)
    {
        matchReward = reward;
        // A null reward leaves both labels as they were; the buttons are still updated below.
        if (reward is not null)
        {
            if (Exists(cashReward))
            {
                cashReward.Text = reward.ticketRewards <= 0 ? NoTicketRevenue() : cf.Format(reward.ticketRewards);
            }

            if (Exists(coinReward))
            {
                coinReward.Text = reward.betRewards.ToString(CultureInfo.InvariantCulture);
            }
        }

        UpdateButtons();
    }

    /// <summary>The own tip, "-" for a side without a value.</summary>
    public void RenderBet(BetVO? bet)
    {
        if (Exists(betLabel))
        {
            betLabel.Text = Goals(bet?.homeResult) + " : " + Goals(bet?.guestResult);
        }
    }

    public void OnCollectRewardClick()
    {
        if (matchReward is { } reward)
        {
            // Only the kinds earned get their particles: 500 from tickets and 0 from bets starts
            // the cash effect alone.
            if (reward.ticketRewards > 0)
            {
                SetActive(cashRewardParticleSystem, true);
            }

            if (reward.betRewards > 0)
            {
                SetActive(coinRewardParticleSystem, true);
            }
        }

        // Both buttons change before the signal goes out, so a second click cannot ask again and
        // the dialog can be closed without waiting for an answer. The next UpdateButtons sets both
        // afresh from the stored reward.
        SetActive(closeDialogButton, true);
        if (Exists(collectButton))
        {
            collectButton.IsEnabled = false;
        }

        collectRewardSignal.Dispatch();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        // The state until rewards arrive: no revenue, no winnings and nothing to collect, so
        // closing is the only choice.
        if (Exists(cashReward))
        {
            cashReward.Text = NoTicketRevenue();
        }

        if (Exists(coinReward))
        {
            coinReward.Text = "0";
        }

        if (Exists(collectButton))
        {
            collectButton.IsEnabled = false;
        }

        SetActive(closeDialogButton, true);
    }

    protected override void Start()
    {
        base.Start();
        if (!wired && Exists(collectButton))
        {
            wired = true;
            collectButton.OnClick.Add(new UiEventDelegate(OnCollectRewardClick));
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        UpdateButtons();
    }

    protected override void OnDisable()
    {
        SetActive(closeDialogButton, true);
        base.OnDisable();
    }

    private void UpdateButtons()
    {
        // Without a reward the collect button keeps its state, which is disabled from OnCreate on.
        if (matchReward is { } reward && Exists(collectButton))
        {
            if (reward.ticketRewards > 0 || reward.betRewards > 0)
            {
                if (Exists(cashSymbol))
                {
                    // Follows the tickets alone: 0 from tickets and 50 from bets turns the symbol
                    // off while collecting stays possible. With nothing earned at all it is left
                    // unchanged.
                    cashSymbol.Enabled = reward.ticketRewards > 0;
                }

                collectButton.IsEnabled = !reward.isCollected;
            }
            else
            {
                collectButton.IsEnabled = false;
            }
        }

        // Must follow the block above, as it reads the state set there. A missing collect button
        // counts as nothing to collect, so the dialog can still be closed.
        SetActive(closeDialogButton, !Exists(collectButton) || !collectButton.IsEnabled);
    }

    /// <summary>
    /// Only a missing value gives "-"; a tip of no goals shows as "0".
    /// </summary>
    private static string Goals(int? goals) => goals?.ToString(CultureInfo.InvariantCulture) ?? "-";

    /// <summary>
    /// Falls back to the key itself when the lookup yields null, so the label always gets a text.
    /// </summary>
    private static string NoTicketRevenue() => Localization.Get(NoTicketRevenueKey, true) ?? NoTicketRevenueKey;

    private static void SetActive(SceneObject? target, bool active)
    {
        if (Exists(target))
        {
            target.SetActive(active);
        }
    }
}
