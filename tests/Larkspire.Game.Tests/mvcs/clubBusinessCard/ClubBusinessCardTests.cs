/*
 * Exercises the path from a press on the card's pressure button to the changed club.
 * PressureManagerActionMediator checks the club it was given, then shows a refusal or a question;
 * confirming the question dispatches ApplyManagerActionSignal, which the command rig answers with
 * ApplyManagerActionCommand over a scripted service. A separate test drives the row link that
 * opens another manager's club. The tests share the models, the dialog recorder and two clubs set
 * up in the constructor, where the rival passes the pressure checks, so a test only has to change
 * what it is about. GameTimer is static and is therefore reset before and after each test.
 */
using com.quorvane.larkspire.mvcs.club.config;
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.club.model.impl;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.club.service.api;
using com.quorvane.larkspire.mvcs.clubBusinessCard.view;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.mvcs.game.view.ui.renderer.club;
using com.quorvane.larkspire.mvcs.league.model.impl;
using com.quorvane.larkspire.mvcs.league.model.vo;
using com.quorvane.larkspire.mvcs.managerSkills.config;
using com.quorvane.larkspire.mvcs.managerSkills.controller;
using com.quorvane.larkspire.mvcs.managerSkills.model.api;
using com.quorvane.larkspire.mvcs.managerSkills.model.impl;
using com.quorvane.larkspire.mvcs.managerSkills.model.vo;
using com.quorvane.larkspire.mvcs.managerSkills.service.api;
using com.quorvane.larkspire.mvcs.player.model.impl;
using com.quorvane.larkspire.mvcs.player.model.vo;
using com.quorvane.larkspire.mvcs.season.model.api;
using com.quorvane.larkspire.mvcs.season.model.impl;
using com.quorvane.larkspire.mvcs.season.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Game.Tests.mvcs.common.controller;
using Larkspire.Game.Tests.util;
using Larkspire.Injection;

namespace Larkspire.Game.Tests.mvcs.clubBusinessCard;

/// <summary>The card's pressure checks, the row link that opens it and the action command behind the confirmation.</summary>
[Collection(nameof(GameTimerTests))]
public sealed class ClubBusinessCardTests : IDisposable
{
    /// <summary>
    /// Milliseconds since the Unix epoch. Device clock and server time both start from this value,
    /// so the tests can place a deadline exactly on it or one millisecond after it.
    /// </summary>
    private const long NowMs = 1_772_366_400_000;

    private readonly HeadlessEngine engine;
    private readonly ClubModel clubs = new();
    private readonly LeagueModel leagues = new();
    private readonly ManagerActionModel actions = new();
    private readonly PlayerModel players = new();
    private readonly ScriptedDialogs dialogs = new();
    /// <summary>
    /// Filled by the listener that CommandRigBinder puts on ClubUpdatedSignal, so it stays empty in
    /// tests that build no command rig.
    /// </summary>
    private readonly List<ClubVO> updatedClubs = [];
    private readonly ClubVO mine;
    private readonly ClubVO rival;

    public ClubBusinessCardTests()
    {
        // The timer is reset before the engine is created and gets its server time only
        // afterwards; resetting later would discard the time set below.
        GameTimer.ResetForTests();
        engine = new HeadlessEngine(new EngineOptions
        {
            DeviceClock = new ManualDeviceClock(DateTimeOffset.FromUnixTimeMilliseconds(NowMs).UtcDateTime, TimeZoneInfo.Utc),
            LogToConsole = false,
        });
        GameTimer.ServerTime = NowMs;
        mine = Club("aaaaaaaaaaaaaaaaaaaaaa01", "FC Eigen", "bbbbbbbbbbbbbbbbbbbbbb01");
        rival = Club("aaaaaaaaaaaaaaaaaaaaaa02", "SV Rival", "bbbbbbbbbbbbbbbbbbbbbb02");
        clubs.MyClub = mine;
        // The balance of 30 equals the action's price on the next line, so the starting state sits
        // exactly on the limit and one point less is refused.
        players.MyPlayer = new PlayerVO { id = mine.player!.id, mp = 30 };
        actions.Properties = [new ManagerActionPropertyVO { type = ManagerActionType.increasePressureOnOtherClub, managerPoints = 30 }];
        leagues.Current = new LeagueVO { id = ObjectId.FromString("cccccccccccccccccccccc01"), clubs = [mine, rival] };
    }

    public void Dispose()
    {
        engine.Dispose();
        GameTimer.ResetForTests();
    }

    /// <summary>
    /// Takes the record from the ClubModel instead of constructing it. GetById hands out a record
    /// even for an id the model has not seen, so the clubs filled here are the ones the code under
    /// test finds by id. A null owner gives a club without a player.
    /// </summary>
    private ClubVO Club(string id, string name, string? owner)
    {
        var club = clubs.GetById(ObjectId.FromString(id))!;
        club.name = name;
        club.player = owner is null ? null : new PlayerVO { id = ObjectId.FromString(owner) };
        return club;
    }

    /// <summary>
    /// Wires the mediator by hand in place of the injector. Without an argument it gets an
    /// ApplyManagerActionSignal that has no listener, so a dispatched action goes nowhere; tests
    /// that need the command pass the rig's signal.
    /// </summary>
    private PressureManagerActionMediator Pressure(ApplyManagerActionSignal? apply = null)
    {
        var card = new SceneObject("Card");
        var view = card.AddComponent<PressureManagerActionView>();
        var mediator = card.AddComponent<PressureManagerActionMediator>();
        mediator.view = view;
        mediator.applyManagerActionSignal = apply ?? new ApplyManagerActionSignal();
        // Belongs to this mediator alone; tests reach it through the mediator to hand over the
        // club shown on the card.
        mediator.clubSetSignal = new ClubSetSignal();
        mediator.ClubModel = clubs;
        mediator.ManagerActionModel = actions;
        mediator.PlayerModel = players;
        mediator.LeagueModel = leagues;
        // No season is set here, yet the check can still return None. The SeasonIsNull case below
        // is produced by removing the current league.
        mediator.SeasonModel = new SeasonModel();
        mediator.MessageFactory = dialogs;
        // Comes last, once the view, signals and models are in place.
        mediator.OnRegister();
        return mediator;
    }

    // Each case changes one thing about the rival or the manager; the first failing check of the table decides.
    [Theory]
    [InlineData("npc", PressureCheck.IsNpc)]
    [InlineData("npc and no league", PressureCheck.IsNpc)]
    [InlineData("same owner", PressureCheck.IsOwnClub)]
    [InlineData("no league", PressureCheck.SeasonIsNull)]
    [InlineData("other league", PressureCheck.IsWrongLeague)]
    [InlineData("in the league by owner only", PressureCheck.None)]
    [InlineData("pressured until a ms later", PressureCheck.AlreadyUsed)]
    [InlineData("pressured until now", PressureCheck.None)]
    [InlineData("no price", PressureCheck.WithoutManagerPoints)]
    [InlineData("a point short", PressureCheck.WithoutManagerPoints)]
    [InlineData("exactly the price", PressureCheck.None)]
    public void TheChecksRunInTheTablesOrderAndTheLimitsAreInclusive(string change, PressureCheck expected)
    {
        var target = rival;
        switch (change)
        {
            case "npc": target.isNpc = true; break;
            // Two checks would fail here. Expecting IsNpc pins down that the computer-run check
            // comes before the league check.
            case "npc and no league": target.isNpc = true; leagues.Current = null; break;
            // A new PlayerVO with the same id, so ownership has to be decided by id and not by
            // object identity.
            case "same owner": target.player = new PlayerVO { id = mine.player!.id }; break;
            case "no league": leagues.Current = null; break;
            case "other league": leagues.Current!.clubs = [mine]; break;
            case "in the league by owner only":
                // The league's entry is a different ClubVO without an id. Only its owner's id
                // matches the rival, and that must be enough to count as a member.
                leagues.Current!.clubs = [mine, new ClubVO { player = new PlayerVO { id = rival.player!.id } }];
                break;
            // A club is still under pressure while its end time is later than now: NowMs + 1
            // refuses, and the next case, exactly NowMs, no longer does.
            case "pressured until a ms later": target.clubUnderPressureUntil = NowMs + 1; break;
            case "pressured until now": target.clubUnderPressureUntil = NowMs; break;
            // A missing price is refused like a lack of points, although the manager holds 30; it
            // does not mean the action is free.
            case "no price": actions.Properties = []; break;
            case "a point short": players.MyPlayer!.mp = 29; break;
            // Nothing to change, since the constructor already gives 30 points against a price of
            // 30.
            case "exactly the price": break;
        }

        Assert.Equal(expected, Pressure().Check(target, out _));
    }

    [Fact]
    public void ACardWithoutAClubIgnoresThePressAndARefusalShowsItsKeysAndSendsNothing()
    {
        var sent = new List<string>();
        var apply = new ApplyManagerActionSignal();
        // The signal's target is typed more generally than ClubVO, hence the cast; an entry would
        // read "increasePressureOnOtherClub SV Rival".
        apply.AddListener((type, target) => sent.Add($"{type} {((ClubVO)target).name}"));
        var pressure = Pressure(apply);

        // A null club leaves the card without a target, and the press that follows must neither
        // throw nor open a dialog.
        pressure.clubSetSignal.Dispatch(null!);
        pressure.OnClick();
        // Counted before the second press, because that press adds its refusal to the same list.
        var nothing = dialogs.OpenMessages.Count;
        rival.isNpc = true;
        pressure.clubSetSignal.Dispatch(rival);
        pressure.OnClick();

        Assert.Equal(0, nothing);
        var refusal = Assert.Single(dialogs.OpenMessages);
        Assert.Equal(ScriptedDialogKind.Error, refusal.Kind);
        Assert.Equal(Localization.Get("dialog_headline_increase_pressure_on_other_club_for_manager_points_is_npc"), refusal.Headline);
        Assert.Equal(Localization.Get("dialog_body_increase_pressure_on_other_club_for_manager_points_is_npc"), refusal.Message);
        Assert.Empty(sent);
    }

    [Fact]
    public void ConfirmingTheQuestionAppliesThePressureAndASecondPressIsRefusedAsAlreadyUsed()
    {
        var service = new ScriptedActions();
        using var rig = CommandRig(service);
        // The mediator must dispatch the instance the rig's command is bound to; with a signal of
        // its own, confirming would reach no command.
        var pressure = Pressure(rig.GetInstance<ApplyManagerActionSignal>());
        pressure.clubSetSignal.Dispatch(rival);

        pressure.OnClick();
        var question = Assert.Single(dialogs.OpenMessages);
        // Read while the question is still open, so the assertion sees the text the manager was
        // asked.
        var asked = question.Message;
        // The whole chain runs inside this call: the signal starts the command, the scripted
        // service answers at once, and the rival's end time is set. That is why the press on the
        // next line already meets the AlreadyUsed check.
        question.Confirm();
        pressure.OnClick();

        Assert.Equal(ScriptedDialogKind.Decision, question.Kind);
        Assert.Equal(Localization.Format("dialog_body_increase_pressure_on_other_club_for_manager_points", "SV Rival", 30), asked);
        // Exactly one entry, so the second press did not reach the service.
        Assert.Equal(["increasePressureOnOtherClub aaaaaaaaaaaaaaaaaaaaaa02"], service.Applied);
        Assert.Equal(NowMs + ApplyManagerActionCommand.PRESSURE_DURATION, rival.clubUnderPressureUntil);
        Assert.Equal([rival], updatedClubs);
        // The confirmed question has left the open messages. What remains is the Info from the
        // successful action followed by the Error from the second press.
        Assert.Equal([ScriptedDialogKind.Info, ScriptedDialogKind.Error], dialogs.OpenMessages.Select(d => d.Kind));
        Assert.Equal(Localization.Get("dialog_headline_manager_actions_generic_already_used"), dialogs.OpenMessages[1].Headline);
    }

    [Theory]
    [InlineData(9004, "Could not apply Manager Action : INSUFFICIENT_CREDIT4")]
    [InlineData(1101, "Could not apply Manager Action : TOO_MANY_INSTANCES")]
    public void ABackendRefusalShowsItsDialogLogsItsWarningAndLeavesTheClubAlone(int code, string warning)
    {
        var service = new ScriptedActions { ErrorCode = code };
        using var rig = CommandRig(service);
        // Opened before the dispatch, since the warning is logged while the dispatch runs.
        using var log = new LogCapture();

        // Goes straight to the command and skips the mediator's checks, as a refusal by the
        // backend can only follow once the device has let the action through.
        rig.GetInstance<ApplyManagerActionSignal>().Dispatch(ManagerActionType.increasePressureOnOtherClub, rival);

        Assert.Equal(ScriptedDialogKind.Error, Assert.Single(dialogs.OpenMessages).Kind);
        Assert.Contains(warning, log.At(GameLogLevel.Warning));
        // Zero is the untouched starting value; a refusal must not leave an end time behind.
        Assert.Equal(0, rival.clubUnderPressureUntil);
        Assert.Empty(updatedClubs);
    }

    [Fact]
    public void AClubTargetWithoutIdIsResolvedByItsOwnerBeforeTheActionIsApplied()
    {
        var service = new ScriptedActions();
        using var rig = CommandRig(service);

        // The target carries only its owner's id. NoClubService answers a load with an error and
        // has no cached clubs, so the rival's id seen by the service must come from the ClubModel.
        rig.GetInstance<ApplyManagerActionSignal>().Dispatch(ManagerActionType.increasePressureOnOtherClub,
            new ClubVO { player = new PlayerVO { id = rival.player!.id } });

        Assert.Equal(["increasePressureOnOtherClub aaaaaaaaaaaaaaaaaaaaaa02"], service.Applied);
        Assert.Equal(NowMs + ApplyManagerActionCommand.PRESSURE_DURATION, rival.clubUnderPressureUntil);
    }

    // The row's club comes from its club renderer: a computer-run club is refused, the own club does nothing.
    [Theory]
    [InlineData("rival", "opens")]
    [InlineData("npc", "refused")]
    [InlineData("own", "nothing")]
    [InlineData("none", "nothing")]
    public void TheRowLinkOpensTheCardOfAnotherManagersClubOnly(string row, string expected)
    {
        var opened = new List<string>();
        var show = new ShowSquadByClubSignal();
        // Records the club passed as an argument and the one carried in the request's context
        // data, so both have to be the same club: "SV Rival SV Rival".
        show.AddListener((club, request) => opened.Add($"{club.name} {((ClubVO)request.contextData!).name}"));
        var holder = new SceneObject("Row");
        var logo = UiScene.Child(holder, "Logo");
        var renderer = logo.AddComponent<ClubLogoRenderer>();
        // Has no owner as well as the computer-run flag, and is not listed in the league.
        var npc = Club("aaaaaaaaaaaaaaaaaaaaaa03", "Computer FC", null);
        npc.isNpc = true;
        renderer.Data = row switch { "rival" => rival, "npc" => npc, "own" => mine, _ => null };
        var view = holder.AddComponent<ClubBusinessCardLinkView>();
        var mediator = holder.AddComponent<ClubBusinessCardLinkMediator>();
        mediator.view = view;
        mediator.ClubModel = clubs;
        mediator.showSquadSignal = show;
        mediator.MessageFactory = dialogs;

        // Called directly in place of a click; the mediator finds the club through the renderer on
        // the row's child object.
        mediator.OnSwitchMenu(new ContentChangeData());

        // An opened card takes precedence over a message, so a case that did both would read as
        // "opens".
        var outcome = opened.Count == 1 ? "opens" : dialogs.OpenMessages.Count == 1 ? "refused" : "nothing";
        Assert.Equal(expected, outcome);
        Assert.Equal(expected == "opens" ? ["SV Rival SV Rival"] : [], opened);
        // The own club is kept as target although nothing opens, whereas a refused computer-run
        // club leaves the target null.
        Assert.Equal(row == "rival" ? rival : row == "own" ? mine : null, mediator._targetClub);
        // The test adds no button itself, so the link's components must have brought one along.
        Assert.NotNull(holder.GetComponent<Larkspire.Ui.UiButton>());
    }

    /// <summary>
    /// Binds what the command and its signal need, with the service supplied by the test. Models
    /// and dialogs are the test's own objects, so what the command changes can be asserted
    /// directly.
    /// </summary>
    private InjectionBinder CommandRigBinder(IManagerActionService service)
    {
        var binder = new InjectionBinder();
        binder.Bind<IManagerActionService>().ToValue(service);
        binder.Bind<IManagerActionModel>().ToValue(actions);
        binder.Bind<ISeasonModel>().ToValue(new SeasonModel { Current = new SeasonVO { id = ObjectId.FromString("dddddddddddddddddddddd01") } });
        binder.Bind<IClubModel>().ToValue(clubs);
        binder.Bind<IClubService>().ToValue(new NoClubService());
        binder.Bind<IUiMessageFactory>().ToValue(dialogs);
        // A singleton, so the instance a test asks for is the one the command binder listens to.
        binder.Bind<ApplyManagerActionSignal>().To<ApplyManagerActionSignal>().ToSingleton();
        var updated = new ClubUpdatedSignal();
        updated.AddListener(club => updatedClubs.Add(club));
        binder.Bind<ClubUpdatedSignal>().ToValue(updated);
        return binder;
    }

    private Rig CommandRig(IManagerActionService service)
    {
        var binder = CommandRigBinder(service);
        // The injection binder is set before any command is bound, since signals and command
        // dependencies are resolved through it.
        var commands = new SignalCommandBinder { injectionBinder = binder };
        commands.Bind<ApplyManagerActionSignal>().To<ApplyManagerActionCommand>();
        return new Rig(binder);
    }

    private sealed class Rig(InjectionBinder binder) : IDisposable
    {
        public T GetInstance<T>() => binder.GetInstance<T>();

        /// <summary>
        /// Does nothing; the engine is released by the test class's own Dispose.
        /// </summary>
        public void Dispose()
        {
        }
    }

    /// <summary>
    /// Answers within the call, so tests can assert right after a dispatch without waiting.
    /// </summary>
    private sealed class ScriptedActions : IManagerActionService
    {
        public List<string> Applied { get; } = [];

        public int? ErrorCode { get; init; }

        public void LoadManagerActionProperties(Action<ManagerActionPropertyVO[]> callback, Action<IReadOnlyDictionary<string, object?>> errorCallback) =>
            throw new NotSupportedException();

        public void LoadManagerActionsBySeason(SeasonVO season, Action<List<ManagerActionVO>> callback, Action<IReadOnlyDictionary<string, object?>> errorCallback) =>
            throw new NotSupportedException();

        public void ApplyManagerAction(ManagerActionType type, BaseVO target, SeasonVO season, Action<ManagerActionVO?> callback,
            Action<IReadOnlyDictionary<string, object?>> errorCallback)
        {
            // With a code set, only the error callback runs and the method returns before
            // recording, so Applied lists accepted actions only.
            if (ErrorCode is { } code)
            {
                errorCallback(new Dictionary<string, object?> { ["ErrorCode"] = code });
                return;
            }

            // The id is that of the target as the command passed it on, for example
            // "increasePressureOnOtherClub" followed by the rival's id, which shows whether an
            // incomplete target was resolved first.
            Applied.Add($"{type} {target.id}");
            callback(new ManagerActionVO { id = ObjectId.FromString("eeeeeeeeeeeeeeeeeeeeee01") });
        }
    }

    /// <summary>
    /// A club service that knows no clubs: loading by player reports an error, the cache is empty,
    /// and the other calls throw so that an unexpected use fails the test.
    /// </summary>
    private sealed class NoClubService : IClubService
    {
        public void LoadClub(PlayerVO? player, Action<ClubVO> successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback) =>
            errorCallback(new Dictionary<string, object?> { ["error"] = "unknown" });

        public void LoadClubsByIds(List<string>? clubIds, Action<List<ClubVO>> successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback) =>
            throw new NotSupportedException();

        public void SetupClub(string clubName, string logoName, string cityName, Color primaryLogoColor, Color secondaryLogoColor,
            string jerseyName, Action<string, string> successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback) =>
            throw new NotSupportedException();

        public Dictionary<string, ClubVO> GetCachedClubs() => [];
    }
}
