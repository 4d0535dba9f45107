/*
 * Runs the commands behind a letter's offers through the game's own signal bindings and checks
 * what the player and the models get to see. Each test dispatches a signal, which leaves a request
 * recorded in one of the rig's fake services, and then answers that request by hand, so effects
 * before and after the reply can be told apart. The outcome is read from the rig's journal of
 * signals, the dialogs shown and the models. The selection tests at the end need no reply, because
 * parsing the fan bonus works on the letter alone.
 */
using Assets.Scripts.mvcs.inbox.controller;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.common.model.impl;
using com.quorvane.larkspire.mvcs.fans.model.vo;
using com.quorvane.larkspire.mvcs.inbox.config;
using com.quorvane.larkspire.mvcs.inbox.controller;
using com.quorvane.larkspire.mvcs.inbox.model.vo;
using com.quorvane.larkspire.mvcs.rendering.service.api;
using com.quorvane.larkspire.mvcs.rendering.service.impl;
using com.quorvane.larkspire.mvcs.rendering.tileRendering;
using com.quorvane.larkspire.mvcs.season.model.vo;
using com.quorvane.larkspire.mvcs.staff.model.vo;
using com.quorvane.larkspire.mvcs.tutorial.model.vo;
using com.quorvane.larkspire.mvcs.youthAcademy.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.BackendClient;
using Larkspire.Engine;
using Larkspire.Game.Tests.mvcs.inbox.fixtures;
using Larkspire.Game.Tests.util;
using static Larkspire.Game.Tests.mvcs.inbox.LetterCommandsTests;

namespace Larkspire.Game.Tests.mvcs.inbox;

/// <summary>What a letter's offer does: a loan, a youth player, a contract extension, a tutorial reset, and the fan bonus it carries.</summary>
public sealed class LetterActionCommandsTests : IDisposable
{
    /// <summary>
    /// Field initialisers run in order before the constructor body, so the engine exists by the
    /// time the constructor builds scene objects.
    /// </summary>
    private readonly HeadlessEngine engine = new(new EngineOptions { LogToConsole = false });
    private readonly InboxRig rig = new();

    /// <summary>
    /// Every row of the context's command table is bound, so a test exercises the real sequences
    /// and not a single command. The renderer and the texture cache are bound for the portrait step
    /// that belongs to the selection sequence. Club 7 and season 8 are the current ones, and the
    /// loan reload is expected to name them.
    /// </summary>
    public LetterActionCommandsTests()
    {
        var root = new SceneObject("Scene");
        RenderingSceneObjects.AddStageManager(root, 8, 8);
        rig.Injection.Bind<SquadTextureRenderer>().ToValue(RenderingSceneObjects.AddSquadTextureRenderer(root));
        rig.Injection.Bind<IAssetCache<string, Texture>>().ToValue(new MemoryAssetCache<string, Texture>(new PassThroughCacheIdGenerator()));
        foreach (var row in InboxContext.Commands)
        {
            row.Bind(rig.Commands);
        }

        rig.Clubs.MyClub = new ClubVO { id = Id(7) };
        rig.Seasons.Current = new SeasonVO { id = Id(8) };
    }

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// Code 0 stands for success in these tables. Only 5102 has a dialog of its own here; 1101
    /// leaves neither a dialog nor a journal entry, so the letter is not announced as updated
    /// either.
    /// </summary>
    [Theory]
    [InlineData(0, "updated read=False,load loans 000000000000000000000007 000000000000000000000008", false)]
    [InlineData(5102, "", true)]
    [InlineData(1101, "", false)]
    public void ALoanOfferAcceptedReloadsTheLoansAndOneTakenAlreadyShowsItsDialog(int code, string journal, bool dialog)
    {
        var letter = new LetterVO { id = Id(1) };

        rig.Signal<AcceptFPLoanOfferSignal>().Dispatch(letter);
        Answer(rig.FieldPlayerService.Calls.Last("AcceptFPLoanOffer"), code, letter);

        Assert.Equal(journal, string.Join(",", rig.Journal));
        Assert.Equal(dialog ? [Error(AcceptFPLoanOfferCommand.TAKEN_BODY, AcceptFPLoanOfferCommand.TAKEN_HEADLINE)] : [], rig.Dialogs.Shown);
    }

    /// <summary>
    /// The marker is false at first and turns true on dispatch. Code 1101 sets it back to false and
    /// announces the letter, whereas 3101 and 500 leave it true with an empty journal. Without a
    /// marker the letter is still announced on 1101, but no marker may be created.
    /// </summary>
    [Theory]
    [InlineData(1101, true, false, "updated read=False", "dialog_body_to_many_youth_players", "dialog_headline_to_many_youth_players")]
    [InlineData(3101, true, true, "", "dialog_body_youth_player_expired", "dialog_headline_youth_player_expired")]
    [InlineData(500, true, true, "", null, null)]
    [InlineData(1101, false, null, "updated read=False", "dialog_body_to_many_youth_players", "dialog_headline_to_many_youth_players")]
    public void AYouthPlayerOfferRefusedShowsTheDialogOfItsCodeAndOnlyAFullAcademyTakesTheAcceptanceBack(
        int code, bool hasMarker, bool? accepted, string journal, string? body, string? headline)
    {
        var letter = new LetterVO { id = Id(1) };
        if (hasMarker)
        {
            letter.keyValuePairs[CreateYouthPlayerCommand.PLAYER_ACCEPTED] = false;
        }

        rig.Signal<CreateYouthPlayerSignal>().Dispatch(letter);
        Answer(rig.YouthAcademyService.Calls.Last("createYouthPlayer"), code, null);

        // TryGetValue keeps a missing marker (null) apart from one that was set back to false; the
        // last row depends on that difference.
        Assert.Equal(accepted, letter.keyValuePairs.TryGetValue(CreateYouthPlayerCommand.PLAYER_ACCEPTED, out var value) ? (bool?)value : null);
        Assert.Equal(journal, string.Join(",", rig.Journal));
        Assert.Equal(body is null ? [] : [Error(body, headline!)], rig.Dialogs.Shown);
    }

    [Fact]
    public void AYouthPlayerTakenInJoinsTheAcademyModelAndIsToldAndCounted()
    {
        // The test binds its own academy model before the dispatch so that it can look into the
        // one the command fills.
        var academy = new BaseModel<YouthPlayerVO>();
        rig.Injection.Bind<IModel<YouthPlayerVO>>().ToValue(academy);
        var letter = new LetterVO { id = Id(1), keyValuePairs = { [CreateYouthPlayerCommand.PLAYER_ACCEPTED] = false } };

        rig.Signal<CreateYouthPlayerSignal>().Dispatch(letter);
        // This is checked before the call is answered: the acceptance is marked when the request
        // goes out, not when it succeeds.
        Assert.Equal(true, letter.keyValuePairs[CreateYouthPlayerCommand.PLAYER_ACCEPTED]);
        var call = rig.YouthAcademyService.Calls.Last("createYouthPlayer");
        call.Succeed(new YouthPlayerVO { id = Id(3) });

        Assert.Same(rig.Clubs.MyClub, call.Args[0]);
        Assert.True(academy.ContainsId(Id(3)));
        // The toast has no headline, so nothing follows the bar in the recorded text.
        Assert.Equal(["info:" + LetterTexts.Text(CreateYouthPlayerCommand.ADDED_TOAST) + "|"], rig.Dialogs.Shown);
        Assert.Contains((CreateYouthPlayerCommand.CREATED_EVENT, 1f), rig.Step.Analytics.DesignValues);
    }

    /// <summary>
    /// The two missing-currency codes show a dialog and also open the shop on that currency. Code
    /// 1101 only shows its dialog, and a success shows none.
    /// </summary>
    [Theory]
    [InlineData(0, "employee updated", null, null)]
    [InlineData(9001, "shop currency1", "dialog_headline_currency1_missing", "dialog_message_currency1_missing")]
    [InlineData(9002, "shop currency2", "dialog_headline_currency2_missing", "dialog_message_currency2_missing")]
    [InlineData(1101, "", "dialog_headline_too_many_instances", "dialog_message_too_many_instances")]
    public void AContractExtensionStoresTheInstanceOrShowsTheCrossedTextsAndOpensTheShopOnTheMissingCurrency(int code, string journal, string? shownBody, string? shownHeadline)
    {
        var instance = new EmployeeInstanceVO { id = Id(4) };
        // The reply is a separate object with the same id and a stamp, as a backend answer would
        // be, and the model is expected to hold that id only after a success.
        var extended = new EmployeeInstanceVO { id = Id(4), updateTimeStamp = 1f };

        rig.Signal<ExtendEmployeeContractSignal>().Dispatch(instance);
        Answer(rig.StaffService.Calls.Last("ExtendEmployeeContract"), code, extended);

        Assert.Equal(journal, string.Join(",", rig.Journal));
        Assert.Equal(shownBody is null ? [] : [Error(shownBody, shownHeadline!)], rig.Dialogs.Shown);
        Assert.Equal(code == 0, rig.Employees.ContainsId(Id(4)));
    }

    /// <summary>
    /// The letter is announced as updated before the answer, so that entry is in the journal for a
    /// failure too, and the marker is not taken back. Only a success adds the tutorial entry and
    /// stores the instance.
    /// </summary>
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void ATutorialResetMarksTheLetterAtOnceAndStoresTheNewInstance(bool hasMarker, bool succeeds)
    {
        var letter = new LetterVO { id = Id(1) };
        if (hasMarker)
        {
            letter.keyValuePairs[ResetMyTutorialCommand.TUTORIAL_RESETED] = false;
        }

        var instance = new TutorialInstanceVO();

        rig.Signal<ResetMyTutorialSignal>().Dispatch(letter);
        Answer(rig.TutorialService.Calls.Last("ResetMyTutorialInstance"), succeeds ? 0 : 500, instance);

        // A letter without the marker must not gain one, which shows here as null instead of true.
        Assert.Equal(hasMarker ? true : null, letter.keyValuePairs.TryGetValue(ResetMyTutorialCommand.TUTORIAL_RESETED, out var value) ? (bool?)value : null);
        Assert.Equal(succeeds ? "updated read=False,tutorial updated" : "updated read=False", string.Join(",", rig.Journal));
        Assert.Equal(succeeds ? instance : null, rig.Tutorial.tutorialInstance);
    }

    /// <summary>
    /// Both a null table and an empty one must end up with a single fan bonus entry.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AFanBonusBecomesOneEntityOnEverySelectionAndALetterWithoutEntitiesGetsTheTable(bool withTable)
    {
        var letter = new LetterVO
        {
            id = Id(1),
            entities = withTable ? [] : null,
            keyValuePairs = { [ParseFanBonusCommand.FAN_BONUS] = new OrderedDictionary<string, object?> { ["memberCount"] = 7d } },
        };

        rig.Signal<SelectLetterSignal>().Dispatch(letter);
        // The first parsed bonus is kept so that the second selection can be shown to parse again:
        // it replaces the entity under the same key, leaving one entry holding a new object.
        var first = letter.entities?[ParseFanBonusCommand.FAN_BONUS]?.entity;
        rig.Signal<SelectLetterSignal>().Dispatch(letter);

        var entity = Assert.Single(letter.entities!).Value!;
        Assert.Equal((EntityType.FanBonus, EntitySubType.None, "fanBonus"), (entity.entityType, entity.entitySubType, entity.entityName));
        Assert.IsType<FanBonusVO>(entity.entity);
        Assert.NotSame(first, entity.entity);
        Assert.Equal(2, rig.Journal.Count(entry => entry.StartsWith("selected", StringComparison.Ordinal)));
        // No answer to the mark request is given in this test; the letter counts as read as soon
        // as the request is sent.
        Assert.True(letter.read);
    }

    /// <summary>
    /// The key is present in both rows, once with a text and once with null, so the command has
    /// something to parse and must reject it.
    /// </summary>
    [Theory]
    [InlineData("12")]
    [InlineData(null)]
    public void AFanBonusThatIsNoObjectFailsTheSelectionBeforeTheLetterIsMarkedRead(string? bonus)
    {
        using var log = new LogCapture();
        var letter = new LetterVO { id = Id(1), keyValuePairs = { [ParseFanBonusCommand.FAN_BONUS] = bonus } };

        rig.Signal<SelectLetterSignal>().Dispatch(letter);

        // The selected entry comes first because the letter is shown before its bonus is parsed.
        // The failure then stops the sequence ahead of the command that marks it read.
        Assert.Equal(["selected displayed=False", "init failed"], rig.Journal);
        Assert.Single(log.At(GameLogLevel.Error), text => text.StartsWith(ParseFanBonusCommand.ERROR_PREFIX, StringComparison.Ordinal) && text.Contains("Cannot deserialize fan bonus", StringComparison.Ordinal));
        Assert.Equal(0, rig.Inbox.Calls.Count("MarkLetterAsRead"));
        Assert.False(letter.read);
    }

    /// <summary>
    /// Builds the text the rig records for an error dialog, body first and headline after the bar,
    /// from the localised texts of both keys.
    /// </summary>
    private static string Error(string body, string headline) => $"error:{LetterTexts.Text(body)}|{LetterTexts.Text(headline)}";

    /// <summary>
    /// Settles a pending call: code 0 succeeds with the value, and any other code refuses with it
    /// and ignores the value. That is why a test with refusals only can pass null.
    /// </summary>
    private static void Answer(RecordedCall call, int code, object? value)
    {
        if (code == 0)
        {
            call.Succeed(value);
            return;
        }

        call.Refuse(RecordedCall.Code(code));
    }
}
