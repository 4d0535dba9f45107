/*
 * Supplies the number that AbstractConsolationCheck compares with the threshold it looks up under
 * RedCards.
 */
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.api;
using com.quorvane.larkspire.mvcs.inbox.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.inbox.model.impl;

/// <summary>Counts the own players who received any card.</summary>
public class RedCardsConsolationCheck : AbstractConsolationCheck
{
    [Inject]
    public IFieldPlayerModel fieldPlayerModel { get; set; } = null!;

    [Inject]
    public IClubModel clubModel { get; set; } = null!;

    public override ConsolationChecks Type => ConsolationChecks.RedCards;

    /// <summary>
    /// Counts players, not cards: a player with three cards adds one, a null or empty card list
    /// adds nothing. The result is never null, so zero is compared with the threshold too.
    /// </summary>
    protected override int? Count() => fieldPlayerModel.GetByClubId(clubModel.MyClub?.id).Count(player => player.receivedCards is { Count: > 0 });
}
