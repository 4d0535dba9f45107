/*
 * Wires page views to mediators by hand. For the strength, lineup, bet and reward views found
 * under the screen, Fill adds a mediator to one holder object, assigns its fields and then starts
 * it. The mediators draw on one shared set of models, so they agree on the snapshot, the own club
 * and the tips. A mediator's fields have to be assigned before it is registered or updated, as
 * nothing injects them later.
 */
using com.quorvane.larkspire.mvcs.bet.config;
using com.quorvane.larkspire.mvcs.bet.model.impl;
using com.quorvane.larkspire.mvcs.bet.model.vo;
using com.quorvane.larkspire.mvcs.club.model.impl;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.livematch.config;
using com.quorvane.larkspire.mvcs.livematch.model.impl;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.mvcs.lineup.view;
using com.quorvane.larkspire.mvcs.livematch.view;
using com.quorvane.larkspire.mvcs.managerSkills.config;
using com.quorvane.larkspire.mvcs.managerSkills.model.impl;
using com.quorvane.larkspire.mvcs.player.model.impl;
using com.quorvane.larkspire.mvcs.season.model.impl;
using com.quorvane.larkspire.mvcs.rendering.service.impl;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.ngui;
using Larkspire.Engine;
using MatchType = com.quorvane.larkspire.mvcs.livematch.model.MatchType;

namespace Larkspire.Desktop.Scenes;

/// <summary>
/// Feeds the live match demo's page views through their own mediators, made by hand since the demo has no context:
/// the strength bars, both tips, the press statement and the rewards.
/// </summary>
internal static class LiveMatchPagesDemo
{
    /// <summary>
    /// Expects a snapshot with its match and both clubs set. It writes myRewards back into that
    /// match in the finished and rewards scenes.
    /// </summary>
    public static void Fill(SceneObject screen, MatchSnapshotVO snapshot, ClubVO own, string sceneName)
    {
        var match = snapshot.match!;
        var live = new LiveMatchModel { snapShot = snapshot };
        var clubs = new ClubModel { MyClub = own };
        var bets = new BetModel();
        // The own tip of 2:1 is exactly the finished scenes' result, while the guest's 0:2 misses
        // it. Both refer to the same match instance and differ by club and id.
        bets.Add(new BetVO { id = "6c0000000000000000000001", match = match, club = match.clubHome, homeResult = 2, guestResult = 1, updateTimeStamp = 1 });
        bets.Add(new BetVO { id = "6c0000000000000000000002", match = match, club = match.clubGuest, homeResult = 0, guestResult = 2, updateTimeStamp = 1 });
        // Parented to the screen, so the mediators belong to its hierarchy.
        var holder = new SceneObject("DemoMediators");
        holder.Transform.SetParent(screen.Transform, false);
        foreach (var view in screen.GetComponentsInChildren<MatchPreviewStrengthSliderView>(true))
        {
            // This mediator is not registered but fed once through its update handler. Its signals
            // are fresh instances that nothing here dispatches.
            var mediator = holder.AddComponent<MatchPreviewStrengthSliderMediator>();
            (mediator.view, mediator.liveMatchModel) = (view, live);
            (mediator.matchSnapshotUpdatedSignal, mediator.matchFinishedSignal, mediator.matchUpdatedSignal) = (new(), new(), new());
            mediator.OnLiveMatchUpdated(snapshot);
        }

        foreach (var view in screen.GetComponentsInChildren<LineupSlotsView>(true))
        {
            var mediator = holder.AddComponent<MatchLineUpPreviewMediator>();
            (mediator.view, mediator.liveMatchModel) = (view, live);
            (mediator.snapshotUpdatedSignal, mediator.AllOpponentSquadRenderersFinishedSignal) = (new(), new());
            // Each preview gets a cache of its own, assigned before OnRegister so that it is in
            // place when the mediator starts.
            mediator.TextureCache = new MemoryAssetCache<string, Texture>(new PassThroughCacheIdGenerator());
            mediator.OnRegister();
        }

        foreach (var view in screen.GetComponentsInChildren<LiveMatchBetView>(true))
        {
            // The models for manager actions, season and player are empty; the page's content
            // comes from the shared bets, match and club.
            var mediator = holder.AddComponent<LiveMatchBetMediator>();
            (mediator.view, mediator.betModel, mediator.liveMatchModel, mediator.clubModel) = (view, bets, live, clubs);
            (mediator.snapshotUpdatedSignal, mediator.setBetSignal, mediator.betUpdatedSignal) = (new(), new SetBetSignal(), new BetUpdatedSignal());
            (mediator.trackDesignEventSignal, mediator.applyManagerActionSignal) = (new TrackGameAnalyticsDesignEventSignal(), new ApplyManagerActionSignal());
            (mediator.ManagerActionModel, mediator.SeasonModel, mediator.PlayerModel) = (new ManagerActionModel(), new SeasonModel(), new PlayerModel());
            mediator.OnRegister();
        }

        // Pre-match and running scenes stop here, leaving myRewards untouched. The finished scene
        // goes on, although it is not a rewards scene.
        if (sceneName is not (LiveMatchDemoScene.RewardsSceneName or LiveMatchDemoScene.FriendlyRewardsSceneName or LiveMatchDemoScene.FinishedSceneName))
        {
            return;
        }

        // A fixed seed picks the same text variants on each run. Headline and body draw from this
        // one generator in turn, so swapping them or adding a draw changes the texts chosen.
        var random = new SeededRandom(7);
        foreach (var statement in screen.GetComponentsInChildren<LiveMatchPressStatementView>(true))
        {
            statement.FillUI(new PressStatementLoca
            {
                headline = NGUIUtils.LocalizeMultiVariantKey(LiveMatchModel.BASE_HEADER + "_1_1_stronger_loca", LiveMatchModel.DELIMITER, random),
                body = NGUIUtils.LocalizeMultiVariantKey(LiveMatchModel.BASE_BODY + "_1_1_stronger_loca", LiveMatchModel.DELIMITER, random),
            });
        }

        // Assigned before the reward mediators start, since they reach the same match through the
        // shared model. A friendly brings 320,000 from tickets alone; a league match brings
        // 1,250,000 plus 500 for the bet.
        match.myRewards = match.type == MatchType.friendly
            ? new MatchRewardVO { match = match, ticketRewards = 320_000 }
            : new MatchRewardVO { match = match, ticketRewards = 1_250_000, betRewards = 500 };
        foreach (var view in screen.GetComponentsInChildren<MatchRewardView>(true))
        {
            var mediator = holder.AddComponent<MatchRewardMediator>();
            (mediator.view, mediator.model, mediator.betModel, mediator.clubModel) = (view, live, bets, clubs);
            (mediator.matchRewardsUpdatedSignal, mediator.collectRewardSignal, mediator.betUpdatedSignal) = (new MatchRewardUpdatedSignal(), new CollectRewardSignal(), new BetUpdatedSignal());
            mediator.OnRegister();
            // No signal will announce the rewards here, so the handler is called directly, after
            // registration.
            mediator.OnMatchRewardsUpdated(match.myRewards);
        }
    }
}
