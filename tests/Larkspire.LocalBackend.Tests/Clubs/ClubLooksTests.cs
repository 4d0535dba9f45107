/*
 * Checks the club setup's rule on sold looks by sending setupUser events to a running backend and
 * reading the errors in the reply. The constructor starts one backend, connects one device and
 * keeps its account id, which the helpers need. Hold and SetVipPoints write ownership and points
 * straight to the store, so a test can reach any mix of item and tier without buying anything. A
 * test that needs another free list starts a second backend through Start. The sealed classes at
 * the end supply the store kind and inherit the tests.
 */
using Larkspire.LocalBackend.Modules.Accounts;
using Larkspire.LocalBackend.Modules.Clubs;
using Larkspire.LocalBackend.Modules.Inventory;
using Larkspire.LocalBackend.Modules.World;
using Larkspire.LocalBackend.Tests.Fixtures;
using Larkspire.LocalBackend.Tests.World;

namespace Larkspire.LocalBackend.Tests.Clubs;

/// <summary>
/// A logo, colour pair or jersey sold as an item, taken through the club setup: it needs an owned item of that look
/// and the Supporter tier; the club creation's own looks stay free. Run on each store by the two derived classes.
/// </summary>
public abstract class ClubLooksTests : IDisposable
{
    private readonly WorldBackend backend;
    private readonly TestClient client;
    private readonly string accountId;
    /// <summary>
    /// Counts the items given so far, so that Hold makes a new record id on each call.
    /// </summary>
    private int items;

    /// <summary>
    /// Kept in a field because Start is called again by a test that needs a second backend on the
    /// same kind of store.
    /// </summary>
    private readonly StoreKind kind;

    protected ClubLooksTests(StoreKind kind)
    {
        // Must be set before Start runs, since Start reads it to choose the store.
        this.kind = kind;
        backend = Start(null);
        client = backend.Device("device-1");
        accountId = backend.AccountId(client);
    }

    // The shipped free list unless one is given.
    private WorldBackend Start(string? clubLooks) =>
        new(kind, shipped: clubLooks is null ? ["newAccount", VipPoints.GameProperty, ClubLooks.ShortCode] : ["newAccount", VipPoints.GameProperty],
            properties: clubLooks is null ? null : new Dictionary<string, string> { [ClubLooks.ShortCode] = clubLooks },
            shippedSets: [ItemCatalogue.ShortCode], withClubs: _ => [new InventoryModule(new WorldModule(new WorldOptions()))], developer: true);

    public void Dispose() => backend.Dispose();

    // The look sent, the item held (or none), the VIP points, and the refusal's code (0: accepted).
    [SkippableTheory]
    [InlineData("\"newLogoName\":\"ClubLogos/Crest1\"", null, 100L, ClubLooks.LookNotOwned)]
    [InlineData("\"newLogoName\":\"ClubLogos/Crest1\"", "vanity_logo_crest1", 0L, ClubLooks.TierTooLow)]
    [InlineData("\"newLogoName\":\"ClubLogos/Crest1\"", "vanity_logo_crest1", 100L, 0)]
    [InlineData("\"newLogoName\":\"ClubLogos/Crest1\"", "vanity_logo_crest2", 100L, ClubLooks.LookNotOwned)]
    [InlineData("\"newLogoName\":\"ClubLogos/shield_star\"", null, 0L, 0)]
    [InlineData("\"primaryColor\":\"C8102EFF\",\"secondaryColor\":\"FFFFFFFF\"", null, 100L, ClubLooks.LookNotOwned)]
    [InlineData("\"primaryColor\":\"c8102eff\",\"secondaryColor\":\"ffffffff\"", "vanity_color_red_white", 100L, 0)]
    [InlineData("\"primaryColor\":\"C8102EFF\",\"secondaryColor\":\"000000FF\"", null, 0L, 0)]
    [InlineData("\"jerseyName\":\"npc_kit_6\"", null, 0L, 0)]
    public void ASoldLookNeedsItsItemAndTheSupporterTier(string look, string? held, long vipPoints, int refusal)
    {
        // Owning some item is not enough: vanity_logo_crest2 does not unlock ClubLogos/Crest1, so
        // that row expects LookNotOwned even with 100 points. Colours are judged as a pair:
        // C8102EFF with FFFFFFFF needs an item, while the same primary with 000000FF is free.
        if (held is not null)
        {
            Hold(held);
        }

        // Set for every row, zero included, so that the tier follows from the row and not from
        // what a new account starts with. With the right item held, 0 points give TierTooLow and
        // 100 are accepted.
        SetVipPoints(vipPoints);
        var reply = backend.Event(client, "setupUser", look);

        if (refusal == 0)
        {
            Assert.Null(reply.ErrorsJson);
        }
        else
        {
            // Looks for the code's digits inside the error JSON, which leaves the rest of the
            // error's shape open.
            Assert.Contains(refusal.ToString(System.Globalization.CultureInfo.InvariantCulture), reply.ErrorsJson, StringComparison.Ordinal);
        }
    }

    // The free kits come from the served configuration: a kit an item sells is free only while the list names it;
    // a list that holds something other than names is refused as a fault, never read as "all free".
    [SkippableTheory]
    [InlineData("{\"freeJerseys\":[\"npc_kit_6\"]}", "npc_kit_6", 0)]
    [InlineData("{\"freeJerseys\":[\"npc_kit_1\"]}", "npc_kit_6", ClubLooks.LookNotOwned)]
    [InlineData("{}", "npc_kit_6", ClubLooks.LookNotOwned)]
    [InlineData("{\"freeJerseys\":[]}", "unsold_kit", 0)]
    [InlineData("{\"freeJerseys\":[7]}", "npc_kit_6", -1)]
    public void TheFreeKitsAreTheServedOnes(string clubLooks, string jersey, int refusal)
    {
        // The list is configuration given at start, so each row needs a backend of its own beside
        // the constructor's. With no freeJerseys at all npc_kit_6 still needs its item, while
        // unsold_kit passes under an empty list.
        using var configured = Start(clubLooks);
        var device = configured.Device("device-2");
        var reply = configured.Event(device, "setupUser", "\"jerseyName\":\"" + jersey + "\"");

        if (refusal == 0)
        {
            Assert.Null(reply.ErrorsJson);
            // Reading the club back shows that the kit was stored, not merely that the reply had
            // no error.
            Assert.Equal(jersey, configured.ClubOf(device, configured.AccountId(device)).GetString("jerseyName"));
        }
        else
        {
            Assert.NotNull(reply.ErrorsJson);
            // A refusal of -1 means that some error must come back but its code is not checked, as
            // for the list holding 7.
            if (refusal > 0)
            {
                Assert.Contains(refusal.ToString(System.Globalization.CultureInfo.InvariantCulture), reply.ErrorsJson, StringComparison.Ordinal);
            }
        }
    }

    [SkippableFact]
    public void ARefusedLookChangesNothingAndTheSameLookAgainNeedsNoItem()
    {
        // Taken before the refused setup, so the comparison holds whatever logo a new club starts
        // with.
        var before = backend.ClubOf(client, accountId).GetString("newLogoName");
        Assert.NotNull(backend.Event(client, "setupUser", "\"newLogoName\":\"ClubLogos/Crest1\"").ErrorsJson);
        Assert.Equal(before, backend.ClubOf(client, accountId).GetString("newLogoName"));

        Hold("vanity_logo_crest1");
        SetVipPoints(100);
        Assert.Null(backend.Event(client, "setupUser", "\"newLogoName\":\"ClubLogos/Crest1\"").ErrorsJson);
        Assert.Equal("ClubLogos/Crest1", backend.ClubOf(client, accountId).GetString("newLogoName"));

        // Already worn: a later setup that sends it again (with a new city) asks for nothing.
        SetVipPoints(0);
        Assert.Null(backend.Event(client, "setupUser", "\"newLogoName\":\"ClubLogos/Crest1\",\"cityName\":\"Fenmoor\"").ErrorsJson);
    }

    [SkippableFact]
    public void TheDeveloperCreditOfVipPointsMakesTheManagerASupporterWhoMayTakeAnOwnedLook()
    {
        Hold("vanity_logo_crest1");
        // With the item held but no points credited the look is refused, so the later acceptance
        // can only come from the credit.
        Assert.NotNull(backend.Event(client, "setupUser", "\"newLogoName\":\"ClubLogos/Crest1\"").ErrorsJson);

        backend.Host.Developer!.CreditCurrencies(accountId, 500, 100);
        // Runs work the credit may have left pending before the setup is tried again.
        backend.Host.RunPending();

        Assert.Null(backend.Event(client, "setupUser", "\"newLogoName\":\"ClubLogos/Crest1\"").ErrorsJson);
        using var transaction = backend.Host.Store.Begin();
        var account = transaction.Get(AccountCollections.Accounts, accountId)!;
        Assert.Equal(100, account.Currencies[VipPoints.Currency - 1]);
        // Only a lower bound, because the account may already hold coins from its creation.
        Assert.True(account.Currencies[AccountLedger.Coins - 1] >= 500);
    }

    /// <summary>
    /// Makes the account own the item by writing the record directly. The counter ends the id in
    /// two hex digits, so the first item's id ends in ab01 and the second's in ab02.
    /// </summary>
    private void Hold(string itemId)
    {
        var id = "00000000000000000000ab" + (++items).ToString("x2", System.Globalization.CultureInfo.InvariantCulture);
        using var transaction = backend.Host.Store.Begin();
        transaction.Put(InventoryModule.OwnedItems, id, accountId, new OwnedItemRecord { Id = id, PlayerId = accountId, ItemId = itemId });
        transaction.Commit();
    }

    private void SetVipPoints(long points)
    {
        using var transaction = backend.Host.Store.Begin();
        var account = transaction.Get(AccountCollections.Accounts, accountId)!;
        // Currencies are numbered from 1 but the array starts at 0, hence the minus one.
        account.Currencies[VipPoints.Currency - 1] = points;
        // Stamped with the backend's own clock, so the balance's time agrees with the time the
        // backend works by.
        account.Currency5UpdatedMs = backend.Clock.NowMs;
        transaction.Put(AccountCollections.Accounts, accountId, accountId, account);
        transaction.Commit();
    }
}

/// <summary>
/// Adds no tests: xUnit cannot create the abstract base, so the inherited tests run through this
/// class.
/// </summary>
public sealed class ClubLooksOnSqliteTests() : ClubLooksTests(StoreKind.Sqlite);

public sealed class ClubLooksOnPostgresTests() : ClubLooksTests(StoreKind.Postgres);
