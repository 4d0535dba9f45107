/*
 * Supplies the league part of the letter loading: the base class picks the ids, and this class
 * stores each league in the league model and announces it.
 */
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.inbox.model.vo;
using com.quorvane.larkspire.mvcs.league.model.api;
using com.quorvane.larkspire.mvcs.league.service.api;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.inbox.controller;

/// <summary>Loads the leagues a letter names; a letter is never sent by a league, so the sender is left out.</summary>
public class LoadLeagueEntitiesCommand : AbstractLoadEntitiesCommand
{
    [Inject]
    public ILeagueService leagueService { get; set; } = null!;

    [Inject]
    public ILeagueModel leagueModel { get; set; } = null!;

    [Inject]
    public LeagueUpdatedSignal leagueUpdatedSignal { get; set; } = null!;

    public override EntityType entityType => EntityType.League;

    protected override bool includeSender => false;

    protected override string? unreadableText => "league entities could not be parsed for letterType {0}";

    protected override void Load(List<ObjectId> ids) =>
        leagueService.LoadLeaguesByIds(ids, leagues =>
        {
            foreach (var league in leagues)
            {
                leagueModel.Add(league);
                // Sent once for each league, after it is stored. An answer with three leagues
                // gives three league signals, followed by the single letter update from OnSuccess.
                leagueUpdatedSignal.Dispatch(league);
            }

            OnSuccess();
        }, OnError);
}
