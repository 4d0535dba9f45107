/*
 * Collects the players of whichever side of the match is not the own club and hands them to one
 * render call that fills the shared texture cache. Execute retains the command until that call
 * reports back: success dispatches the all-finished signal, then the snapshot update, and
 * releases; failure ends in Fail with neither signal sent. A match that has started returns before
 * anything is retained.
 */
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.livematch.model.api;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.mvcs.livematch.util;
using com.quorvane.larkspire.mvcs.rendering.service.api;
using com.quorvane.larkspire.mvcs.rendering.tileRendering;
using Larkspire.Engine;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.livematch.controller;

/// <summary>Renders the other club's portraits for the live screen; only before kick-off, as the pre-match pages show them.</summary>
public class GenerateOpponentTexturesCommand : Command
{
    [Inject]
    public SquadTextureRenderer SquadRenderer { get; set; } = null!;

    [Inject]
    public IAssetCache<string, Texture> TextureCache { get; set; } = null!;

    [Inject]
    public IMatchModel MatchModel { get; set; } = null!;

    [Inject]
    public IClubModel ClubModel { get; set; } = null!;

    [Inject]
    public MatchVO Match { get; set; } = null!;

    [Inject]
    public MatchSnapshotUpdatedSignal SnapshotUpdatedSignal { get; set; } = null!;

    [Inject]
    public AllOpponentSquadRenderersFinishedSignal AllOpponentSquadRenderersFinishedSignal { get; set; } = null!;

    public override void Execute()
    {
        if (Match.isStarted)
        {
            return;
        }

        Retain();
        var snapshot = MatchModel.GetSnapshotByMatch(Match);
        var players = new List<FieldPlayerVO>();
        // A side without a club also passes this test; the null-conditional call then adds nothing
        // if its lineup is missing.
        if (!IsMine(snapshot.clubGuest?.club))
        {
            snapshot.clubGuest?.lineup?.slots.GetFieldPlayers(players);
        }

        if (!IsMine(snapshot.clubHome?.club))
        {
            snapshot.clubHome?.lineup?.slots.GetFieldPlayers(players);
        }

        SquadRenderer.RenderSquad(players, TextureCache, () =>
        {
            AllOpponentSquadRenderersFinishedSignal.Dispatch();
            SnapshotUpdatedSignal.Dispatch(snapshot);
            Release();
        }, _ => Fail());
    }

    /// <summary>
    /// Null ids never count as equal, so two clubs without ids match only as the same instance.
    /// While no own club is loaded the answer is false for both sides, and both lineups get
    /// rendered.
    /// </summary>
    private bool IsMine(ClubVO? club) =>
        club is not null && ClubModel.MyClub is { } mine && (ReferenceEquals(club, mine) || (club.id is not null && club.id == mine.id));
}
