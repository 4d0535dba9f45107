/*
 * Checks what happens when a manager uses an item on a player: boosts and skills go through
 * consumeItem, and haircuts and tattoos through applyFieldPlayerAppearance. The constructor builds
 * a world with two managers and picks the first player of the first one's club. Tests put the
 * player and the owned items straight into the store, send the event and read the store again, so
 * an item counts as used up only when its record is gone. Time is moved by the backend's clock,
 * not by waiting.
 */
using Larkspire.BackendClient;
using Larkspire.LocalBackend.Modules.FieldPlayers;
using Larkspire.LocalBackend.Modules.Inventory;
using Larkspire.LocalBackend.Modules.World;
using Larkspire.LocalBackend.Tests.Fixtures;
using Larkspire.LocalBackend.Tests.World;

namespace Larkspire.LocalBackend.Tests.Inventory;

/// <summary>
/// Items used on the players of a new guest's club in a built world with the shipped catalogue.
/// Run on each store by <see cref="ItemUseModuleOnSqliteTests"/> and <see cref="ItemUseModuleOnPostgresTests"/>.
/// </summary>
public abstract class ItemUseModuleTests : IDisposable
{
    /// <summary>
    /// In milliseconds, the unit of the boost's start and end times.
    /// </summary>
    private const long Hour = 3_600_000;

    private readonly WorldBackend backend;
    private readonly TestClient client;
    private readonly TestClient other;
    private readonly string accountId;
    /// <summary>
    /// The player as stored when the test began. Later changes do not reach this object, so tests
    /// take only its id and call Stored for the current state.
    /// </summary>
    private readonly FieldPlayerRecord player;
    /// <summary>
    /// Counts the items handed out by Hold and gives each its id.
    /// </summary>
    private int items;

    protected ItemUseModuleTests(StoreKind kind)
    {
        // The catalogue, skill balance and other documents have to be named here, because the
        // world starts inside this constructor.
        backend = new WorldBackend(kind, shipped: ["newAccount", "BuildingSkins", ItemUse.SkillBalanceProperty], shippedSets: [ItemCatalogue.ShortCode],
            withClubs: _ => [new InventoryModule(new WorldModule(new WorldOptions()))]);
        client = backend.Device("device-1");
        other = backend.Device("device-22");
        accountId = backend.AccountId(client);
        var clubId = backend.ClubOf(client, accountId).GetData("_id")!.GetString("$oid")!;
        // Only read from, so it is disposed without a commit at the end of the constructor.
        using var transaction = backend.Host.Store.Begin();
        player = FieldPlayerCollections.OfClub(transaction, clubId)[0];
    }

    public void Dispose() => backend.Dispose();

    // The item, the player's next slot (type:position) and experience, and the refusal, or none.
    [SkippableTheory]
    [InlineData("strength_boost_4", "", 0, null)]
    [InlineData("trait_leader", "3:0", 100, null)]
    [InlineData("trait_leader", "3:0", 99, "{\"itemInstanceId\":\"INVALID\"}")]
    [InlineData("trait_leader", "2:0", 100, "{\"itemInstanceId\":\"INVALID\"}")]
    [InlineData("side_position_left_wing", "0:2", 100, null)]
    [InlineData("side_position_left_wing", "0:1", 100, "{\"itemInstanceId\":\"INVALID\"}")]
    [InlineData("legend_1", "25:0", 100, null)]
    [InlineData("tactic_skill_01", "6:0", 100, null)]
    [InlineData("vanity_hair_4", "", 0, "{\"itemInstanceId\":\"INVALID\"}")]
    [InlineData("strength_increase_1", "", 0, "{\"itemInstanceId\":\"INVALID\"}")]
    public void AnItemFitsTheStoredPlayerOrIsRefusedAndAFittingOneIsUsedUp(string itemId, string slot, int experience, string? refusal)
    {
        // Experience is set in every case and the slots only where one is given, so boost cases
        // keep the slots the player was built with. The leader trait shows both limits: it fits
        // slot 3:0 with 100 points, but not with 99, and not slot 2:0.
        Update(record =>
        {
            record.ExperiencePoints = experience;
            if (slot.Length > 0)
            {
                var parts = slot.Split(':');
                record.SkillSlots = [new FieldPlayerSkillSlotRecord { Type = int.Parse(parts[0]), Position = int.Parse(parts[1]) }];
                // No slot is filled yet, which makes the single slot above the next one to fill.
                record.ActiveSkillSlots = 0;
            }
        });
        var instance = Hold(itemId);

        var reply = Consume(client, instance, itemId, player.Id.Oid);

        Assert.Equal(refusal, reply.ErrorsJson);
        var stored = Stored();
        // Holds both ways: a used item must be gone, and a refused one must still be there.
        Assert.Equal(refusal is null, !Held().Contains(instance));
        if (refusal is not null)
            return;
        var scriptData = reply.Data.GetData("scriptData")!;
        Assert.DoesNotContain(scriptData.GetData(InventoryWire.Key)!.GetDataList("items")!, item => item.GetString("id") == instance);
        Assert.Equal(player.Id.Oid, scriptData.GetData("fieldPlayer")!.GetData("_id")!.GetString("$oid"));
        // A skill item ends up in the first slot and raises the active count from 0 to 1. Without
        // a slot the accepted case is the four-star boost, which has to run for 12 hours.
        if (slot.Length > 0)
            Assert.Equal((itemId, 1), (stored.SkillSlots[0].ItemId, stored.ActiveSkillSlots));
        else
            Assert.Equal((itemId, 12 * Hour), (stored.StrengthBoost!.ItemId, stored.StrengthBoost.Expires - stored.StrengthBoost.Starts));
    }

    [SkippableFact]
    public void ASecondBoostWaitsTillTheFirstEndsAndAnotherManagersItemOrPlayerIsRefused()
    {
        Assert.Null(Consume(client, Hold("strength_boost_6"), "strength_boost_6", player.Id.Oid).ErrorsJson);
        var second = Hold("strength_boost_4");

        // The item fits this player, as shown after the clock moves on; it is refused only because
        // a boost is still running.
        Assert.Equal("{\"itemInstanceId\":\"INVALID\"}", Consume(client, second, "strength_boost_4", player.Id.Oid).ErrorsJson);
        // The second manager does not own this instance, so it counts as not in the inventory,
        // before the player comes into question.
        Assert.Equal(3201, Consume(other, second, "strength_boost_4", player.Id.Oid).Data.GetData("error")!.GetInt("ErrorCode"));
        // Now the item is the second manager's own, so the refusal is about the player, who
        // belongs to another club.
        Assert.Equal("{\"fieldPlayerId\":\"FORBIDDEN\"}", Consume(other, Hold("strength_boost_4", backend.AccountId(other)), "strength_boost_4", player.Id.Oid).ErrorsJson);
        // Far enough for the first boost to have ended. The same instance then works, so the
        // refusals above did not use it up.
        backend.Clock.Advance(24 * Hour);
        Assert.Null(Consume(client, second, "strength_boost_4", player.Id.Oid).ErrorsJson);
    }

    [SkippableFact]
    public void ALookIsWornItsInstancesAreUsedUpAndTheClientHearsTheInventory()
    {
        var tattoo = Hold("vanity_tattoo_star");
        var hair = Hold("vanity_hair_4");

        // A tattoo in the haircut's place is refused on that field. Nothing is used up, because
        // the same tattoo is worn by the next call.
        Assert.Equal("{\"hairCutItemInstance\":\"INVALID\"}", Apply(tattoo, tattoo: tattoo).ErrorsJson);
        var reply = Apply(hair, tattoo: tattoo);

        Assert.Null(reply.ErrorsJson);
        Assert.Equal(("vanity_hair_4", "vanity_tattoo_star"), (Stored().HaircutItemId, Stored().TattooItemId));
        Assert.Empty(Held());
        // The last push counts: it has to show the inventory after both items are gone.
        var pushed = client.Sink.Pushes.Last(push => push.Code == ItemUse.InventoryUpdated);
        Assert.Empty(pushed.Data.GetDataList("items")!);
    }

    private Outbound Consume(TestClient who, string instance, string itemId, string fieldPlayerId) => backend.Event(who, "consumeItem",
        $"\"itemInstanceId\":\"{instance}\",\"itemId\":\"{itemId}\",\"fieldPlayerId\":{{\"$oid\":\"{fieldPlayerId}\"}}");

    /// <summary>
    /// Facial hair and look are sent as empty objects, meaning none chosen. The itemId is a made-up
    /// "x", yet the right items are worn, so the backend goes by the instance id.
    /// </summary>
    private Outbound Apply(string hair, string tattoo) => backend.Event(client, "applyFieldPlayerAppearance",
        $"\"fieldPlayerId\":{{\"$oid\":\"{player.Id.Oid}\"}},\"facialHairItemInstance\":{{}},\"hairCutItemInstance\":{{\"id\":\"{hair}\",\"itemId\":\"x\",\"addedAt\":null}}," +
        $"\"tattooItemInstance\":{{\"id\":\"{tattoo}\",\"itemId\":\"x\",\"addedAt\":null}},\"lookItemInstance\":{{}}");

    /// <summary>
    /// Gives an item to the first manager, or to the owner named, by writing its record to the
    /// store, and returns the instance id.
    /// </summary>
    private string Hold(string itemId, string? owner = null)
    {
        // Zeros followed by the counter in two hex digits, so the first id ends in 01 and ids
        // differ within a test.
        var id = "0000000000000000000000" + (++items).ToString("x2", System.Globalization.CultureInfo.InvariantCulture);
        using var transaction = backend.Host.Store.Begin();
        transaction.Put(InventoryModule.OwnedItems, id, owner ?? accountId, new OwnedItemRecord { Id = id, PlayerId = owner ?? accountId, ItemId = itemId });
        transaction.Commit();
        return id;
    }

    /// <summary>
    /// Instance ids the first manager owns now; items held by the other manager do not appear.
    /// </summary>
    private List<string> Held()
    {
        using var transaction = backend.Host.Store.Begin();
        return [.. transaction.FindByOwner(InventoryModule.OwnedItems, accountId).Select(document => document.Id)];
    }

    private FieldPlayerRecord Stored()
    {
        using var transaction = backend.Host.Store.Begin();
        return transaction.Get(FieldPlayerCollections.FieldPlayers, player.Id.Oid)!;
    }

    /// <summary>
    /// Changes the stored player and commits, so that the next event sees the change.
    /// </summary>
    private void Update(Action<FieldPlayerRecord> change)
    {
        using var transaction = backend.Host.Store.Begin();
        // Reads the whole document and not just the record, because the owner has to be written
        // back with it.
        var document = transaction.GetDocument(FieldPlayerCollections.FieldPlayers, player.Id.Oid)!;
        change(document.Record);
        transaction.Put(FieldPlayerCollections.FieldPlayers, player.Id.Oid, document.Owner, document.Record);
        transaction.Commit();
    }
}
