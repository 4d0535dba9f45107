/*
 * Runs the academy's commands from a dispatched signal through to the models, signals, analytics
 * and dialogs they touch. The constructor builds the models, binds them with the scripted service
 * and the recorders in one injection binder, and then ties signals to commands. A test dispatches
 * a signal, checks the state while the request is open, answers through the service and checks
 * again; Tick moves the fake clock so that timers fire. Listeners add a short text to heard, so
 * that list shows both which signals came and in what order. The test framework makes a new
 * instance for each test case, so the models, heard and the service's queue start empty.
 */
using com.quorvane.larkspire.mvcs.analytics.service.api;
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.club.model.impl;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.common.model.impl;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.api;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.impl;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.squad.config;
using com.quorvane.larkspire.mvcs.squad.model.api;
using com.quorvane.larkspire.mvcs.squad.model.impl;
using com.quorvane.larkspire.mvcs.squad.model.vo;
using com.quorvane.larkspire.mvcs.squadDynamic.config;
using com.quorvane.larkspire.mvcs.squadDynamic.model.api;
using com.quorvane.larkspire.mvcs.squadDynamic.model.impl;
using com.quorvane.larkspire.mvcs.staff.model.impl;
using com.quorvane.larkspire.mvcs.youthAcademy.config;
using com.quorvane.larkspire.mvcs.youthAcademy.controller;
using com.quorvane.larkspire.mvcs.youthAcademy.model.vo;
using com.quorvane.larkspire.mvcs.youthAcademy.service.api;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.enums;
using Larkspire.Engine;
using Larkspire.Game.Tests.backend;
using Larkspire.Game.Tests.backend.session;
using Larkspire.Game.Tests.util;
using Larkspire.Injection;

namespace Larkspire.Game.Tests.mvcs.youthAcademy;

/// <summary>The academy's candidate and perk commands on a fake clock, over a service whose answers the test gives.</summary>
[Collection(nameof(GameTimerTests))]
public sealed class YouthAcademyCommandsTests : IDisposable
{
    /// <summary>
    /// The fake clock starts here, in milliseconds. End times in the tests are offsets from it:
    /// NowMs - 1 has just ended, NowMs + Hour has an hour left.
    /// </summary>
    private const long NowMs = 1_772_366_400_000;
    private const long Hour = 3_600_000;
    private const string ClubId = "75a1b2c3d4e5f60718293a01";

    /// <summary>
    /// Field initialisers run before the constructor's body, so the engine with its fake clock is
    /// already there when GameTimer is reset.
    /// </summary>
    private readonly HeadlessEngine engine = EngineAt.Millis(NowMs);
    private readonly InjectionBinder binder = new();
    private readonly ClubModel clubs = new();
    private readonly BaseModel<YouthPlayerVO> candidates = new();
    private readonly BaseModel<AcademyPerkVO> perks = new();
    private readonly SquadModel squads = new() { squadUpdatedSignal = new SquadUpdatedSignal() };
    private readonly FieldPlayerModel fieldPlayers;
    private readonly ScriptedYouthAcademyService service = new();
    private readonly RecordingAnalytics analytics = new();
    private readonly RecordingMessageFactory messages = new();
    private readonly List<string> heard = [];
    private int idCounter;

    public YouthAcademyCommandsTests()
    {
        GameTimer.ResetForTests();
        Localization.ResetForTests();
        // The club model is still empty, so GetById has to hand out a record for an unknown id.
        // This must come before the squad, which takes its id from MyClub.
        clubs.MyClub = clubs.GetById(ObjectId.FromString(ClubId));
        squads.MySquad = new SquadVO { id = clubs.MyClub!.id, fieldPlayers = [] };
        var configuration = new ConfigurationModel();
        fieldPlayers = new FieldPlayerModel { clubModel = clubs, configurationModel = configuration };
        var dynamics = new SquadDynamicModel
        {
            SquadDynamicUpdated = new SquadDynamicsUpdatedSignal(),
            ConfigurationModel = configuration,
            ClubModel = clubs,
            fieldPlayerModel = fieldPlayers,
            EmployeeInstanceModel = new EmployerInstanceModel(),
        };
        binder.Bind<IInjectionBinder>().ToValue(binder);
        binder.Bind<IClubModel>().ToValue(clubs);
        binder.Bind<IModel<YouthPlayerVO>>().ToValue(candidates);
        binder.Bind<IModel<AcademyPerkVO>>().ToValue(perks);
        binder.Bind<IYouthAcademyService>().ToValue(service);
        binder.Bind<ISquadModel>().ToValue(squads);
        binder.Bind<IFieldPlayerModel>().ToValue(fieldPlayers);
        binder.Bind<ISquadDynamicModel>().ToValue(dynamics);
        binder.Bind<IAnalyticsService>().ToValue(analytics);
        binder.Bind<IUiMessageFactory>().ToValue(messages);
        // These listeners turn signals into the texts the tests compare. An empty candidate list
        // is heard as "candidates " with the trailing space, since Names gives an empty text for
        // it.
        Signal<OpenShopSignal>(shop => shop.AddListener(currency => heard.Add("shop " + currency)));
        Signal<YouthPlayersUpdatedSignal>(signal => signal.AddListener(list => heard.Add("candidates " + Names(list))));
        Signal<PerksUpdatedSignal>(signal => signal.AddListener(list => heard.Add("perks " + list.Count)));
        Signal<ReloadPerksSignal>(signal => signal.AddListener(_ => heard.Add("reload")));
        Signal<YouthPlayerRemovedSignal>(signal => signal.AddListener(() => heard.Add("removed")));
        Signal<PerkPurchaseFinishedSignal>(signal => signal.AddListener(() => heard.Add("purchase finished")));
        // These signals get an empty listener because the tests do not record them; the call is
        // still needed to bind one instance of each, which the tests dispatch and the command
        // bindings below use.
        Signal<RemoveYouthPlayerSignal>(_ => { });
        Signal<UnApplyPerkSignal>(_ => { });
        Signal<LoadYouthPlayersSignal>(_ => { });
        Signal<LoadPerksSignal>(_ => { });
        Signal<BuyYouthPlayerSignal>(_ => { });
        Signal<DismissYouthPlayerSignal>(_ => { });
        Signal<RollPerksSignal>(_ => { });
        Signal<ApplyPerkSignal>(_ => { });
        Signal<BuyPremiumPerkSignal>(_ => { });
        var commands = new SignalCommandBinder { injectionBinder = binder };
        commands.Bind<LoadYouthPlayersSignal>().To<LoadYouthPlayersCommand>();
        commands.Bind<BuyYouthPlayerSignal>().To<BuyYouthPlayerCommand>();
        commands.Bind<DismissYouthPlayerSignal>().To<DismissYouthPlayerCommand>();
        commands.Bind<LoadPerksSignal>().To<LoadPerksCommand>();
        // The reload signal leads to the same command as the first load, so a timer that sends it
        // ends in a new request to the service without a test dispatching anything.
        commands.Bind<ReloadPerksSignal>().To<LoadPerksCommand>();
        commands.Bind<RollPerksSignal>().To<RollPerksCommand>();
        commands.Bind<ApplyPerkSignal>().To<ApplyPerkCommand>();
        commands.Bind<UnApplyPerkSignal>().To<UnApplyPerkCommand>();
        commands.Bind<BuyPremiumPerkSignal>().To<BuyPremiumPerkCommand>();
        commands.Bind<RemoveYouthPlayerSignal>().To<RemoveYouthPlayerCommand>();
    }

    public void Dispose()
    {
        // GameTimer and Localization are static and outlive this instance, so they are reset here
        // as well as in the constructor; otherwise timers or texts could reach into the next test.
        engine.Dispose();
        GameTimer.ResetForTests();
        Localization.ResetForTests();
    }

    // The backend still lists a candidate whose stay has ended: he is shown neither before nor after its reply.
    [Fact]
    public void HeldCandidatesShowAtOnceAndOneWhoseStayEndedIsDroppedFromTheListsButNotTheHeldModel()
    {
        var staying = Candidate("Ada", NowMs + Hour);
        // One millisecond past his stay is enough to count as ended.
        var gone = Candidate("Bo", NowMs - 1);
        candidates.Add([staying, gone]);

        Load();

        Assert.Equal(["candidates Ada"], heard);
        // Before the reply the ended candidate is only filtered out of the signalled list; the
        // model still holds both. After the reply the model holds Ada alone, although the answer
        // named Bo too.
        Assert.Equal(2, candidates.GetAll().Count);
        Assert.Equal(["loadYouthPlayers " + ClubId], service.Calls);

        service.Succeed(new List<YouthPlayerVO> { staying, gone });

        Assert.Equal(["candidates Ada", "candidates Ada"], heard);
        Assert.Equal([staying], candidates.GetAll());
    }

    /// <summary>
    /// Both loads carry the same candidate with the same end. A second timer would show up as a
    /// second "candidates " after the tick, so the single entry proves that the repeated load did
    /// not add one.
    /// </summary>
    [Fact]
    public void LoadingTwiceArmsOneExpiryTimerAndTheStayEndRemovesTheCandidate()
    {
        var candidate = Candidate("Ada", NowMs + Hour);
        Load();
        service.Succeed(new List<YouthPlayerVO> { candidate });
        Load();
        service.Succeed(new List<YouthPlayerVO> { candidate });
        heard.Clear();

        // One millisecond past the end, so the test does not depend on whether a timer fires
        // exactly at its end time.
        Tick(Hour + 1);

        Assert.Equal(["candidates "], heard);
        Assert.Empty(candidates.GetAll());
    }

    /// <summary>
    /// Only the candidate's side of the link is cleared on loading. Code that reads
    /// perk.youthPlayer can therefore still find him on an ended perk, and has to look at the
    /// perk's end time as well.
    /// </summary>
    [Fact]
    public void ACandidateWhosePerkEndedLosesTheLinkWhileThePerkStillNamesHim()
    {
        var perk = Perk(AcademyPerkVO.AcademyPerkId.perk_scout, NowMs - 1);
        var candidate = Candidate("Ada", NowMs + Hour);
        Link(perk, candidate);

        Load();
        service.Succeed(new List<YouthPlayerVO> { candidate });

        Assert.Null(candidate.perk);
        Assert.Same(candidate, perk.youthPlayer);
    }

    [Fact]
    public void SigningHidesTheCandidateFirstAndTheAnsweredPlayerJoinsTheSquad()
    {
        var candidate = Candidate("Ada", NowMs + Hour);
        candidates.Add(candidate);
        var player = new FieldPlayerVO { id = NewId(), lastName = "Ada", club = clubs.MyClub };

        // The candidate leaves the list on dispatch, before the service has answered. The reply
        // then adds the returned player to both the squad and the field player model, sends
        // "removed" and reports the signing to analytics.
        binder.GetInstance<BuyYouthPlayerSignal>().Dispatch(clubs.MyClub!, candidate);

        Assert.Equal(["candidates "], heard);
        Assert.Equal(["buy Ada"], service.Calls);

        service.Succeed(player);

        Assert.Equal(["candidates ", "removed"], heard);
        Assert.Contains(player, squads.MySquad!.fieldPlayers!);
        Assert.Same(player, fieldPlayers.GetById(player.id));
        Assert.Equal(["design:behaviour:youthAcademy:sign"], analytics.Calls);
    }

    // Headline and message keys trade places in the academy's currency dialogs.
    [Theory]
    [InlineData(9001, "shop currency1", "dialog_message_currency1_missing")]
    [InlineData(9002, "shop currency2", "dialog_message_currency2_missing")]
    [InlineData(1101, null, null)]
    public void ASigningRefusedForMoneyOpensTheShopAndTheCandidateStaysHidden(int code, string? shop, string? dialog)
    {
        var candidate = Candidate("Ada", NowMs + Hour);
        candidates.Add(candidate);

        // The candidate is taken out before the request and a refusal does not put him back. Codes
        // 9001 and 9002 each open the shop for their own currency and show one dialog; 1101 does
        // neither, so just the first "candidates " is heard.
        binder.GetInstance<BuyYouthPlayerSignal>().Dispatch(clubs.MyClub!, candidate);
        service.Refuse(code);

        Assert.Equal(shop is null ? ["candidates "] : ["candidates ", shop], heard);
        Assert.Equal(dialog is null ? [] : ["info:" + Text(dialog)], messages.Shown);
        Assert.Empty(candidates.GetAll());
        Assert.Empty(analytics.Calls);
    }

    /// <summary>
    /// Hiding does not depend on the answer: the model is empty in both cases. Only "removed" waits
    /// for a success, so its absence is what tells a refusal apart here.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void DismissingHidesTheCandidateFirstAndSignalsOnlyASuccess(bool succeeds)
    {
        var candidate = Candidate("Ada", NowMs + Hour);
        candidates.Add(candidate);

        binder.GetInstance<DismissYouthPlayerSignal>().Dispatch(candidate);
        if (succeeds)
            service.Succeed();
        else
            service.Refuse(1);

        Assert.Equal(succeeds ? ["candidates ", "removed"] : ["candidates "], heard);
        Assert.Equal(["dismiss Ada"], service.Calls);
        Assert.Empty(candidates.GetAll());
    }

    // Opening the screen again and again keeps one reload timer for the set (it used to add one per opening).
    [Fact]
    public void AHeldRunningSetIsKeptWithoutAskingAndItsOneReloadTimerFetchesTheNextSet()
    {
        // Perk has already put both perks into the model, so the Add below hands in records it
        // holds. The count of 2 heard later shows that they are not listed twice.
        var set = new List<AcademyPerkVO> { Perk(AcademyPerkVO.AcademyPerkId.perk_talk, NowMs + Hour), Perk(AcademyPerkVO.AcademyPerkId.perk_scout, NowMs + Hour) };
        perks.Add(set);

        for (var opening = 0; opening < 3; opening++)
            binder.GetInstance<LoadPerksSignal>().Dispatch(clubs.MyClub!);

        Assert.Empty(service.Calls);
        Assert.Equal(["perks 2", "perks 2", "perks 2"], heard);
        heard.Clear();

        // Three openings and one tick give one "reload". That signal runs the load command again,
        // which finds the set ended, empties the model and asks the service; the request stays
        // open here, so no new "perks" is heard.
        Tick(Hour + 1);

        Assert.Equal(["reload"], heard);
        Assert.Equal(["loadPerks " + ClubId], service.Calls);
        Assert.Empty(perks.GetAll());
    }

    /// <summary>
    /// The set is kept or replaced as a whole. One perk still has an hour, but the other ends
    /// exactly at NowMs, which already counts as ended, so both are dropped before the request goes
    /// out.
    /// </summary>
    [Fact]
    public void ASetWithOneEndedPerkIsLoadedAsAWhole()
    {
        perks.Add([Perk(AcademyPerkVO.AcademyPerkId.perk_talk, NowMs + Hour), Perk(AcademyPerkVO.AcademyPerkId.perk_scout, NowMs)]);
        // Perk adds this one to the model too, so the command starts with three held perks and
        // clears them all; the answer then brings this one back.
        var fresh = new List<AcademyPerkVO> { Perk(AcademyPerkVO.AcademyPerkId.perk_talk, NowMs + 2 * Hour) };

        binder.GetInstance<LoadPerksSignal>().Dispatch(clubs.MyClub!);

        Assert.Empty(perks.GetAll());
        service.Succeed(fresh);
        Assert.Equal(fresh, perks.GetAll());
        Assert.Equal(["perks 1"], heard);
    }

    /// <summary>
    /// The reroll event depends on coins being spent: 3 gives both events, 0 gives only the general
    /// one. The general event carries the coin count in either case.
    /// </summary>
    [Theory]
    [InlineData(3, new[] { "design:academy:reroll", "design:academy.rollPerks" })]
    [InlineData(0, new[] { "design:academy.rollPerks" })]
    public void ARollEmptiesTheSetFirstAndArmsTheReloadAtTheNewSetsEnd(int coins, string[] events)
    {
        perks.Add(Perk(AcademyPerkVO.AcademyPerkId.perk_talk, NowMs + Hour));
        var rolled = new List<AcademyPerkVO> { Perk(AcademyPerkVO.AcademyPerkId.perk_scout, NowMs + 2 * Hour) };

        binder.GetInstance<RollPerksSignal>().Dispatch(clubs.MyClub!, coins);

        Assert.Empty(perks.GetAll());
        service.Succeed(rolled);

        Assert.Equal(events, analytics.Calls);
        Assert.Equal(coins, analytics.DesignData.Single().Data!["coins"]);
        Assert.Equal(rolled, perks.GetAll());
        Assert.Equal(["perks 1"], heard);
        // The old perk ends after one hour and the rolled one after two. At one hour and 1 ms
        // nothing is heard, so the timer follows the new set; at two hours and 1 ms the reload
        // comes.
        Tick(Hour + 1);
        Assert.Equal(["perks 1"], heard);
        Tick(Hour);
        Assert.Equal(["perks 1", "reload"], heard);
    }

    /// <summary>
    /// The set is emptied before the request and a refusal does not restore it. No "perks" signal
    /// follows, so a listener is not told of the empty set; it hears just the shop opening.
    /// </summary>
    [Fact]
    public void ARollRefusedForCoinsLeavesTheSetEmptyWithoutASignal()
    {
        perks.Add(Perk(AcademyPerkVO.AcademyPerkId.perk_talk, NowMs + Hour));

        binder.GetInstance<RollPerksSignal>().Dispatch(clubs.MyClub!, 3);
        service.Refuse(9002);

        Assert.Empty(perks.GetAll());
        Assert.Equal(["shop currency2"], heard);
        Assert.Equal(["info:" + Text("dialog_message_currency2_missing")], messages.Shown);
    }

    /// <summary>
    /// Two guards are tried: a perk that already names a candidate is offered to another, and a
    /// candidate with a running perk is offered a second one. Both stop before the links, the
    /// signals and the service.
    /// </summary>
    [Fact]
    public void AnAppliedPerkOrACandidateWithARunningPerkTakesNoOther()
    {
        var applied = Perk(AcademyPerkVO.AcademyPerkId.perk_talk, NowMs + Hour);
        var busy = Candidate("Ada", NowMs + Hour);
        Link(applied, busy);
        var free = Perk(AcademyPerkVO.AcademyPerkId.perk_scout, NowMs + Hour);
        var other = Candidate("Bo", NowMs + Hour);

        binder.GetInstance<ApplyPerkSignal>().Dispatch(clubs.MyClub!, other, applied);
        binder.GetInstance<ApplyPerkSignal>().Dispatch(clubs.MyClub!, busy, free);

        Assert.Empty(service.Calls);
        Assert.Empty(heard);
        Assert.Null(free.youthPlayer);
    }

    /// <summary>
    /// Follows one application through three end times. The perk ends at one hour, the stay first
    /// at two and, after the answer, at three, so each tick below separates an old timer from its
    /// replacement.
    /// </summary>
    [Fact]
    public void ApplyingLinksAtOnceAndTheAnswerMovesTheCandidatesTimersToThePerksEndAndHisNewStay()
    {
        var perk = Perk(AcademyPerkVO.AcademyPerkId.perk_scout, NowMs + Hour, rarity: 1);
        var candidate = Candidate("Ada", NowMs + 2 * Hour);
        candidate.scoutingLevel = 1;
        // Loading first arms the expiry timer for the two-hour stay, which the answer to the
        // application later has to replace.
        Load();
        service.Succeed(new List<YouthPlayerVO> { candidate });
        heard.Clear();
        analytics.Calls.Clear();

        binder.GetInstance<ApplyPerkSignal>().Dispatch(clubs.MyClub!, candidate, perk);

        Assert.Equal((candidate, perk), (perk.youthPlayer, candidate.perk));
        Assert.Equal(["perks 1", "candidates Ada"], heard);
        // The answer is the same record with new values. Analytics still expects scoutLevel 1, so
        // the command must read the level before the reply, not from the answered candidate.
        candidate.scoutingLevel = 3;
        candidate.expiteTimeStamp = NowMs + 3 * Hour;
        service.Succeed(candidate);

        Assert.Equal(["design:behaviour:youthAcademy:usedPerk:perk_scout:1", "design:academy.applyPerk"], analytics.Calls);
        Assert.Equal(new Dictionary<string, object> { ["perkId"] = "perk_scout", ["rarity"] = 1, ["scoutLevel"] = 1 }, analytics.DesignData.Single().Data);
        heard.Clear();
        // At one hour and 1 ms the perk ends and both sides of the link are cleared, while Ada
        // stays listed. At two hours and 1 ms the old stay would have ended, yet nothing is heard.
        // At three hours and 2 ms the new stay is over and the list is empty.
        Tick(Hour + 1);
        Assert.Equal(["candidates Ada"], heard);
        Assert.Equal((null, null), (perk.youthPlayer, candidate.perk));
        Tick(Hour);
        Assert.Equal(["candidates Ada"], heard);
        Tick(Hour);
        Assert.Equal(["candidates Ada", "candidates "], heard);
    }

    // The links made before the request stay after a refusal, until the next load links from the backend's data.
    [Theory]
    [InlineData(1301)]
    [InlineData(3101)]
    public void ARefusedApplicationKeepsTheLinks(int code)
    {
        var perk = Perk(AcademyPerkVO.AcademyPerkId.perk_scout, NowMs + Hour);
        var candidate = Candidate("Ada", NowMs + Hour);
        candidates.Add(candidate);

        // Linking happens on dispatch, so the refusal finds both sides set and leaves them. Usage
        // is reported to analytics only after a success.
        binder.GetInstance<ApplyPerkSignal>().Dispatch(clubs.MyClub!, candidate, perk);
        service.Refuse(code);

        Assert.Equal((candidate, perk), (perk.youthPlayer, candidate.perk));
        Assert.Empty(analytics.Calls);
    }

    /// <summary>
    /// Spending 10 coins sends both events, whose names differ only in a colon and a dot; 0 coins
    /// sends just the second.
    /// </summary>
    [Theory]
    [InlineData(10, new[] { "design:academy:buyPremiumPerk", "design:academy.buyPremiumPerk" })]
    [InlineData(0, new[] { "design:academy.buyPremiumPerk" })]
    public void ABoughtPremiumPerkIsUnlockedUntilItsEndAndRemembered(int coins, string[] events)
    {
        var premium = Perk(AcademyPerkVO.AcademyPerkId.perk_talk, NowMs + Hour);
        premium.premium = true;

        binder.GetInstance<BuyPremiumPerkSignal>().Dispatch(clubs.MyClub!, coins, premium);
        service.Succeed();

        Assert.Equal(events, analytics.Calls);
        Assert.Equal(coins, analytics.DesignData.Single().Data!["coins"]);
        // The unlock lasts exactly as long as the perk. The same end time is also written to the
        // local preferences as plain digits, independent of the culture.
        Assert.Equal(NowMs + Hour, premium.unlockedUntil);
        Assert.Equal((NowMs + Hour).ToString(System.Globalization.CultureInfo.InvariantCulture),
            LocalPreferences.Store.GetString(BuyPremiumPerkCommand.PremiumPerkPaidKey));
        Assert.Equal(["purchase finished"], heard);
    }

    /// <summary>
    /// "purchase finished" comes last in both cases, so whoever waits for it is released after a
    /// failure too. Lack of currency opens the shop first; the other code shows only the general
    /// failure text, and the perk stays locked.
    /// </summary>
    [Theory]
    [InlineData(9002, "shop currency2", "dialog_message_currency2_missing")]
    [InlineData(1, null, "dialog_headline_premium_perk_failed")]
    public void AFailedPremiumPurchaseTellsWhyAndStillFinishes(int code, string? shop, string dialog)
    {
        var premium = Perk(AcademyPerkVO.AcademyPerkId.perk_talk, NowMs + Hour);

        binder.GetInstance<BuyPremiumPerkSignal>().Dispatch(clubs.MyClub!, 10, premium);
        service.Refuse(code);

        Assert.Equal(shop is null ? ["purchase finished"] : [shop, "purchase finished"], heard);
        Assert.Equal(["info:" + Text(dialog)], messages.Shown);
        Assert.Null(premium.unlockedUntil);
    }

    /// <summary>
    /// Falls back to the key when no text is found, so the expected dialogs can be compared whether
    /// or not localization is loaded.
    /// </summary>
    private static string Text(string key) => Localization.Get(key) ?? key;

    private void Load() => binder.GetInstance<LoadYouthPlayersSignal>().Dispatch(clubs.MyClub!);

    /// <summary>
    /// Binds the new signal as a value, so GetInstance gives commands and tests the very instance
    /// that listen attached its listener to.
    /// </summary>
    private void Signal<T>(Action<T> listen)
        where T : new()
    {
        var signal = new T();
        binder.Bind<T>().ToValue(signal!);
        listen(signal);
    }

    /// <summary>
    /// Moving the clock alone runs no timers; the step after it does. The step's own delta is zero,
    /// so the clock is the only source of elapsed time. Ticks add up within a test.
    /// </summary>
    private void Tick(long advanceMs)
    {
        engine.Clock.Advance(TimeSpan.FromMilliseconds(advanceMs));
        engine.Step(0f);
    }

    /// <summary>
    /// The non-zero updateTimeStamp marks the record as read, as the readers do when they fill one.
    /// The candidate is not put into the model; tests that need him there add him or load him.
    /// </summary>
    private YouthPlayerVO Candidate(string name, long expires) =>
        new() { id = NewId(), lastName = name, expiteTimeStamp = expires, tickDuration = Hour, startTimeStamp = NowMs, club = clubs.MyClub, updateTimeStamp = 1f };

    /// <summary>
    /// Unlike Candidate, this also adds the record to the perk model, so a perk made for an answer
    /// is already held before the command runs.
    /// </summary>
    private AcademyPerkVO Perk(AcademyPerkVO.AcademyPerkId kind, long end, int rarity = 0)
    {
        var perk = new AcademyPerkVO { id = NewId(), perkId = kind, endTimeStamp = end, duration = 24 * Hour, rarity = rarity, updateTimeStamp = 1f };
        perks.Add(perk);
        return perk;
    }

    private static void Link(AcademyPerkVO perk, YouthPlayerVO candidate)
    {
        perk.youthPlayer = candidate;
        candidate.perk = perk;
    }

    /// <summary>
    /// Counts up from 1 and pads to the 24 hexadecimal digits of an object id, so the first is 23
    /// zeros and a 1. Ids differ within a test.
    /// </summary>
    private ObjectId NewId() => ObjectId.FromString((++idCounter).ToString("x24", System.Globalization.CultureInfo.InvariantCulture))!;

    private static string Names(List<YouthPlayerVO> list) => string.Join(",", list.Select(candidate => candidate.lastName));
}
