using System.Globalization;
using Larkspire.BackendClient;
using Larkspire.LocalBackend.Clock;
using Larkspire.LocalBackend.Content;
using Larkspire.LocalBackend.Features.Content;
using Larkspire.LocalBackend.Hosting;
using Larkspire.LocalBackend.Modules.Accounts;
using Larkspire.LocalBackend.Modules.Leagues;
using Larkspire.LocalBackend.Modules.Relationships;
using Larkspire.LocalBackend.Modules.Staff;
using Larkspire.LocalBackend.Modules.TrainingsCamps;
using Larkspire.LocalBackend.Modules.World;
using Larkspire.LocalBackend.Modules.YouthAcademy;
using Larkspire.LocalBackend.Pushes;
using Larkspire.LocalBackend.Store;

namespace Larkspire.LocalBackend.Developer;

/// <summary>
/// What tests and the developer menu may do to a backend in developer mode: force an outage, move the clock
/// (the offset is kept across restarts) and push any message to an online account. Every action runs on the
/// backend's executor, in order with the requests; in inline mode it takes effect at the next run.
/// </summary>
public sealed class DeveloperTools
{
    public const string ClockOffsetKey = "developerClockOffsetMs";

    private readonly BackendHost host;
    private readonly OffsetBackendClock clock;
    private readonly OutageSwitch outage;

    internal DeveloperTools(BackendHost host, OffsetBackendClock clock, OutageSwitch outage)
    {
        this.host = host;
        this.clock = clock;
        this.outage = outage;
    }

    public bool OutageActive => outage.Active;

    public long ClockOffsetMs => clock.OffsetMs;

    /// <summary>On: every connection is dropped and new ones are refused until it is switched off again.</summary>
    public void SetOutage(bool active) => host.Post(() =>
    {
        outage.Active = active;
        if (active)
            host.DropAllConnections();
    });

    public void SetClockOffset(long offsetMs) => host.Post(() => StoreOffset(offsetMs));

    public void AdvanceClock(long deltaMs) => host.Post(() => StoreOffset(clock.OffsetMs + deltaMs));

    /// <summary>Ends the running season at once: its turn runs as the next due job, with everything a season's end does.</summary>
    public void EndSeason() => host.Post(() =>
    {
        using var transaction = host.Store.Begin();
        if (!SeasonChanges.ScheduleNow(transaction, host.Jobs, clock.NowMs))
        {
            host.Log.Log("There is no world whose season could end.");
            return;
        }

        transaction.Commit();
        host.Log.Log("The running season ends now.");
    });

    /// <summary>
    /// Credits coins and VIP points to the account through its ledger, for trying what they buy and unlock; the VIP
    /// points first decay to now, as every grant does.
    /// </summary>
    public void CreditCurrencies(string accountId, long coins, long vipPoints)
    {
        ArgumentException.ThrowIfNullOrEmpty(accountId);
        ArgumentOutOfRangeException.ThrowIfNegative(coins);
        ArgumentOutOfRangeException.ThrowIfNegative(vipPoints);
        host.Post(() =>
        {
            using var transaction = host.Store.Begin();
            if (transaction.Get(AccountCollections.Accounts, accountId) is not { } account)
            {
                host.Log.Log("There is no such account; nothing was credited.");
                return;
            }

            var work = new WorldWork(transaction, host.Ids, new PushOutbox(), host.Jobs, host.Content.Configuration, clock.NowMs);
            AccountLedger.Credit(work, account, AccountLedger.Coins, coins, "developer", "credit");
            var settings = VipPoints.Settings.Of(host.Content.Configuration);
            account.Currencies[VipPoints.Currency - 1] = VipPoints.Decayed(account, settings, clock.NowMs);
            account.Currency5UpdatedMs = clock.NowMs;
            AccountLedger.Credit(work, account, VipPoints.Currency, vipPoints, "developer", "credit");
            transaction.Put(AccountCollections.Accounts, accountId, accountId, account);
            transaction.Commit();
            host.Log.Log("Coins and VIP points were credited to the account.");
        });
    }

    /// <summary>A new candidate in the account's youth academy, when it has a club and room for one.</summary>
    public void AddYouthCandidate(string accountId)
    {
        ArgumentException.ThrowIfNullOrEmpty(accountId);
        host.Post(() =>
        {
            using var transaction = host.Store.Begin();
            var work = new WorldWork(transaction, host.Ids, new PushOutbox(), host.Jobs, host.Content.Configuration, clock.NowMs);
            if (YouthAcademyModule.Admit(work, accountId) is null)
            {
                host.Log.Log("The account has no club or its academy is full; no candidate was added.");
                return;
            }

            transaction.Commit();
            host.Log.Log("A candidate joined the account's youth academy.");
        });
    }

    /// <summary>Letters of several kinds in the account's inbox, pushed to it when it is online.</summary>
    public void WriteSampleLetters(string accountId) =>
        WriteLetters(accountId, SampleLetters.Write, "sample letters", "The account has no club; no letters were written.");

    /// <summary>One letter of every type in the account's inbox, pushed to it when it is online.</summary>
    public void WriteFixtureLetters(string accountId) =>
        WriteLetters(accountId, FixtureLetters.Write, "fixture letters", "The account has no club or no player; no letters were written.");

    private void WriteLetters(string accountId, Func<StoreTransaction, PushOutbox, ObjectIdGenerator, long, string, IReadOnlyList<Modules.Inbox.LetterRecord>> write,
        string what, string none)
    {
        ArgumentException.ThrowIfNullOrEmpty(accountId);
        host.Post(() =>
        {
            var outbox = new PushOutbox();
            using (var transaction = host.Store.Begin())
            {
                var letters = write(transaction, outbox, host.Ids, clock.NowMs, accountId);
                transaction.Commit();
                host.Log.Log(letters.Count == 0 ? none : $"{letters.Count} {what} were written.");
            }
            host.Pushes.Flush(outbox);
        });
    }

    /// <summary>
    /// A predefined staff offer for the account alone: the configured offer's terms under the predefined source,
    /// open from now for the window. The client keeps predefined offers without expiry, so the publication time moves.
    /// </summary>
    public void AddPredefinedEmployee(string accountId, string shortCode, TimeSpan window)
    {
        ArgumentException.ThrowIfNullOrEmpty(accountId);
        ArgumentException.ThrowIfNullOrEmpty(shortCode);
        ArgumentOutOfRangeException.ThrowIfLessThanOrEqual(window, TimeSpan.Zero);
        host.Post(() =>
        {
            var template = StaffCatalogue.Of(host.Content.Configuration).Offers.LastOrDefault(offer => offer.ShortCode == shortCode);
            if (template is null)
            {
                host.Log.Log($"No staff offer \"{shortCode}\" is configured; no predefined offer was added.");
                return;
            }

            using var transaction = host.Store.Begin();
            var now = clock.NowMs;
            var offers = transaction.Get(StaffModule.Predefined, accountId) ?? new PredefinedOffersRecord();
            offers.Offers.Add(StaffModule.Predefine(template, now, now + (long)window.TotalMilliseconds));
            transaction.Put(StaffModule.Predefined, accountId, accountId, offers);
            var published = PublicationLedger.Advance(host.Store, transaction, now);
            transaction.Commit();
            host.Content.Republished(published);
            host.Log.Log($"The staff offer \"{shortCode}\" is offered to the account alone until its window ends.");
        });
    }

    /// <summary>An amity or enmity between two named players of one manager's club, made at once with its push and morale.</summary>
    public void CreateRelationship(string type, string firstPlayerId, string secondPlayerId) => RelationshipWork(work =>
        RelationshipsModule.CreateNow(work, type, firstPlayerId, secondPlayerId) ? "The relationship was made." : "The players are not two of one manager's club; nothing was made.");

    /// <summary>Ends an active relationship or makes an ended one active again, with its push.</summary>
    public void ToggleRelationship(string relationshipId) => RelationshipWork(work =>
        RelationshipsModule.Toggle(work, relationshipId) ? "The relationship was toggled." : "There is no such relationship.");

    /// <summary>Opens the trainings camp window for every club, or gives it back to the match days.</summary>
    public void SetTrainingsCampWindowOpen(bool open) => host.Post(() =>
    {
        using var transaction = host.Store.Begin();
        TrainingsCampsModule.SetWindowForced(transaction, open);
        transaction.Commit();
        host.Log.Log(open ? "The trainings camp window is open for every club." : "The trainings camp window follows the match days again.");
    });

    /// <summary>
    /// Serves a system message of the given kind from the next load on, in English and German; <see cref="SystemMessageKind.None"/>
    /// serves the configured one again.
    /// </summary>
    public void PublishSystemMessage(SystemMessageKind kind) => host.Post(() =>
    {
        using var transaction = host.Store.Begin();
        if (kind == SystemMessageKind.None)
            transaction.Delete(ContentModule.SystemMessages, ContentModule.CurrentSystemMessage);
        else
            transaction.Put(ContentModule.SystemMessages, ContentModule.CurrentSystemMessage, null,
                new PublishedSystemMessageRecord { Message = SystemMessages.Document(kind, host.Ids.NewId()).ToJson() });
        transaction.Commit();
        host.Log.Log(kind == SystemMessageKind.None ? "The configured system message is served again." : $"A {kind} system message is served.");
    });

    /// <summary>Pushes a script message to the account if it is online; the payload, when given, must be a JSON object.</summary>
    public void InjectPush(string accountId, string code, string? payloadJson = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(accountId);
        ArgumentException.ThrowIfNullOrEmpty(code);
        if (payloadJson is not null && BackendJson.TryParse(payloadJson, out var error) is null)
            throw new ArgumentException($"A pushed payload must be a JSON object: {error}", nameof(payloadJson));
        host.Post(() =>
        {
            var outbox = new PushOutbox();
            outbox.QueueScript(accountId, code, payloadJson);
            host.Pushes.Flush(outbox);
        });
    }

    private void RelationshipWork(Func<WorldWork, string> change) => host.Post(() =>
    {
        var outbox = new PushOutbox();
        using (var transaction = host.Store.Begin())
        {
            host.Log.Log(change(new WorldWork(transaction, host.Ids, outbox, host.Jobs, host.Content.Configuration, clock.NowMs)));
            transaction.Commit();
        }
        host.Pushes.Flush(outbox);
    });

    internal static long ReadOffset(WorldStore store, StoreTransaction transaction) =>
        store.ReadMeta(transaction, ClockOffsetKey) is { } text
        && long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var offset) ? offset : 0;

    private void StoreOffset(long offsetMs)
    {
        using (var transaction = host.Store.Begin())
        {
            host.Store.WriteMeta(transaction, ClockOffsetKey, offsetMs.ToString(CultureInfo.InvariantCulture));
            transaction.Commit();
        }
        clock.OffsetMs = offsetMs;
        host.Log.Log($"The developer clock offset is now {offsetMs} ms.");
    }
}
