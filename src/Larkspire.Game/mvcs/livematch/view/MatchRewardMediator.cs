/*
 * Connects the match reward view to the live match, bet and club models. On registering it fills
 * the view from the current snapshot and then listens to three signals: two report changed rewards
 * or bets, and the view's own asks for the collection, which is passed on together with the match.
 * The own tip is looked up in the models again at each refresh, so no copy of it is kept here.
 * OnRemove has to drop the same listeners that OnRegister adds.
 */
using com.quorvane.larkspire.mvcs.bet.config;
using com.quorvane.larkspire.mvcs.bet.model.api;
using com.quorvane.larkspire.mvcs.bet.model.vo;
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.livematch.config;
using com.quorvane.larkspire.mvcs.livematch.model.api;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.ngui;
using Larkspire.Injection;
using MatchType = com.quorvane.larkspire.mvcs.livematch.model.MatchType;

namespace com.quorvane.larkspire.mvcs.livematch.view;

/// <summary>Shows the rewards of the screen's match and the own tip, and collects the rewards on the view's request.</summary>
public class MatchRewardMediator : Mediator
{
    [Inject]
    public MatchRewardView view { get; set; } = null!;

    [Inject]
    public MatchRewardUpdatedSignal matchRewardsUpdatedSignal { get; set; } = null!;

    [Inject]
    public CollectRewardSignal collectRewardSignal { get; set; } = null!;

    [Inject]
    public ILiveMatchModel model { get; set; } = null!;

    [Inject]
    public BetUpdatedSignal betUpdatedSignal { get; set; } = null!;

    [Inject]
    public IBetModel betModel { get; set; } = null!;

    [Inject]
    public IClubModel clubModel { get; set; } = null!;

    public override void OnRegister()
    {
        base.OnRegister();
        if (model.snapShot?.match is { } match)
        {
            view.SetMatchRewards(match.myRewards);
        }

        // Rendered even without a match or a tip: the lookup then gives null, which the view shows
        // as "- : -".
        view.RenderBet(getMyBetForMatch());
        matchRewardsUpdatedSignal.AddListener(OnMatchRewardsUpdated);
        betUpdatedSignal.AddListener(OnBetUpdated);
        view.collectRewardSignal.AddListener(OnCollectReward);
    }

    public override void OnRemove()
    {
        matchRewardsUpdatedSignal.RemoveListener(OnMatchRewardsUpdated);
        betUpdatedSignal.RemoveListener(OnBetUpdated);
        view.collectRewardSignal.RemoveListener(OnCollectReward);
        base.OnRemove();
    }

    public void OnMatchRewardsUpdated(MatchRewardVO matchReward)
    {
        // An update for another match is dropped. The comparison is by instance, so the reward
        // must point to the same match object the snapshot holds.
        if (model.snapShot is not { } snapshot || matchReward is null || !ReferenceEquals(matchReward.match, snapshot.match))
        {
            return;
        }

        view.SetMatchRewards(matchReward);
        SwitchFriendlyMatchLayout(snapshot);
        view.RenderBet(getMyBetForMatch());
    }

    /// <summary>
    /// The signal's bet is only a trigger. Looking the tip up again keeps the own one on screen
    /// when the changed bet belongs to another match or club.
    /// </summary>
    public void OnBetUpdated(BetVO bet) => view.RenderBet(getMyBetForMatch());

    public void OnCollectReward()
    {
        // The view's signal carries no data, so the match is taken from the snapshot at the moment
        // of the click.
        if (model.snapShot?.match is not { } match)
        {
            GameLog.Warning("Cannot collect rewards for null match");
            return;
        }

        collectRewardSignal.Dispatch(match);
    }

    /// <summary>A friendly has no tips: ticket and collect share the width; other matches show four quarters.</summary>
    public void SwitchFriendlyMatchLayout(MatchSnapshotVO snapShot)
    {
        if (snapShot?.match is not { } match)
        {
            return;
        }

        if (match.type == MatchType.friendly)
        {
            SetActive(view.TipContainer, false);
            SetActive(view.TipProfitContainer, false);
            // The ticket's right edge and the collect part's left edge meet at 0.5, which closes
            // the gap left by the two hidden tip containers.
            SetRelative(view.TicketContainer?.RightAnchor, 0.5f);
            SetRelative(view.CollectContainer?.LeftAnchor, 0.5f);
        }
        else
        {
            // Moves back the two edges a friendly sets to 0.5: the ticket ends at 0.25, the tip
            // profit starts at 0.5 and collect at 0.75.
            SetRelative(view.TicketContainer?.RightAnchor, 0.25f);
            SetRelative(view.TipProfitContainer?.LeftAnchor, 0.5f);
            SetRelative(view.CollectContainer?.LeftAnchor, 0.75f);
            SetActive(view.TipProfitContainer, true);
            SetActive(view.TipContainer, true);
        }

        // Comes last because the anchors must have their new values before the container's layout
        // is updated from them.
        NGUIUtils.UpdateAnchorRecursive(view.ButtonContainer, false);
    }

    /// <summary>
    /// The own club's tip on the current match, or null if there is no match or no such bet. Clubs
    /// are compared by instance, and the first hit is taken.
    /// </summary>
    public BetVO? getMyBetForMatch()
    {
        if (model.snapShot?.match is not { } match)
        {
            return null;
        }

        return betModel.GetByMatchId(match.id).FirstOrDefault(bet => ReferenceEquals(bet.club, clubModel.MyClub));
    }

    private static void SetRelative(Larkspire.Ui.UiAnchorPoint? anchor, float relative)
    {
        if (anchor is not null)
        {
            anchor.Relative = relative;
        }
    }

    private static void SetActive(Larkspire.Ui.UiRect? container, bool active)
    {
        if (Larkspire.Engine.EngineObject.Exists(container))
        {
            container.SceneObject.SetActive(active);
        }
    }
}
