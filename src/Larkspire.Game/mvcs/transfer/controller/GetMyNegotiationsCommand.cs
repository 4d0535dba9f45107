/*
 * Fetches the manager's negotiations into the negotiation model, then looks through that model for
 * players and clubs that still lack data and requests them in up to two parallel loads. Each reply
 * stores its records, clears its own waiting flag and calls TryFinish, which dispatches the update
 * and releases the command once neither flag is set. The command is retained from Execute until
 * TryFinish or OnError ends it.
 */
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.club.service.api;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.api;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.service.api;
using com.quorvane.larkspire.mvcs.transfer.config;
using com.quorvane.larkspire.mvcs.transfer.model.api;
using com.quorvane.larkspire.mvcs.transfer.model.vo;
using com.quorvane.larkspire.mvcs.transfer.service.api;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.transfer.controller;

/// <summary>
/// Loads the manager's negotiations and then the players and clubs they name that are not loaded yet, so every list
/// of negotiations can show names and crests; announces them once, after every load it started has answered. Both
/// waiting flags are set before either load starts: the club service may answer from its cache inside the call.
/// </summary>
public class GetMyNegotiationsCommand : Command
{
    [Inject]
    public ITransferService transferService { get; set; } = null!;

    [Inject]
    public IFieldPlayerService fieldPlayerService { get; set; } = null!;

    [Inject]
    public IClubService clubService { get; set; } = null!;

    [Inject]
    public INegotiationModel negotiationModel { get; set; } = null!;

    [Inject]
    public IFieldPlayerModel fieldPlayerModel { get; set; } = null!;

    [Inject]
    public IClubModel clubModel { get; set; } = null!;

    [Inject]
    public NegotiationsUpdatedSignal negotiationsUpdatedSignal { get; set; } = null!;

    /// <summary>
    /// Each flag is true only while its own load is unanswered; TryFinish goes on only when both
    /// are false.
    /// </summary>
    public bool waitingForFPs;
    public bool waitingForClubs;

    /// <summary>
    /// Set by the announcement or by a failure, and never reset, so TryFinish can dispatch and
    /// release at most once.
    /// </summary>
    private bool finished;

    public override void Execute()
    {
        Retain();
        transferService.GetMyNegotiations(OnLoaded, errors => OnError(errors, "Cannot load my negotiations"));
    }

    private void OnLoaded(List<NegotiationVO> negotiations)
    {
        negotiationModel.Add(negotiations);
        var playerIds = new List<ObjectId>();
        var clubIds = new List<string>();
        // Walks the whole model rather than just the reply, so negotiations it already held also
        // get their missing players and clubs.
        foreach (var negotiation in negotiationModel.GetAll())
        {
            // A null updateTimeStamp marks a player whose data has not been loaded; one without an
            // id is passed over, as there is nothing to request it by.
            if (negotiation.fieldPlayer is { updateTimeStamp: null, id: { } playerId })
            {
                playerIds.Add(playerId);
            }

            AddIfUnloaded(clubIds, negotiation.initiatorClub, negotiation.initiatorClubId);
            AddIfUnloaded(clubIds, negotiation.ownerClub, negotiation.ownerClubId);
        }

        // With two player ids and no club ids, only waitingForFPs becomes true: the TryFinish call
        // below returns early and the one in OnPlayersLoaded finishes the command.
        waitingForFPs = playerIds.Count > 0;
        waitingForClubs = clubIds.Count > 0;
        if (waitingForFPs)
        {
            fieldPlayerService.LoadFieldPlayersByIds(playerIds, OnPlayersLoaded, errors => OnError(errors, "Cannot load fieldPlayers from negotiations"));
        }

        if (waitingForClubs)
        {
            clubService.LoadClubsByIds(clubIds, OnClubsLoaded, errors => OnError(errors, "Cannot load clubs from negotiations"));
        }

        // Needed when nothing was missing, since no callback will then come to finish the command.
        // If the loads have already answered inside their calls, finished turns this into a no-op.
        TryFinish();
    }

    /// <summary>
    /// A club that is null counts as unloaded just like one without a time stamp, so an id alone is
    /// enough to request it. Without an id nothing is added. The list is not checked for
    /// duplicates: a club named by three negotiations is added three times.
    /// </summary>
    private static void AddIfUnloaded(List<string> clubIds, ClubVO? club, ObjectId? clubId)
    {
        if (club?.updateTimeStamp is null && clubId is not null)
        {
            clubIds.Add(clubId.ToString()!);
        }
    }

    private void OnPlayersLoaded(List<FieldPlayerVO> players)
    {
        // Stored before the flag is cleared, because TryFinish may announce at once and listeners
        // should find the players in the model.
        fieldPlayerModel.Add(players);
        waitingForFPs = false;
        TryFinish();
    }

    private void OnClubsLoaded(List<ClubVO> clubs)
    {
        clubModel.Add(clubs);
        waitingForClubs = false;
        TryFinish();
    }

    private void TryFinish()
    {
        if (waitingForFPs || waitingForClubs || finished)
        {
            return;
        }

        finished = true;
        negotiationsUpdatedSignal.Dispatch(negotiationModel.GetAll());
        Release();
    }

    // After a failure nothing is announced, whatever the other load answers.
    private void OnError(IReadOnlyDictionary<string, object?> errors, string context) =>
        new ErrorHandler(errors, context).Always(() =>
        {
            // Set before Fail so that a later reply from the other load still stores its records
            // but stops in TryFinish.
            finished = true;
            Fail();
        }).Handle();
}
