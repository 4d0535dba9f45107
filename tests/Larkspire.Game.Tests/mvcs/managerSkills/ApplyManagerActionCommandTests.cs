/*
 * Drives the manager action command from a dispatched signal, through the action service and its
 * scripted transport, to the model, the messages and the club signal. The constructor puts one
 * shared set of models and services on the rig; a test then scripts the backend's reply and calls
 * Dispatch, which also runs the rig's steps. A journal step bound after the command shows whether
 * the sequence went on or stopped. The game timer is static, so it is reset before and after a
 * test.
 */
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.club.model.impl;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.club.service.api;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.managerSkills.config;
using com.quorvane.larkspire.mvcs.managerSkills.controller;
using com.quorvane.larkspire.mvcs.managerSkills.model.api;
using com.quorvane.larkspire.mvcs.managerSkills.model.impl;
using com.quorvane.larkspire.mvcs.managerSkills.model.vo;
using com.quorvane.larkspire.mvcs.managerSkills.service.api;
using com.quorvane.larkspire.mvcs.managerSkills.service.impl.gamesparks;
using com.quorvane.larkspire.mvcs.player.model.vo;
using com.quorvane.larkspire.mvcs.season.model.api;
using com.quorvane.larkspire.mvcs.season.model.impl;
using com.quorvane.larkspire.mvcs.season.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.BackendClient;
using Larkspire.Engine;
using Larkspire.Game.Tests.backend.session;
using Larkspire.Game.Tests.mvcs.club;
using Larkspire.Game.Tests.mvcs.common.controller;
using Larkspire.Game.Tests.util;
using Larkspire.Injection;

namespace Larkspire.Game.Tests.mvcs.managerSkills;

/// <summary>
/// Applying a manager action through the action service on a scripted backend: how the target is resolved, what a
/// success changes on the device and how the backend's refusals are shown; a fixed clock gives the pressure mark.
/// </summary>
[Collection(nameof(GameTimerTests))]
public sealed class ApplyManagerActionCommandTests : LocalizationFixture
{
    /// <summary>
    /// Feeds both the device clock and the server time, so a pressure mark can be compared to the
    /// millisecond.
    /// </summary>
    private const long NowMs = 1_767_225_600_000;
    private const string OwnerId = "65a1b2c3d4e5f60718293a4b";
    private const string ClubId = "75a1b2c3d4e5f60718293a01";
    private const string SeasonId = "6c00000000000000000000a9";
    private const string ActionId = "6e00000000000000000000b1";

    private readonly ServiceRig rig = new(clock: new ManualDeviceClock(DateTimeOffset.FromUnixTimeMilliseconds(NowMs).UtcDateTime, TimeZoneInfo.Utc));
    private readonly ManagerActionModel actions = new();
    private readonly ClubModel clubs = new();
    private readonly ScriptedClubService clubService = new();
    private readonly SignalCommandBinder commands;
    /// <summary>
    /// Bound below as the List&lt;string&gt; of the binder; it gets "next step" when the sequence
    /// reaches JournalStep, so an empty list means the command failed.
    /// </summary>
    private readonly List<string> journal = [];
    private readonly List<string> updated = [];

    public ApplyManagerActionCommandTests()
    {
        // The reset comes before the server time is set, since the other order could wipe the
        // fixed time again.
        GameTimer.ResetForTests();
        GameTimer.ServerTime = NowMs;
        // Messages are compared by their English text, so a key whose text a test expects needs
        // its row here.
        LoadTable("KEY,English\ntoast_manager_action_applied,Applied\n"
            + "dialog_body_manager_actions_generic_points_insufficient,Too few points\ndialog_headline_manager_actions_generic_points_insufficient,Points\n"
            + "dialog_body_manager_actions_generic_already_used,Used\ndialog_headline_manager_actions_generic_already_used,Already\n");
        // Bound before the service is created, so the binding is there when the service is built;
        // the tests then look for the applied action in this same instance.
        rig.Binder.Bind<IManagerActionModel>().ToValue(actions);
        var service = rig.Create<GameSparksManagerActionService>();
        service.CacheService.Init(1, OwnerId);
        rig.Binder.Bind<IManagerActionService>().ToValue(service);
        rig.Binder.Bind<ISeasonModel>().ToValue(new SeasonModel { Current = new SeasonVO { id = ObjectId.FromString(SeasonId) } });
        rig.Binder.Bind<IClubModel>().ToValue(clubs);
        rig.Binder.Bind<IClubService>().ToValue(clubService);
        var clubUpdated = new ClubUpdatedSignal();
        // Writes the id and the mark down as text when the signal fires, so a later change to the
        // same club object cannot alter what was heard.
        clubUpdated.AddListener(club => updated.Add($"{club.id}:{club.clubUnderPressureUntil}"));
        rig.Binder.Bind<ClubUpdatedSignal>().ToValue(clubUpdated);
        rig.Binder.Bind<List<string>>().ToValue(journal);
        rig.Binder.Bind<ApplyManagerActionSignal>().ToValue(new ApplyManagerActionSignal());
        commands = new SignalCommandBinder { injectionBinder = rig.Binder };
        // In sequence, so JournalStep runs after the command has ended and is not reached when the
        // command fails.
        commands.Bind<ApplyManagerActionSignal>().To<ApplyManagerActionCommand>().To<JournalStep>().InSequence();
    }

    /// <summary>
    /// Resets the static timer again, so the fixed server time does not leak into the next test.
    /// </summary>
    public override void Dispose()
    {
        rig.Dispose();
        GameTimer.ResetForTests();
        base.Dispose();
    }

    // (case, type, target: "club", "owner held", "owner loaded", "owner load fails", "player"; target id sent or none; club loads asked)
    public static TheoryData<string, ManagerActionType, string, string?, int> Targets => new()
    {
        { "a club with id", ManagerActionType.increasePressureOnOtherClub, "club", ClubId, 0 },
        { "the owner's club held", ManagerActionType.increasePressureOnOtherClub, "owner held", ClubId, 0 },
        { "the owner's club loaded", ManagerActionType.increasePressureOnOtherClub, "owner loaded", ClubId, 1 },
        { "the owner's club not loaded", ManagerActionType.increasePressureOnOtherClub, "owner load fails", null, 1 },
        { "a player without id", ManagerActionType.buffFieldPlayerMorale, "player", null, 0 },
    };

    /// <summary>
    /// The command sends a club that has an id as it is. A club with just an owner is looked up by
    /// that owner: first in the model, then through the club service. In "owner loaded" the model
    /// starts empty, so one load is asked, its club's id goes out and the club is kept in the
    /// model.
    /// </summary>
    [Theory]
    [MemberData(nameof(Targets))]
    public void TheTargetIsAppliedAsGivenOrAsItsOwnersClubHeldOrLoaded(string name, ManagerActionType type, string target, string? sentId, int loads)
    {
        var club = new ClubVO { id = ObjectId.FromString(ClubId), player = new PlayerVO { id = ObjectId.FromString(OwnerId) } };
        // Has a player but no id of its own, so there is nothing to send until the owner's club is
        // found.
        var owner = new ClubVO { player = new PlayerVO { id = ObjectId.FromString(OwnerId) } };
        if (target == "owner held")
        {
            clubs.Add(club);
        }

        clubService.Club = club;
        // The club stays set on the scripted service in the failing case too, so it is the errors
        // that decide the outcome.
        clubService.Errors = target == "owner load fails" ? new Dictionary<string, object?> { ["error"] = "TIMEOUT" } : null;
        ReplyApplied(type);

        Dispatch(type, target switch
        {
            "club" => club,
            "player" => new FieldPlayerVO(),
            _ => owner,
        });

        // A null id passes both when nothing was sent and when the request has no targetId; more
        // than one request makes SingleOrDefault throw.
        Assert.True(sentId == rig.Transport.SentRequests.SingleOrDefault()?.Data.GetData("targetId")?.GetString("$oid"), name);
        Assert.Equal(loads, clubService.Asked.Count);
        // The test itself added the club for "owner held"; for "owner loaded" it can only have
        // come from the code under test. In "club" the target carries its id, and nothing puts it
        // in the model.
        Assert.Equal(target is "owner held" or "owner loaded", clubs.GetByPlayerId(ObjectId.FromString(OwnerId)) is not null);
        // A failed load fails the command; a target that is no club only ends it.
        Assert.Equal(target == "owner load fails" ? [] : ["next step"], journal);
    }

    // (type, pressure mark after, club updates)
    public static TheoryData<ManagerActionType, long?> Marks => new()
    {
        { ManagerActionType.increasePressureOnOtherClub, NowMs + 7_200_000 },
        { ManagerActionType.reducePressureOnMyClub, 0 },
        { ManagerActionType.markMatchAsImportant, null },
    };

    /// <summary>
    /// Raising pressure sets the mark to the server time plus 7,200,000 ms, which is two hours.
    /// Lowering it writes 0, and that is a change the club signal reports as well. A null in the
    /// table means the mark is left alone and no update is heard.
    /// </summary>
    [Theory]
    [MemberData(nameof(Marks))]
    public void ASuccessAddsTheActionOnceShowsTheToastAndMarksOnlyPressureOnAnotherClub(ManagerActionType type, long? mark)
    {
        // The starting mark of 5 differs from 0, so an untouched club can be told from one whose
        // mark was cleared.
        var club = new ClubVO { id = ObjectId.FromString(ClubId), player = new PlayerVO { id = ObjectId.FromString(OwnerId) }, clubUnderPressureUntil = 5 };
        clubs.Add(club);
        ReplyApplied(type);

        Dispatch(type, club);
        Dispatch(type, club);

        // Both replies carry the same action id, so the second success has to land on the existing
        // record and not add another.
        Assert.Single(actions.GetAll(), action => action.id == ObjectId.FromString(ActionId));
        Assert.Equal(["Applied", "Applied"], rig.Messages.Bodies);
        Assert.Equal(mark ?? 5, club.clubUnderPressureUntil);
        Assert.Equal(mark is { } until ? [$"{ClubId}:{until}", $"{ClubId}:{until}"] : [], updated);
        Assert.Equal(["next step", "next step"], journal);
    }

    // (errors, the warning logged or none, the dialog headline and body shown or none)
    public static TheoryData<string, string?, string?, string?> Refusals => new()
    {
        { "{\"ErrorCode\":9004}", "Could not apply Manager Action : INSUFFICIENT_CREDIT4", "Points", "Too few points" },
        { "{\"ErrorCode\":1101}", "Could not apply Manager Action : TOO_MANY_INSTANCES", "Already", "Used" },
        { "{\"error\":\"SOMETHING\"}", null, null, null },
    };

    /// <summary>
    /// The two numbered refusals are expected ones: they log a warning with the error's name and
    /// open a dialog. An error without a known code opens no dialog and is logged at error level
    /// instead. In each case the command fails, so the journal stays empty and no action is added.
    /// </summary>
    [Theory]
    [MemberData(nameof(Refusals))]
    public void ARefusalShowsItsDialogOrIsLoggedAsUnhandledAndTheCommandFails(string errors, string? warning, string? headline, string? body)
    {
        using var log = new LogCapture();
        rig.Transport.WhenEvent("applyManagerAction").Error(BackendJson.Parse(errors));

        // The target has its own id, so the request goes straight out and the refusal is the only
        // thing that can stop the command.
        Dispatch(ManagerActionType.increasePressureOnOtherClub, new ClubVO { id = ObjectId.FromString(ClubId) });

        // The filter keeps just the lines with the command's own prefix, so warnings from
        // elsewhere do not disturb the comparison.
        Assert.Equal(warning is null ? [] : [warning], log.At(GameLogLevel.Warning).Where(line => line.StartsWith(ApplyManagerActionCommand.ERROR_PREFIX + " : ", StringComparison.Ordinal)));
        Assert.Equal(headline is null ? [] : ["error:" + headline], rig.Messages.Shown);
        Assert.Equal(body is null ? [] : [body], rig.Messages.Bodies);
        // Checks both directions: an unhandled refusal must leave an error line, and a handled one
        // must not.
        Assert.Equal(warning is null, log.At(GameLogLevel.Error).Any(line => line.StartsWith(ApplyManagerActionCommand.ERROR_PREFIX, StringComparison.Ordinal)));
        Assert.Empty(journal);
        Assert.Empty(actions.GetAll());
    }

    /// <summary>
    /// Scripts a success in the nested form the service reads: scriptData, then managerAction. The
    /// action and season ids are wrapped in "$oid", while playerId is a plain string. One call also
    /// serves repeated requests, as the test that dispatches twice relies on.
    /// </summary>
    private void ReplyApplied(ManagerActionType type) =>
        rig.Transport.WhenEvent("applyManagerAction").Reply(new RequestData().AddObject("scriptData", new RequestData().AddObject("managerAction", new RequestData()
            .AddObject("_id", new RequestData().AddString("$oid", ActionId)).AddString("playerId", OwnerId)
            .AddObject("seasonId", new RequestData().AddString("$oid", SeasonId)).AddString("type", type.ToString()))));

    /// <summary>
    /// Runs the rig's steps after the signal, so the assertions see the state after the scripted
    /// reply and not the one right after sending.
    /// </summary>
    private void Dispatch(ManagerActionType type, BaseVO target)
    {
        rig.Binder.GetInstance<ApplyManagerActionSignal>().Dispatch(type, target);
        rig.Steps();
    }
}
