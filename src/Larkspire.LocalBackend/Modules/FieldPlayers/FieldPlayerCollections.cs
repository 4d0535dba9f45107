using Larkspire.LocalBackend.Store;

namespace Larkspire.LocalBackend.Modules.FieldPlayers;

/// <summary>The field players of every club; a manager's players are owned by the manager's account.</summary>
public static class FieldPlayerCollections
{
    public static readonly DocumentCollection<FieldPlayerRecord> FieldPlayers = new("fieldPlayers",
        SideColumn<FieldPlayerRecord>.Text("clubId", player => player.ClubId?.Oid),
        SideColumn<FieldPlayerRecord>.Text("formerClubId", player => player.FormerClubId?.Oid),
        SideColumn<FieldPlayerRecord>.Text("transferRealm", player => player.OnTransferListTimeStamp is null ? null : player.RealmId?.Oid));

    /// <summary>The players listed for transfer in a realm.</summary>
    public static IReadOnlyList<FieldPlayerRecord> ListedInRealm(StoreTransaction transaction, string realmId) =>
        transaction.FindBy(FieldPlayers, "transferRealm", realmId).Select(document => document.Record).ToList();

    /// <summary>The club's players in creation order.</summary>
    public static IReadOnlyList<FieldPlayerRecord> OfClub(StoreTransaction transaction, string clubId) =>
        transaction.FindBy(FieldPlayers, "clubId", clubId).Select(document => document.Record).ToList();

    /// <summary>The players who left the club and have not joined another since, in creation order.</summary>
    public static IReadOnlyList<FieldPlayerRecord> FormerOfClub(StoreTransaction transaction, string clubId) =>
        transaction.FindBy(FieldPlayers, "formerClubId", clubId).Select(document => document.Record).Where(player => player.ClubId is null).ToList();
}
