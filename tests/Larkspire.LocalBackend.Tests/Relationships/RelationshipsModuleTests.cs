/*
 * Checks how relationships between players arise, act on morale and end. Rivals picks two players
 * of one position from the seller's squad, MatchDay runs a league match in which one starts and
 * the other sits on the bench, and a sale, a release or a developer call then changes the
 * relationship. Tests read the outcome from the pushes in the seller's sink and from
 * getRelationships. Because Assert.Single is used on the sink, it is cleared before the step whose
 * push is expected.
 */
using Larkspire.BackendClient;
using Larkspire.LocalBackend.Configuration;
using Larkspire.LocalBackend.Jobs;
using Larkspire.LocalBackend.Modules.Accounts;
using Larkspire.LocalBackend.Modules.FieldPlayers;
using Larkspire.LocalBackend.Modules.Lineups;
using Larkspire.LocalBackend.Modules.Matches;
using Larkspire.LocalBackend.Modules.Relationships;
using Larkspire.LocalBackend.Modules.World;
using Larkspire.LocalBackend.Tests.Fixtures;
using Larkspire.LocalBackend.Tests.Transfers;

namespace Larkspire.LocalBackend.Tests.Relationships;

/// <summary>Relationships made after a manager's league match day, their morale, and their end when a partner is sold.</summary>
public sealed class RelationshipsModuleTests : IDisposable
{
    /// <summary>
    /// The catalogue as shipped, read from the test output folder, so the tests change only the
    /// chances they need.
    /// </summary>
    private static string ShippedCatalogue => File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "shipped", "catalogues", RelationshipsModule.CatalogueName + ".json"));

    // Enmities always, amities never, so the seeded match day shows one rule at a time.
    private readonly TransferMarketBackend backend = new(StoreKind.Sqlite, assets => assets.Catalogue(RelationshipsModule.CatalogueName + ".json",
        ShippedCatalogue.Replace("\"enmityChance\": 0.08", "\"enmityChance\": 1", StringComparison.Ordinal)
            .Replace("\"amityChance\": 0.05", "\"amityChance\": 0", StringComparison.Ordinal)
            .Replace("\"sameCountryAmityChance\": 0.15", "\"sameCountryAmityChance\": 0", StringComparison.Ordinal)));

    /// <summary>
    /// The developer mode test disposes its own second backend; this one belongs to the class.
    /// </summary>
    public void Dispose() => backend.Dispose();

    [Fact]
    public void AClubWithoutRelationshipsAnswersAnEmptyList() =>
        Assert.Empty(TransferMarketBackend.Script(backend.Event(backend.Seller, "getRelationships")).GetDataList("relationships")!);

    // The bench player of the same best position falls out with the one who played; both lose morale, which stays
    // at the enmity cap; his sale ends it with its push, and the one left keeps the cap while an inactive enmity stands.
    [Fact]
    public void AMatchDayMakesAnEnmityWhoseMoraleStaysCappedAndASaleEndsIt()
    {
        var (playing, sitting) = Rivals();
        playing.Moral = 9;
        sitting.Moral = 9;
        // Saves both players with morale 9, and with it the changes Rivals made to the second one,
        // which the sale later relies on.
        backend.SetPlayer(playing);
        backend.SetPlayer(sitting);
        backend.Seller.Sink.Clear();

        // The enmity takes 2 from each player's morale, 9 - 2 = 7, which is still above its cap of
        // 6, so both end at 6.0.
        MatchDay(playing, sitting);

        var created = Assert.Single(backend.Seller.Sink.Pushes, push => push.Code == RelationshipsModule.Created).Data;
        Assert.Equal((RelationshipsModule.Enmity, false), (created.GetString("type"), created.GetBoolean("isInactive")));
        var listed = Assert.Single(TransferMarketBackend.Script(backend.Event(backend.Seller, "getRelationships")).GetDataList("relationships")!);
        // The push and the list must describe the relationship in exactly the same JSON.
        Assert.Equal(created.ToJson(), listed.ToJson());
        Assert.Equal((6.0, 6.0), (backend.Player(playing.Id.Oid).Moral, backend.Player(sitting.Id.Oid).Moral));

        Sell(sitting);

        // Sell clears the sink just before signing, so this push comes from the signing itself. A
        // newState of true means the relationship is now inactive; it stays in the list with that
        // flag instead of being removed.
        var toggled = Assert.Single(backend.Seller.Sink.Pushes, push => push.Code == RelationshipsModule.Toggled).Data;
        Assert.Equal([TransferMarketBackend.IdOf(created)], toggled.GetDataList("relationshipIds")!.Select(id => id.GetString("$oid")!));
        Assert.True(toggled.GetBoolean("newState"));
        Assert.True(Assert.Single(TransferMarketBackend.Script(backend.Event(backend.Seller, "getRelationships")).GetDataList("relationships")!).GetBoolean("isInactive"));
        Assert.Equal(6.0, backend.Player(playing.Id.Oid).Moral);
    }

    /// <summary>
    /// A release must end the relationship just as a sale does, with the same push and the same
    /// inactive entry.
    /// </summary>
    [Fact]
    public void AReleaseEndsTheReleasedPlayersRelationships()
    {
        var (playing, sitting) = Rivals();
        MatchDay(playing, sitting);
        backend.Seller.Sink.Clear();

        Assert.Null(backend.Event(backend.Seller, "releaseFieldPlayer", $"\"fieldPlayerId\":{{\"$oid\":\"{sitting.Id.Oid}\"}}").ErrorsJson);

        Assert.True(Assert.Single(backend.Seller.Sink.Pushes, push => push.Code == RelationshipsModule.Toggled).Data.GetBoolean("newState"));
        Assert.True(Assert.Single(TransferMarketBackend.Script(backend.Event(backend.Seller, "getRelationships")).GetDataList("relationships")!).GetBoolean("isInactive"));
    }

    /// <summary>
    /// Each case swaps one shipped value for one out of range, and the message must name the key.
    /// The shipped text has to match the document exactly, because Replace returns it unchanged
    /// when nothing is found and the backend would then start.
    /// </summary>
    [Theory]
    [InlineData("\"maxMorale\": 6", "\"maxMorale\": 100", "enmity.maxMorale")]
    [InlineData("\"createMoraleChange\": -2", "\"createMoraleChange\": -10", "enmity.createMoraleChange")]
    public void ARelationshipsDocumentOutsideTheMoraleScaleStopsTheStart(string shipped, string broken, string key)
    {
        var document = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "shipped", "properties", RelationshipsModule.Property + ".json"))
            .Replace(shipped, broken, StringComparison.Ordinal);

        // The constructor is expected to throw; Dispose only matters if it does not, so that a
        // started backend is not left running.
        var fault = Assert.Throws<ConfigurationException>(() =>
            new TransferMarketBackend(StoreKind.Sqlite, assets => assets.Property(RelationshipsModule.Property, document)).Dispose());

        Assert.Contains(key, fault.Message, StringComparison.Ordinal);
    }

    [SkippableFact]
    public void DeveloperModeMakesARelationshipBetweenTwoNamedPlayersAndTogglesIt()
    {
        // Where the gate turns developer mode off, the test is skipped instead of failing.
        Skip.IfNot(Larkspire.LocalBackend.Developer.DeveloperModeGate.Resolve(true), "developer mode is honoured in debug builds only");
        // Developer mode is chosen when the backend is built, so the class's own backend cannot be
        // used here.
        using var developer = new TransferMarketBackend(StoreKind.Sqlite, developerMode: true);
        var club = developer.ClubOf(developer.Seller).Id;
        var squad = developer.Read(transaction => FieldPlayerCollections.OfClub(transaction, club));
        developer.Seller.Sink.Clear();

        // Any two players of the squad will do, as the call names them directly and no match or
        // chance is involved. RunPending follows each developer call before its push is read.
        developer.Host.Developer!.CreateRelationship(RelationshipsModule.Amity, squad[0].Id.Oid, squad[1].Id.Oid);
        developer.Host.RunPending();

        var created = Assert.Single(developer.Seller.Sink.Pushes, push => push.Code == RelationshipsModule.Created).Data;
        Assert.Equal(RelationshipsModule.Amity, created.GetString("type"));
        // The new relationship is active, so a single toggle makes it inactive and newState is
        // true.
        developer.Host.Developer.ToggleRelationship(TransferMarketBackend.IdOf(created));
        developer.Host.RunPending();
        Assert.True(Assert.Single(developer.Seller.Sink.Pushes, push => push.Code == RelationshipsModule.Toggled).Data.GetBoolean("newState"));
        Assert.True(Assert.Single(TransferMarketBackend.Script(developer.Event(developer.Seller, "getRelationships")).GetDataList("relationships")!).GetBoolean("isInactive"));
    }

    // Two players of the seller's squad with one best position.
    private (FieldPlayerRecord Playing, FieldPlayerRecord Sitting) Rivals()
    {
        var club = backend.ClubOf(backend.Seller).Id;
        var squad = backend.Read(transaction => FieldPlayerCollections.OfClub(transaction, club));
        // Takes the first position held by at least two players; a squad without one makes First
        // throw.
        var pair = squad.GroupBy(player => player.BestPosition).First(group => group.Count() >= 2).Take(2).ToList();
        // Makes the second player fit to be sold: sellable, no lockdown and at least 4 years below
        // his maximum age. With a maximum of 35, an age of 34 becomes 31 and 25 stays 25. Only the
        // record in memory changes, so a test that needs this stored passes it to SetPlayer.
        pair[1].IsSellable = true;
        pair[1].TransferLockdown = 0;
        pair[1].Age = Math.Min(pair[1].Age, pair[1].MaxAge - 4);
        return (pair[0], pair[1]);
    }

    // A finished league match whose frozen lineup starts the one player and benches the other, through the result hook.
    private void MatchDay(FieldPlayerRecord playing, FieldPlayerRecord sitting)
    {
        var club = backend.ClubOf(backend.Seller).Id;
        var lineup = new LineupRecord();
        lineup.Slots[0] = playing.Id.Oid;
        lineup.Bench[0] = sitting.Id.Oid;
        var snapshot = new MatchSnapshotRecord { Home = new MatchSnapshotSideRecord { ClubId = club, Lineup = lineup }, Guest = new MatchSnapshotSideRecord { IsNpc = true } };
        var match = new MatchRecord { Id = "6955b90062a86dcb22e9dc01", ClubHome = club, Type = MatchKind.League };
        // The outbox given here is not kept, so the pushes the tests see come from the steps after
        // it: due jobs run first, then pending work, and only then are results read.
        backend.Write(transaction => RelationshipsModule.AfterMatch(
            new WorldWork(transaction, backend.Host.Ids, new Larkspire.LocalBackend.Pushes.PushOutbox(), backend.Host.Jobs, backend.Host.Content.Configuration, backend.Clock.NowMs),
            match, new AcceptedMatchResult(new MatchResultUpload(), snapshot)));
        backend.Host.JobRunner.RunDue(JobScope.Everyone, 100);
        backend.Host.RunPending();
    }

    /// <summary>
    /// Walks a transfer through its steps in order: the buyer's status request yields the
    /// negotiation, an offer at market value follows, the seller agrees, the buyer meets the
    /// player's claims and signs.
    /// </summary>
    private void Sell(FieldPlayerRecord player)
    {
        var negotiation = TransferMarketBackend.IdOf(TransferMarketBackend.Script(backend.Status(backend.Buyer, player.Id.Oid)).GetData("negotiation")!);
        Assert.Null(backend.Offer(backend.Buyer, player.Id.Oid, backend.MarketValue(player)).ErrorsJson);
        backend.Agree(backend.Seller, negotiation);
        // Offers exactly what the player claims. The claims are read from the stored negotiation
        // at this point, after the seller has agreed.
        backend.ContractOffer(backend.Buyer, player.Id.Oid, negotiation, backend.Negotiation(negotiation).FieldPlayerClaims!);
        // Gives the buyer ample money for the signing, so the sale does not depend on the market
        // value of the player picked.
        backend.SetBalance(backend.Buyer, AccountLedger.Budget, 500_000_000);
        // Drops the pushes of the match day and the negotiation, leaving those of the signing for
        // the caller to check.
        backend.Seller.Sink.Clear();
        Assert.Null(backend.Sign(backend.Buyer, negotiation).ErrorsJson);
    }
}
