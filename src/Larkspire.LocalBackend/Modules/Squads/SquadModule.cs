using Larkspire.LocalBackend.Modules.Accounts;
using Larkspire.LocalBackend.Modules.FieldPlayers;
using Larkspire.LocalBackend.Modules.Leaderboards;
using Larkspire.LocalBackend.Modules.Trainings;
using Larkspire.LocalBackend.Modules.Transfers;
using Larkspire.LocalBackend.Modules.World;
using Larkspire.LocalBackend.Protocol;

namespace Larkspire.LocalBackend.Modules.Squads;

/// <summary>
/// A manager releases one of his own players: the squad must stay above its minimum, a strong player costs half
/// his salary for the rest of his contract, and the player leaves as a former player of the club.
/// </summary>
public sealed class SquadModule : IBackendModule
{
    public const int SquadTooSmall = 1103;
    public const double FreeReleaseBelowStrength = 60.0;
    public const int DefaultMinSquadSize = 18;
    public const string Category = "transferCosts";
    public const string ReleaseReason = "fieldplayer_release";
    public const string RemovedFromClub = "fieldPlayerRemovedFromClub";

    public string Name => "Squads";

    public void Register(ModuleRegistry registry) => registry.Event("releaseFieldPlayer", ReleaseFieldPlayer);

    /// <summary>What releasing the player costs, in budget; the device shows the same figure before it asks.</summary>
    public static long ReleaseCost(FieldPlayerRecord player)
    {
        ArgumentNullException.ThrowIfNull(player);
        if (player.Strength < FreeReleaseBelowStrength)
            return 0;
        // The device works this out in 32-bit integers; a product beyond them would wrap there, so it is capped.
        return Math.Clamp((long)player.Salary * player.ContractRemainingDuration / 2, 0, int.MaxValue);
    }

    private static void ReleaseFieldPlayer(RequestContext context)
    {
        var playerId = context.Attributes.Id("fieldPlayerId");
        var player = context.LoadOwned(FieldPlayerCollections.FieldPlayers, "fieldPlayerId", playerId);
        if (player.ClubId is not { } club)
            throw new RequestRefusal(BackendErrors.InvalidAttribute("fieldPlayerId"));
        var minSquadSize = context.Configuration.FindProperty(TransfersModule.ShortCode)?.GetInt("minSquadSize") ?? DefaultMinSquadSize;
        if (FieldPlayerCollections.OfClub(context.Transaction, club.Oid).Count <= minSquadSize)
            throw new RequestRefusal(BackendErrors.GameRule(SquadTooSmall, "The squad is too small."));
        var cost = ReleaseCost(player);
        var account = AccountsModule.Own(context);
        // The device refuses even a free release while the budget is below zero; so does the backend.
        if (cost == 0 && account.Currencies[AccountLedger.Budget - 1] < 0)
            throw new RequestRefusal(BackendErrors.GameRule(AccountLedger.NotEnoughBudget, "The balance is too small."));
        if (cost > 0)
            AccountLedger.Debit(context, account, AccountLedger.Budget, cost, Category, ReleaseReason);
        TrainingsModule.AbortTrainingOf(context, playerId);
        Relationships.RelationshipsModule.EndFor(WorldWork.Of(context), playerId, club.Oid);
        player.FormerClubId = club;
        player.ClubId = null;
        player.PlayerId = null;
        player.OnTransferListTimeStamp = null;
        player.OnTransferListEndTimeStamp = null;
        player.ClaimedMarketValue = null;
        player.IsSellable = false;
        context.Transaction.Put(FieldPlayerCollections.FieldPlayers, playerId, null, player);
        LeaderboardScores.RefreshClub(context.Transaction, context.Configuration, club.Oid);
        context.Outbox.QueueScript(context.PlayerId, RemovedFromClub, FieldPlayerWire.Record(player), playerId);
    }
}
