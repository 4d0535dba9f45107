/*
 * Drives the "cheat" event against a running BackendHost and checks both the reply and what the
 * store holds afterwards. Each test calls Start, which boots a host on its own data folder and
 * logs in device-1, then sends codes through Cheat. Results are read back over the wire with
 * Currencies and AccountId, or straight from the store with Squad, World, OfferHistory and
 * Tutorial. Tests that examine pushes clear the client's Sink just before the cheat, so that
 * pushes from the login or from earlier requests are not counted.
 */
using System.Text.Json;
using Larkspire.BackendClient;
using Larkspire.LocalBackend.Clock;
using Larkspire.LocalBackend.Execution;
using Larkspire.LocalBackend.Hosting;
using Larkspire.LocalBackend.Modules;
using Larkspire.LocalBackend.Modules.Accounts;
using Larkspire.LocalBackend.Modules.Cheats;
using Larkspire.LocalBackend.Modules.ClubPreparations;
using Larkspire.LocalBackend.Modules.Clubs;
using Larkspire.LocalBackend.Modules.FieldPlayers;
using Larkspire.LocalBackend.Modules.Inbox;
using Larkspire.LocalBackend.Modules.Player;
using Larkspire.LocalBackend.Modules.Transfers;
using Larkspire.LocalBackend.Modules.Tutorial;
using Larkspire.LocalBackend.Modules.World;
using Larkspire.LocalBackend.Tests.Accounts;
using Larkspire.LocalBackend.Tests.Fixtures;

namespace Larkspire.LocalBackend.Tests.Cheats;

/// <summary>The "cheat" event on the production module list: developer mode only, listed codes only, effects of their owning modules.</summary>
public sealed class CheatsModuleTests : IDisposable
{
    private readonly TempFolder data = new();
    /// <summary>
    /// Shared by the hosts of a test and moved by hand. Injury ends, first-seen times and the
    /// friendly day are compared exactly with its NowMs, which a running clock would make
    /// unreliable.
    /// </summary>
    private readonly ManualBackendClock clock = new(TestBackend.StartMs);
    /// <summary>
    /// Holds what Dispose has to close, and its count also names the data folder of the next host
    /// in Start.
    /// </summary>
    private readonly List<BackendHost> hosts = [];
    /// <summary>
    /// Appended to request ids to keep them distinct within a test. A reused id would be answered
    /// from the archive without running the event, as the retry test shows.
    /// </summary>
    private int requests;

    public void Dispose()
    {
        // Hosts are closed before the temporary folder is removed, because their data folders lie
        // inside it.
        foreach (var host in hosts)
            host.Dispose();
        data.Dispose();
    }

    /// <summary>
    /// The currency number is the wire's one-based index, so "Coins" with 2 is compared as
    /// currency2, which Currencies returns at index 1.
    /// </summary>
    [Theory]
    [InlineData("Coins", 2, AccountCheats.Coins)]
    [InlineData("Budget", 1, AccountCheats.Budget)]
    [InlineData("ManagerXP", 3, 1L)]
    [InlineData("ManagerMP", 4, 1L)]
    [InlineData("VIPPoints", 5, AccountCheats.VipPoints)]
    public void AResourceCheatCreditsTheCallerThroughTheLedger(string code, int currency, long amount)
    {
        var (_, client) = Start(developerMode: true);
        var before = Currencies(client);
        // Clearing here, after the balance was read, leaves only pushes caused by the cheat for
        // the PlayerUpdated check.
        client.Sink.Clear();

        Assert.Null(Cheat(client, code).ErrorsJson);

        var after = Currencies(client);
        Assert.Equal(before[currency - 1] + amount, after[currency - 1]);
        Assert.Contains(client.Sink.Pushes, push => push.Code == AccountWire.PlayerUpdated);
    }

    [Fact]
    public void TheBudgetCheatIsBookedUnderMiscsWithItsReason()
    {
        var (host, client) = Start(developerMode: true);

        Assert.Null(Cheat(client, "Budget").ErrorsJson);

        // Bookings are stored by owner, so the account id is needed first; the client only knows
        // it through an account details request.
        var accountId = client.Send("d" + requests++, "{\"requestType\":\"AccountDetailsRequest\"}").Data.GetString("userId")!;
        using var transaction = host.Store.Begin();
        // Assert.Single fails on two matches as well as on none, so this also proves that one
        // cheat makes exactly one booking with this reason.
        var booking = Assert.Single(transaction.FindByOwner(AccountLedger.Bookings, accountId), document => document.Record.Reason == AccountCheats.BudgetReason).Record;
        Assert.Equal(("miscs", AccountCheats.Budget), (booking.Category, booking.Amount));
    }

    [Fact]
    public void ARetriedCheatIsAnsweredFromTheArchiveAndGrantsOnce()
    {
        var (_, client) = Start(developerMode: true);
        var coins = Currencies(client)[1];

        // Both events carry the literal id "same" instead of a counted one, which makes the second
        // a retry of the first. Using Cheat here would give two ids and two grants.
        var first = client.Event("same", CheatsModule.Event, Code("Coins"));
        var again = client.Event("same", CheatsModule.Event, Code("Coins"));

        // The server time is stripped before comparing, so the check covers the content of the
        // reply and not the moment it was sent.
        Assert.Equal(first.WithoutServerTime(), again.WithoutServerTime());
        // One grant is expected for two sends: the starting balance plus AccountCheats.Coins once,
        // not twice.
        Assert.Equal(coins + AccountCheats.Coins, Currencies(client)[1]);
    }

    // Anything off the list is refused as data before any module sees it.
    [Theory]
    [InlineData("coins")]
    [InlineData("Coins ")]
    [InlineData("EndSeason")]
    [InlineData("' OR '1'='1")]
    [InlineData("")]
    [InlineData(null)]
    public void ACodeOffTheListIsRefusedAndChangesNothing(string? code)
    {
        // The cases cover wrong case, a trailing space, an unlisted name, quote characters, an
        // empty code and null. For null, Code sends an unrelated attribute, so the event arrives
        // with no code at all. Developer mode is on, so the refusal cannot come from that switch.
        var (_, client) = Start(developerMode: true);
        var before = Currencies(client);

        Assert.NotNull(Cheat(client, code).ErrorsJson);
        Assert.Equal(before, Currencies(client));
    }

    [Fact]
    public void EveryListedCodeIsAnsweredByItsModuleOrRefusedNamingIt()
    {
        var (host, client) = Start(developerMode: true);

        // The resets end the session, so they go last, each followed by a new login.
        foreach (var (code, module) in CheatCodes.Table.OrderBy(row => row.Code is "ResetAccount" or "ResetDatabase"))
        {
            var errors = Cheat(client, code).ErrorsJson;
            // A row without a module must be refused with this exact JSON. The raw string opens
            // with three dollar signs, so only triple braces interpolate and the single braces are
            // literal JSON.
            if (module is null)
                Assert.Equal($$$"""{"ErrorCode":{{{CheatsModule.NotAnswered}}},"message":"No module answers the cheat \"{{{code}}}\" yet."}""", errors);
            else
                Assert.True(errors is null, $"{code}: {errors}");
            if (code is "ResetAccount" or "ResetDatabase")
            {
                // The reset ended the old session, so a new client logs in with the same device.
                // The reply is asserted, because a failed login would otherwise show up as a
                // confusing refusal of the next code.
                client = new TestClient(host);
                Assert.Null(client.Send("login" + requests++, AccountsBackend.DeviceLogin("device-1", AccountsBackend.InstallationSecret)).ErrorsJson);
            }
        }
    }

    [Fact]
    public void WithoutDeveloperModeACheatIsRefusedAndChangesNothing()
    {
        var (_, client) = Start(developerMode: false);
        var before = Currencies(client);

        // The error code is looked up as invariant text inside the error JSON; the wording of the
        // message is left free.
        Assert.Contains(CheatsModule.DeveloperModeOff.ToString(System.Globalization.CultureInfo.InvariantCulture), Cheat(client, "Coins").ErrorsJson);
        Assert.Equal(before, Currencies(client));
    }

    [Fact]
    public void TheTutorialCheatsFinishAndResetTheCallersInstance()
    {
        var (host, client) = Start(developerMode: true);
        var accountId = client.Send("d" + requests++, "{\"requestType\":\"AccountDetailsRequest\"}").Data.GetString("userId")!;

        Assert.Null(Cheat(client, "FinishTutorial").ErrorsJson);
        var finished = Tutorial(host, accountId);
        // The finished state is read before the reset and kept, because the last assertion
        // compares its sequence name with the one after the reset.
        Assert.True(finished.IsFinished);

        Assert.Null(Cheat(client, "ResetTutorial").ErrorsJson);
        var reset = Tutorial(host, accountId);
        Assert.False(reset.IsFinished);
        Assert.NotNull(reset.StepName);
        Assert.NotEqual(finished.SequenceName, reset.SequenceName);
    }

    [Fact]
    public void AnInjuryIsGivenToOneHealthyPlayerAndTakenFromAnInjuredOne()
    {
        var (host, client) = Start(developerMode: true);
        var accountId = AccountId(client);
        client.Sink.Clear();

        Assert.Null(Cheat(client, "GiveRandomInjury").ErrorsJson);

        // Assert.Single returns the one match and fails on zero or several, so this also proves
        // that the cheat injured no second player.
        var injured = Assert.Single(Squad(host, accountId), player => player.Injury is not null);
        var injury = injured.Injury!;
        // The duration is random, so the test accepts any of the 13 values InjuryDuration gives
        // for 0 to 12 and then checks that the end time follows from the one chosen.
        Assert.Contains(injury.Duration, Enumerable.Range(0, 13).Select(FieldPlayerCheats.InjuryDuration));
        Assert.Equal(clock.NowMs + injury.Duration, injury.EndTime);
        Assert.Contains(client.Sink.Pushes, push => push.Code == TransfersModule.FieldPlayerUpdated);

        Assert.Null(Cheat(client, "DeleteRandomInjury").ErrorsJson);
        Assert.All(Squad(host, accountId), player => Assert.Null(player.Injury));
        // With nobody injured any more, the same cheat has nothing to act on and is refused with
        // the NotAnswered code instead of succeeding silently.
        Assert.Contains($"{CheatsModule.NotAnswered}", Cheat(client, "DeleteRandomInjury").ErrorsJson);
    }

    // An injury that has run out is no injury: the player can be injured again and is not healed.
    [Fact]
    public void AnInjuryThatHasRunOutCountsAsHealthy()
    {
        var (host, client) = Start(developerMode: true);
        Assert.Null(Cheat(client, "GiveRandomInjury").ErrorsJson);
        // Moves one millisecond past the end of an injury of the step 12 duration. The drawn
        // duration is unknown here, so the test depends on no other step lasting longer than that.
        clock.Advance(FieldPlayerCheats.InjuryDuration(12) + 1);

        Assert.Contains($"{CheatsModule.NotAnswered}", Cheat(client, "DeleteRandomInjury").ErrorsJson);
        Assert.Null(Cheat(client, "GiveRandomInjury").ErrorsJson);
        // The predicate asks for an end time in the future, so an expired injury still stored on a
        // player would not be counted beside the new one.
        Assert.Single(Squad(host, AccountId(client)), player => player.Injury is { } injury && injury.EndTime > clock.NowMs);
    }

    /// <summary>
    /// The gap is how far below the star threshold of 85 the player ends up: 0 lifts him to 85
    /// itself, CloseToStarGap to 85 minus that gap.
    /// </summary>
    [Theory]
    [InlineData("GiveAlmostStarPlayer", 0)]
    [InlineData("GiveCloseToStarPlayer", FieldPlayerCheats.CloseToStarGap)]
    public void TheStrongestPlayerBelowTheMarkIsRaisedTowardsAStar(string code, int gap)
    {
        var (host, client) = Start(developerMode: true);
        var accountId = AccountId(client);
        const int threshold = 85;
        var before = Squad(host, accountId);
        // Repeats the expected choice in the test: the strongest player strictly below the target
        // strength. A player already on the mark is skipped, since raising him would change
        // nothing.
        var chosen = before.Where(player => player.Strength < threshold - gap).MaxBy(player => player.Strength)!;

        Assert.Null(Cheat(client, code).ErrorsJson);

        var after = Squad(host, accountId);
        var raised = Assert.Single(after, player => player.Id.Oid == chosen.Id.Oid);
        Assert.Equal(threshold - gap, raised.Strength);
        // Potential is held to the full threshold even when strength stops short of it, so the
        // player can still grow into a star.
        Assert.True(raised.Potential >= threshold);
        // The other strengths are compared as sequences, which also requires OfClub to return the
        // squad in the same order before and after.
        Assert.Equal(before.Where(player => player.Id.Oid != chosen.Id.Oid).Select(player => player.Strength),
            after.Where(player => player.Id.Oid != chosen.Id.Oid).Select(player => player.Strength));
    }

    [Fact]
    public void GodModePutsTheWholeSquadAtItsBest()
    {
        var (host, client) = Start(developerMode: true);
        // One player is injured first, so that the null injury checked below is something the
        // cheat had to bring about.
        Assert.Null(Cheat(client, "GiveRandomInjury").ErrorsJson);

        Assert.Null(Cheat(client, "GodMode").ErrorsJson);

        Assert.All(Squad(host, AccountId(client)), player =>
            Assert.Equal((null, 9.0, 9.0, 9.0), (player.Injury, player.Freshnes, player.Form, player.Moral)));
    }

    [Fact]
    public void EverySkillSlotOfTheSquadIsActivated()
    {
        var (host, client) = Start(developerMode: true);
        var accountId = AccountId(client);
        // The first player is written to the store with three slots, one of them active, so at
        // least one player has something to activate. The expected 3 below is his slot count.
        var first = Squad(host, accountId)[0];
        first.SkillSlots = [new() { Type = 1 }, new() { Type = 2 }, new() { Type = 3 }];
        first.ActiveSkillSlots = 1;
        using (var transaction = host.Store.Begin())
        {
            TransferList.Save(transaction, first, accountId);
            transaction.Commit();
        }

        Assert.Null(Cheat(client, "ActivateAllSkills").ErrorsJson);

        var squad = Squad(host, accountId);
        Assert.Equal(3, squad[0].ActiveSkillSlots);
        // The other players are held to their own slot counts, so one without slots must have 0
        // active.
        Assert.All(squad.Skip(1), player => Assert.Equal(player.SkillSlots.Count, player.ActiveSkillSlots));
    }

    [Fact]
    public void UnlockingTacticsPutsEveryPreparationAbilityAtTheTopForGood()
    {
        var (host, client) = Start(developerMode: true);
        var accountId = AccountId(client);

        Assert.Null(Cheat(client, "UnlockTactics").ErrorsJson);

        string clubId;
        using (var transaction = host.Store.Begin())
            clubId = transaction.FindBy(ClubModule.Clubs, "playerId", accountId).Single().Record.Id;
        // The levels are checked twice: here as the client receives them, and below in the stored
        // record.
        var instance = client.Event("p" + requests++, "getClubPreparationInstance", $"\"clubId\":{{\"$oid\":\"{clubId}\"}}").Data.GetData(WireKeys.ScriptData)!.GetData("clubPreparationInstance")!;
        var effects = instance.GetData("effects")!;
        Assert.All(ClubPreparationModule.Options, option => Assert.Equal(ClubPreparationModule.MaxLevel, effects.GetData(option)!.GetDouble("value")));
        using var check = host.Store.Begin();
        var stored = check.Get(ClubPreparationModule.Instances, clubId)!;
        // "For good" is tested by asking for the level 30 days ahead, where it must still be at
        // the top. 30 times 86,400,000 ms is 2,592,000,000, beyond the int range, hence the long
        // literal.
        Assert.All(stored.Effects.Values, level => Assert.Equal(ClubPreparationModule.MaxLevel, ClubPreparationModule.CurrentLevel(stored, level, clock.NowMs + 30L * 86_400_000)));
    }

    [Fact]
    public void ResettingTheSpecialOffersForgetsWhichWereShown()
    {
        var (host, client) = Start(developerMode: true);
        Assert.Null(client.Event("o" + requests++, "updatePlayerOfferHistory", "\"entry\":{\"shortCode\":\"welcomeOffer\"}").ErrorsJson);
        Assert.NotNull(OfferHistory(host, AccountId(client)));

        Assert.Null(Cheat(client, "ResetAllSpecialOffers").ErrorsJson);

        // The whole history record is gone, not just emptied. The clock has not moved since the
        // offer was recorded, so this null check is what shows the reset; the matching time below
        // shows that recording works again.
        Assert.Null(OfferHistory(host, AccountId(client)));
        Assert.Null(client.Event("o" + requests++, "updatePlayerOfferHistory", "\"entry\":{\"shortCode\":\"welcomeOffer\"}").ErrorsJson);
        Assert.Equal(clock.NowMs, OfferHistory(host, AccountId(client))!.Entries["welcomeOffer"].FirstSeenAt);
    }

    /// <summary>
    /// The third argument passes through string.Format, so literal braces are doubled in the second
    /// case. In the first, a strongest player of 72.6 gives "oldStrength":72,"newStrength":71.
    /// </summary>
    [Theory]
    [InlineData("SendLevelDownLetter", LetterTypes.FieldPlayerLevelDown, "\"oldStrength\":{0},\"newStrength\":{1}")]
    [InlineData("SendVIPStatusLostLetter", LetterTypes.VipStatusLost, "{{\"lastVipLevel\":\"Supporter\",\"currentVipLevel\":\"Free\"}}")]
    public void ALetterCheatWritesTheLetterToTheCaller(string code, string letterType, string parameters)
    {
        var (host, client) = Start(developerMode: true);
        var accountId = AccountId(client);
        var strongest = Math.Floor(Squad(host, accountId).Max(player => player.Strength));
        client.Sink.Clear();

        Assert.Null(Cheat(client, code).ErrorsJson);

        LetterRecord letter;
        using (var transaction = host.Store.Begin())
            letter = Assert.Single(InboxModule.Of(transaction, accountId), stored => stored.LetterType == letterType);
        var expected = string.Format(System.Globalization.CultureInfo.InvariantCulture, parameters, strongest, strongest - 1);
        Assert.Contains(expected, letter.KeyValuePairs);
        Assert.Contains(letter.Entities, entity => entity.Key == LetterEntityTypes.MyPlayer && entity.EntityId == accountId);
        // Compares two booleans, so the check works both ways: the level-down letter must name a
        // field player, and the VIP letter must not.
        Assert.Equal(letterType == LetterTypes.FieldPlayerLevelDown, letter.Entities.Any(entity => entity.Key == "fieldPlayer"));
        Assert.Contains(client.Sink.Pushes, push => push.Code == InboxModule.LetterReceived);
    }

    [Fact]
    public void AnAccountResetEndsTheSessionAndTheNextLoginStartsAFreshAccountBesideTheOldOne()
    {
        var (host, client) = Start(developerMode: true);
        var oldAccount = AccountId(client);
        var oldSquad = Squad(host, oldAccount);
        // Read before the coins are added, so this is the balance of an untouched account, which
        // the new account must match later.
        var fresh = Currencies(client);
        Assert.Null(Cheat(client, "Coins").ErrorsJson);
        client.Sink.Clear();

        Assert.Null(Cheat(client, "ResetAccount").ErrorsJson);

        Assert.Equal(MessageTypes.SessionTerminated, Assert.Single(client.Sink.Pushes).MessageType);
        // The old client still exists but its session does not, so even a listed code is refused
        // now.
        Assert.NotNull(Cheat(client, "Coins").ErrorsJson);
        var again = new TestClient(host);
        Assert.Null(again.Send("login2", AccountsBackend.DeviceLogin("device-1", AccountsBackend.InstallationSecret)).ErrorsJson);
        var newAccount = AccountId(again);
        Assert.NotEqual(oldAccount, newAccount);
        Assert.Equal(fresh, Currencies(again));
        // The old account keeps its squad, and the next line checks that the new one shares no
        // player with it: the reset detaches the device from the account and deletes nothing of
        // the squad.
        Assert.Equal(oldSquad.Select(player => player.Id.Oid), Squad(host, oldAccount).Select(player => player.Id.Oid));
        Assert.DoesNotContain(Squad(host, newAccount), player => oldSquad.Any(old => old.Id.Oid == player.Id.Oid));
    }

    [Fact]
    public void ADatabaseResetLeavesAFreshlySeededWorldAndEveryoneStartsAgain()
    {
        var (host, client) = Start(developerMode: true);
        // A second manager is logged in to show that this reset reaches sessions and data beyond
        // the caller's own.
        var other = new TestClient(host);
        other.Send("login-other", AccountsBackend.DeviceLogin("device-2", AccountsBackend.InstallationSecret));
        // Both ids are taken now, because neither session can ask for its account details after
        // the reset.
        var (callerId, otherId) = (AccountId(client), AccountId(other));
        var fresh = Currencies(client);
        Assert.Null(Cheat(client, "Coins").ErrorsJson);
        var oldWorld = World(host);
        client.Sink.Clear();
        other.Sink.Clear();

        Assert.Null(Cheat(client, "ResetDatabase").ErrorsJson);

        Assert.Equal(MessageTypes.SessionTerminated, Assert.Single(client.Sink.Pushes).MessageType);
        Assert.Equal(MessageTypes.SessionTerminated, Assert.Single(other.Sink.Pushes).MessageType);
        // Sent from the other manager's client, whose session ended although he did not send the
        // cheat.
        Assert.NotNull(other.Event("after", CheatsModule.Event, Code("Coins")).ErrorsJson);
        var newWorld = World(host);
        // A different season id shows that the world was seeded anew and not merely kept; the
        // planned season change shows that the new season is also scheduled.
        Assert.NotEqual(oldWorld.SeasonId, newWorld.SeasonId);
        Assert.True(newWorld.SeasonChangePlanned);
        // Squad returns an empty list when no club belongs to the account, so a count of 0 covers
        // a missing club as well as a club without players.
        Assert.Equal((0, 0), (Squad(host, callerId).Count, Squad(host, otherId).Count));
        using (var transaction = host.Store.Begin())
            Assert.Equal((null, null), (transaction.Get(AccountCollections.Accounts, callerId), transaction.Get(AccountCollections.Accounts, otherId)));

        var again = new TestClient(host);
        Assert.Null(again.Send("login-again", AccountsBackend.DeviceLogin("device-1", AccountsBackend.InstallationSecret)).ErrorsJson);
        var newId = AccountId(again);
        Assert.NotEqual(callerId, newId);
        Assert.Equal(fresh, Currencies(again));
        Assert.NotEmpty(Squad(host, newId));
    }

    [Fact]
    public void TheDailyEventMovesOnePlayersMoraleAndWritesTheLetterThatSaysSo()
    {
        var (host, client) = Start(developerMode: true);
        var accountId = AccountId(client);
        // Morale is kept by player id, so the comparison below does not depend on the order of the
        // squad.
        var before = Squad(host, accountId).ToDictionary(player => player.Id.Oid, player => player.Moral);

        Assert.Null(Cheat(client, "GetDailyEvent").ErrorsJson);

        LetterRecord letter;
        using (var transaction = host.Store.Begin())
            letter = Assert.Single(InboxModule.Of(transaction, accountId), stored => stored.LetterType == LetterTypes.DailyEvent);
        var parameters = BackendJson.Parse(letter.KeyValuePairs);
        var effect = parameters.GetInt("effect")!.Value;
        Assert.Equal((CheatLetters.MoodEvent, CheatLetters.MoodField), (parameters.GetString("eventType"), parameters.GetString("field")));
        // The sign is random. Only a change of exactly one point either way is accepted, and the
        // rest of the test follows whichever came up.
        Assert.Contains(effect, new[] { -1, 1 });
        var subject = Assert.Single(letter.Entities, entity => entity.Key == "fieldPlayer").EntityId!;
        var after = Squad(host, accountId);
        // The letter and the squad must agree: the player named in the letter moved by the stated
        // effect, and the others by 0.
        Assert.All(after, player => Assert.Equal(before[player.Id.Oid] + (player.Id.Oid == subject ? effect : 0), player.Moral));
        Assert.InRange(after.Single(player => player.Id.Oid == subject).Moral, 0, FieldPlayerCheats.TopCondition);

        // The game words the letter from these keys; both signs have their text.
        var texts = File.ReadAllText(Path.Combine(ShippedAssets.Backend, "downloadables", "localization.csv"));
        // The comma in the searched text ends the key column, so a longer key that merely starts
        // the same way does not satisfy the check.
        Assert.Contains("letter_body_daily_event_field_player_mood_positive_moral,", texts);
        Assert.Contains("letter_body_daily_event_field_player_mood_negative_moral,", texts);
    }

    [Fact]
    public void ResettingTheFriendlyLetsTheDaysFriendlyBeMadeAgain()
    {
        var (host, client) = Start(developerMode: true);
        var accountId = AccountId(client);
        using (var transaction = host.Store.Begin())
        {
            var account = transaction.Get(AccountCollections.Accounts, accountId)!;
            // The day is stored as whole days since the epoch, by integer division of milliseconds
            // by 86,400,000. Setting it to today marks today's friendly as used.
            account.LastFriendlyMatchDay = clock.NowMs / 86_400_000;
            transaction.Put(AccountCollections.Accounts, accountId, accountId, account);
            transaction.Commit();
        }
        client.Sink.Clear();

        Assert.Null(Cheat(client, "ResetFriendlyMatch").ErrorsJson);

        using (var transaction = host.Store.Begin())
            Assert.Null(transaction.Get(AccountCollections.Accounts, accountId)!.LastFriendlyMatchDay);
        Assert.Contains(client.Sink.Pushes, push => push.Code == AccountWire.PlayerUpdated);
    }

    /// <summary>
    /// Boots a host with the production modules and logs in device-1. A test may call it more than
    /// once: folders are numbered by the hosts started so far, "0", then "1", so stores do not mix.
    /// </summary>
    private (BackendHost Host, TestClient Client) Start(bool developerMode)
    {
        var host = BackendHost.Start(
            new BackendHostOptions
            {
                DataFolder = Path.Combine(data.Path, hosts.Count.ToString(System.Globalization.CultureInfo.InvariantCulture)),
                Log = new ListLog(),
                Clock = clock,
                ExecutorMode = ExecutorMode.Inline,
                AssetsFolder = ShippedAssets.Backend,
                DeveloperMode = developerMode,
            },
            [.. FeatureModules.Create([], new WorldOptions { Zone = TimeZoneInfo.Utc })]);
        // Registered before the login, so Dispose closes the host even if the login throws.
        hosts.Add(host);
        var client = new TestClient(host);
        client.Send("login", AccountsBackend.DeviceLogin("device-1", AccountsBackend.InstallationSecret));
        return (host, client);
    }

    /// <summary>
    /// Sends the code under a fresh request id and returns the raw reply, leaving it to the test
    /// whether errors are expected.
    /// </summary>
    private Outbound Cheat(TestClient client, string? code) => client.Event("c" + requests++, CheatsModule.Event, Code(code));

    /// <summary>
    /// Serialising the code escapes quotes and keeps case and spaces, so odd codes reach the
    /// backend as data within valid JSON. Null sends a different attribute, which leaves the code
    /// absent.
    /// </summary>
    private static string Code(string? code) => code is null ? "\"other\":1" : $"\"{CheatsModule.CodeAttribute}\":" + JsonSerializer.Serialize(code);

    private long[] Currencies(TestClient client)
    {
        var details = client.Send("d" + requests++, "{\"requestType\":\"AccountDetailsRequest\"}").Data;
        // Currency n lands at index n - 1, and a currency missing from the reply counts as 0.
        return [.. Enumerable.Range(1, 5).Select(index => details.GetLong("currency" + index) ?? 0)];
    }

    private string AccountId(TestClient client) =>
        client.Send("d" + requests++, "{\"requestType\":\"AccountDetailsRequest\"}").Data.GetString("userId")!;

    private static IReadOnlyList<FieldPlayerRecord> Squad(BackendHost host, string accountId)
    {
        using var transaction = host.Store.Begin();
        // An account without a club yields an empty squad, which the database reset test relies
        // on. SingleOrDefault throws if an account ever owns two clubs.
        if (transaction.FindBy(ClubModule.Clubs, "playerId", accountId).SingleOrDefault()?.Record is not { } club)
            return [];
        return FieldPlayerCollections.OfClub(transaction, club.Id);
    }

    private static WorldRecord World(BackendHost host)
    {
        using var transaction = host.Store.Begin();
        return transaction.Get(WorldModule.Worlds, WorldModule.WorldId)!;
    }

    private static OfferHistoryRecord? OfferHistory(BackendHost host, string accountId)
    {
        using var transaction = host.Store.Begin();
        // Null means that no offer has been recorded for this account.
        return transaction.Get(PlayerModule.OfferHistories, accountId);
    }

    private static TutorialRecord Tutorial(BackendHost host, string accountId)
    {
        using var transaction = host.Store.Begin();
        return transaction.Get(TutorialModule.Tutorials, accountId)!;
    }
}
