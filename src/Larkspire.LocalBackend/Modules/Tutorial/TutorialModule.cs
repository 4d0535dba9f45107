using Larkspire.BackendClient;
using Larkspire.LocalBackend.Configuration;
using Larkspire.LocalBackend.Modules.Accounts;
using Larkspire.LocalBackend.Modules.Inbox;
using Larkspire.LocalBackend.Modules.Inventory;
using Larkspire.LocalBackend.Modules.Rewards;
using Larkspire.LocalBackend.Protocol;
using Larkspire.LocalBackend.Store;

namespace Larkspire.LocalBackend.Modules.Tutorial;

/// <summary>
/// The accounts' tutorial state, keyed by account id. Steps and tutorials advance on the device; the backend hears of
/// a sequence's end, a skip and a requested start, and follows only along the configured links from what it stored.
/// </summary>
public sealed class TutorialModule : IBackendModule
{
    public const int NotTheRunningSequence = 1401;
    public const int NotTheNextSequence = 1402;
    public const int NoNextSequence = 1403;

    /// <summary>Longest app version text kept with a seen context tutorial.</summary>
    public const int MaxVersionLength = 32;

    public const string InstanceKey = "tutorialInstance";

    /// <summary>The parameter that marks a reactivation letter's reset as used.</summary>
    public const string TutorialReseted = "tutorialReseted";
    public const string HistoryKey = "contextTutorialHistory";

    /// <summary>The booking reason of a newspaper page's cash.</summary>
    public const string PageRewardReason = "tutorial_news_reward";

    public static readonly DocumentCollection<TutorialRecord> Tutorials = new("tutorials");
    public static readonly DocumentCollection<ContextTutorialHistoryRecord> ContextHistory = new("contextTutorialHistory");

    private readonly TutorialOptions options;

    public TutorialModule()
        : this(new TutorialOptions())
    {
    }

    public TutorialModule(TutorialOptions options)
    {
        this.options = options ?? throw new ArgumentNullException(nameof(options));
    }

    public string Name => "Tutorial";

    public void Register(ModuleRegistry registry)
    {
        ArgumentNullException.ThrowIfNull(registry);
        registry.Collection(Tutorials);
        registry.Collection(ContextHistory);
        registry.PropertySet(TutorialConfiguration.ShortCode, new DocumentSchema().Whole(TutorialConfiguration.Problem));
        registry.PropertySet(ContextTutorialConfiguration.ShortCode, new DocumentSchema().Whole(ContextTutorialConfiguration.Problem));
        registry.Catalogue(TutorialRewardCatalogue.Name, new DocumentSchema().Across(TutorialRewardCatalogue.Problem));
        registry.Event("getTutorialInstance", GetTutorialInstance);
        registry.Event("finishTutorialStep", FinishTutorialStep);
        registry.Event("startTutorialSequence", StartTutorialSequence);
        registry.Event("loadContextTutorialHistory", LoadContextTutorialHistory);
        registry.Event("trackContextTutorial", TrackContextTutorial);
        registry.Event("resetMyTutorialInstance", ResetMyTutorialInstance);
        registry.Cheat("ResetTutorial", ResetByCheat);
        registry.Cheat("FinishTutorial", FinishByCheat);
    }

    /// <summary>A new account is in the tutorial until the tutorial says it has finished.</summary>
    public static bool IsFinished(RequestContext context, string accountId)
    {
        ArgumentNullException.ThrowIfNull(context);
        return context.Transaction.Get(Tutorials, accountId) is { IsFinished: true };
    }

    /// <summary>
    /// The account is inside a tutorial this backend runs: one it keeps a record of and that has not finished. What
    /// the tutorial allows is never granted on the client's word alone.
    /// </summary>
    public static bool IsRunning(RequestContext context, string accountId)
    {
        ArgumentNullException.ThrowIfNull(context);
        return context.Transaction.Get(Tutorials, accountId) is { IsFinished: false };
    }

    // A new account stands on the first step of the first sequence, stored so the tutorial's allowances hold from now on.
    private void GetTutorialInstance(RequestContext context)
    {
        var configuration = Configured(context);
        if (context.Transaction.Get(Tutorials, context.PlayerId) is not { } record)
        {
            // No instance at all: the device treats the player as one without a tutorial.
            if (!options.NewAccountsStart)
                return;

            record = Stored(context, configuration);
            context.Transaction.Put(Tutorials, context.PlayerId, context.PlayerId, record);
        }

        Answer(context, record, []);
    }

    private void FinishTutorialStep(RequestContext context)
    {
        var configuration = Configured(context);
        var skip = context.Attributes.Number("skip") == 1;
        var named = Known(configuration, context.Attributes.IdText("sequence"), "sequence");
        var tutorial = context.Attributes.OptionalIdText("tutorial") is { Length: > 0 } tutorialName ? tutorialName : null;
        var step = context.Attributes.OptionalIdText("step") is { Length: > 0 } stepName ? stepName : null;
        if (tutorial is not null && !named.Tutorials.Contains(tutorial))
            throw new RequestRefusal(BackendErrors.UnknownEntity("tutorial"));
        if (step is not null && !named.Steps.Contains(step))
            throw new RequestRefusal(BackendErrors.UnknownEntity("step"));

        var record = Stored(context, configuration);
        var finished = Finishing(configuration, record, named, skip);
        record.SequenceName = finished.Name;
        record.TutorialName = finished == named ? tutorial : finished.FirstTutorial;
        record.StepName = finished == named ? step : finished.FirstStep;
        record.IsFinished = true;
        var rewarded = Reward(context, record, finished);
        CreditPages(context, record, Reached(finished, named, skip, tutorial));
        context.Transaction.Put(Tutorials, context.PlayerId, context.PlayerId, record);
        Answer(context, record, rewarded);
    }

    // The stored running sequence ends, or the next of a stored finished one that the device started on its own; a skip
    // of the stored finished sequence passes over its next.
    private static TutorialSequence Finishing(TutorialConfiguration configuration, TutorialRecord record, TutorialSequence named, bool skip)
    {
        var stored = configuration.Find(record.SequenceName);
        if (!record.IsFinished)
        {
            return named == stored
                ? named
                : throw new RequestRefusal(BackendErrors.GameRule(NotTheRunningSequence, "The sequence is not the one running."));
        }

        var next = configuration.Find(stored?.NextSequence);
        if (named == next)
            return named;
        if (!skip || named != stored)
            throw new RequestRefusal(BackendErrors.GameRule(NotTheNextSequence, "The sequence does not follow the finished one."));
        return next ?? throw new RequestRefusal(BackendErrors.GameRule(NoNextSequence, "No sequence follows the finished one."));
    }

    private void StartTutorialSequence(RequestContext context)
    {
        var configuration = Configured(context);
        var named = Known(configuration, context.Attributes.IdText("sequence"), "sequence");
        var record = Stored(context, configuration);
        if (!record.IsFinished || configuration.Find(configuration.Find(record.SequenceName)?.NextSequence) != named)
            throw new RequestRefusal(BackendErrors.GameRule(NotTheNextSequence, "The sequence does not follow the finished one."));
        record.SequenceName = named.Name;
        record.TutorialName = named.FirstTutorial;
        record.StepName = named.FirstStep;
        record.IsFinished = false;
        context.Transaction.Put(Tutorials, context.PlayerId, context.PlayerId, record);
        Answer(context, record, []);
    }

    private static void LoadContextTutorialHistory(RequestContext context)
    {
        var history = new RequestData();
        foreach (var (id, sighting) in (context.Transaction.Get(ContextHistory, context.PlayerId)?.Seen ?? []).OrderBy(entry => entry.Key, StringComparer.Ordinal))
            history.AddObject(id, new RequestData().AddString("version", sighting.Version).AddNumber("ts", sighting.FirstSeenMs));
        context.ScriptData.AddObject(HistoryKey, history);
    }

    // The first sighting stays: a context tutorial counts as seen from the first time it was shown.
    private static void TrackContextTutorial(RequestContext context)
    {
        var tutorialId = context.Attributes.IdText("tutorialId");
        if (!ContextTutorialConfiguration.Serves(context.Configuration, tutorialId))
            throw new RequestRefusal(BackendErrors.UnknownEntity("tutorialId"));
        var version = context.Attributes.Text("version", int.MaxValue);
        var record = context.Transaction.Get(ContextHistory, context.PlayerId) ?? new ContextTutorialHistoryRecord();
        if (record.Seen.ContainsKey(tutorialId))
            return;
        record.Seen[tutorialId] = new ContextTutorialSighting { Version = version[..Math.Min(version.Length, MaxVersionLength)], FirstSeenMs = context.NowMs };
        context.Transaction.Put(ContextHistory, context.PlayerId, context.PlayerId, record);
    }

    // Only the caller's unused, unexpired reactivation letter resets; sequences rewarded before stay rewarded.
    private static void ResetMyTutorialInstance(RequestContext context)
    {
        var configuration = Configured(context);
        var letter = LetterClaims.Claim(context, "letterId", LetterTypes.ClubReactivated, TutorialReseted, expiryRequired: true);
        var record = BackToTheStart(context, configuration);
        LetterClaims.MarkUsed(context, letter, TutorialReseted);
        Answer(context, record, []);
    }

    // The cheats carry no tutorial version: they change the stored record only, which the next load reads.
    private static void ResetByCheat(RequestContext context) => BackToTheStart(context, TutorialConfiguration.From(context.Configuration));

    // The first step of the first sequence, keeping the rewards already given so none is paid twice.
    private static TutorialRecord BackToTheStart(RequestContext context, TutorialConfiguration configuration)
    {
        var first = configuration.Sequences[0];
        var record = new TutorialRecord { SequenceName = first.Name, TutorialName = first.FirstTutorial, StepName = first.FirstStep };
        if (context.Transaction.Get(Tutorials, context.PlayerId) is { } previous)
        {
            record.RewardedSequences.AddRange(previous.RewardedSequences);
            record.RewardedPages.AddRange(previous.RewardedPages);
        }
        context.Transaction.Put(Tutorials, context.PlayerId, context.PlayerId, record);
        return record;
    }

    // A developer's finish: the last sequence ended, without its rewards.
    private static void FinishByCheat(RequestContext context)
    {
        var last = TutorialConfiguration.From(context.Configuration).Sequences[^1];
        var record = context.Transaction.Get(Tutorials, context.PlayerId) ?? new TutorialRecord();
        record.SequenceName = last.Name;
        record.TutorialName = last.FirstTutorial;
        record.StepName = last.FirstStep;
        record.IsFinished = true;
        context.Transaction.Put(Tutorials, context.PlayerId, context.PlayerId, record);
    }

    private static TutorialConfiguration Configured(RequestContext context)
    {
        if (context.Attributes.Number("tutorialVersion") != TutorialConfiguration.Version)
            throw new RequestRefusal(BackendErrors.InvalidAttribute("tutorialVersion"));
        return TutorialConfiguration.From(context.Configuration);
    }

    private static TutorialSequence Known(TutorialConfiguration configuration, string name, string attribute) =>
        configuration.Find(name) ?? throw new RequestRefusal(BackendErrors.UnknownEntity(attribute));

    // An account that never asked for its instance is where a new one starts, when new accounts start at all.
    private TutorialRecord Stored(RequestContext context, TutorialConfiguration configuration)
    {
        if (context.Transaction.Get(Tutorials, context.PlayerId) is { } record)
            return record;
        if (!options.NewAccountsStart)
            throw new RequestRefusal(BackendErrors.GameRule(NotTheRunningSequence, "The account has no tutorial."));
        var first = configuration.Sequences[0];
        return new TutorialRecord { SequenceName = first.Name, TutorialName = first.FirstTutorial, StepName = first.FirstStep };
    }

    private static IReadOnlyList<string> Reward(RequestContext context, TutorialRecord record, TutorialSequence finished)
    {
        var packs = TutorialRewardCatalogue.PacksOf(context.Configuration, finished.Name);
        if (packs.Count == 0 || record.RewardedSequences.Contains(finished.Name))
            return [];
        record.RewardedSequences.Add(finished.Name);
        InventoryModule.GrantPacks(context, context.PlayerId, packs, "tutorial");
        return packs;
    }

    // The pages the player was shown: the whole sequence when it ends, up to the tutorial it stood on when skipped, and
    // none of a sequence passed over unseen.
    private static IEnumerable<TutorialPageReward> Reached(TutorialSequence finished, TutorialSequence named, bool skip, string? tutorial)
    {
        if (finished != named)
            return [];
        if (!skip)
            return finished.Walk;
        var at = finished.Walk.ToList().FindIndex(page => page.Tutorial == tutorial);
        return at < 0 ? [] : finished.Walk.Take(at + 1);
    }

    // A page's coins and cash, once per account and tutorial; the cash is budget booked as prize money.
    private static void CreditPages(RequestContext context, TutorialRecord record, IEnumerable<TutorialPageReward> pages)
    {
        var due = pages.Where(page => page.Cash + page.Coins > 0 && !record.RewardedPages.Contains(page.Tutorial)).ToList();
        if (due.Count == 0)
            return;
        var account = AccountsModule.Own(context);
        foreach (var page in due)
        {
            record.RewardedPages.Add(page.Tutorial);
            new RewardGrant(page.Cash, page.Coins, [], []).CreditTo(context, account, PageRewardReason);
        }
    }

    private static void Answer(RequestContext context, TutorialRecord record, IReadOnlyList<string> rewardedPacks)
    {
        var instance = new RequestData()
            .AddString("sequenceName", record.SequenceName)
            .AddString("tutorialName", record.TutorialName)
            .AddString("stepName", record.StepName)
            .AddBoolean("isFinished", record.IsFinished)
            .AddNumber("version", TutorialConfiguration.Version);
        if (rewardedPacks.Count > 0)
            instance.AddObject("finalReward", new RequestData().AddStringList("packIds", rewardedPacks));
        context.ScriptData.AddObject(InstanceKey, instance);
    }
}
