/*
 * Tests the inbox service over a scripted transport, and the offline inbox that needs no backend.
 * The constructor binds the models the letter reader depends on into the rig's injector and
 * creates the service last, since it is built from those bindings. Scripted replies and pushes
 * reach their callbacks only when rig.Steps() runs, while the offline inbox calls back before its
 * method returns. Pushed letters are heard through LetterRecievedSignal and gathered in a list.
 * Tests that expect no error pass Fail as the error callback.
 */
using com.quorvane.larkspire.backend.messages;
using com.quorvane.larkspire.mvcs.club.model.impl;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.common.model.impl;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.impl;
using com.quorvane.larkspire.mvcs.inbox.config;
using com.quorvane.larkspire.mvcs.inbox.model.impl;
using com.quorvane.larkspire.mvcs.inbox.model.vo;
using com.quorvane.larkspire.mvcs.inbox.service.impl.gamesparks;
using com.quorvane.larkspire.mvcs.inbox.service.impl.mock;
using com.quorvane.larkspire.mvcs.loan.model.impl;
using com.quorvane.larkspire.mvcs.relationship.model.impl;
using com.quorvane.larkspire.mvcs.transfer.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.BackendClient;
using Larkspire.Engine;
using Larkspire.Game.Tests.backend.session;
using Larkspire.Game.Tests.mvcs.fieldPlayer;
using Larkspire.Game.Tests.util;

namespace Larkspire.Game.Tests.mvcs.inbox;

/// <summary>The inbox over a scripted backend, and the offline inbox.</summary>
[Collection(nameof(GameTimerTests))]
public sealed class InboxServiceTests : IDisposable
{
    private const string LetterId = "6a00000000000000000000d1";
    private const string OtherId = "6a00000000000000000000d2";

    private readonly ServiceRig rig = new();
    private readonly ClubModel clubs = new();
    private readonly LetterModel letters = new();
    private readonly LetterRecievedSignal received = new();
    private readonly List<LetterVO> heard = [];
    private readonly GameSparksInboxService service;

    public InboxServiceTests()
    {
        GameTimer.ResetForTests();
        // Built only for what its constructor does to the client's message registry; the instance
        // itself is not kept.
        new ScriptMessageTypes(rig.Backend.Client.Messages);
        var fieldPlayers = new FieldPlayerModel
        {
            configurationModel = new ConfigurationModel(), loanModel = new LoanModel(), relationshipModel = new RelationshipModel(), clubModel = clubs,
        };
        // The offline inbox test compares each sender with this very club, by reference.
        clubs.MyClub = clubs.GetById("75a1b2c3d4e5f60718293a01");
        FieldPlayerReaderBindings.Bind(rig.Binder, clubs, fieldPlayers);
        rig.Binder.Bind<com.quorvane.larkspire.mvcs.inbox.model.api.ILetterModel>().ToValue(letters);
        rig.Binder.Bind<IModel<NegotiationVO>>().ToValue(new BaseModel<NegotiationVO>());
        rig.Binder.Bind<com.quorvane.larkspire.mvcs.league.model.api.ILeagueModel>().ToValue(new com.quorvane.larkspire.mvcs.league.model.impl.LeagueModel());
        rig.Binder.Bind<IModel<com.quorvane.larkspire.mvcs.reward.model.vo.LetterRewardVO>>().ToValue(new BaseModel<com.quorvane.larkspire.mvcs.reward.model.vo.LetterRewardVO>());
        rig.Binder.Bind<com.quorvane.larkspire.mvcs.staff.model.api.IEmployeeInstanceModel>().ToValue(new com.quorvane.larkspire.mvcs.staff.model.impl.EmployerInstanceModel());
        rig.Binder.Bind<LetterRecievedSignal>().ToValue(received);
        received.AddListener(heard.Add);
        service = rig.Create<GameSparksInboxService>();
    }

    public void Dispose()
    {
        // The service is finished while the rig it was created from still exists.
        service.Finish();
        rig.Dispose();
        GameTimer.ResetForTests();
    }

    [Fact]
    public void TwoLoadsListenOnceAndAPushOfUnknownTypeGivesNoSignal()
    {
        // The second letter's type is not in the enum, so each load must leave it out and still
        // deliver the first.
        rig.Transport.WhenEvent("getInboxLetters").Reply(ScriptData(new RequestData().AddObjectList("letters",
            [Letter(LetterId, "\"Welcome\""), Letter(OtherId, "\"NoSuchType\"")])));
        var loaded = new List<List<LetterVO>>();

        service.LoadLetters(loaded.Add, Fail);
        // Started before any reply is delivered, so two loads are open at once. Each must get its
        // own callback, but the listener for pushes may be added only once; otherwise the push
        // below would be heard twice.
        service.LoadLetters(loaded.Add, Fail);
        rig.Steps();
        // Reuses the id that the load left out, now with a known type, so an earlier refusal must
        // not block the letter. The push after it carries the number 0 as its type and must stay
        // silent.
        rig.Transport.InjectScriptMessage(ScriptMessage_inboxMessageRecieved.CODE, Letter(OtherId, "\"InfoLetter\""));
        rig.Transport.InjectScriptMessage(ScriptMessage_inboxMessageRecieved.CODE, Letter("6a00000000000000000000d3", "0"));
        rig.Steps();

        Assert.Equal(2, loaded.Count);
        Assert.All(loaded, list => Assert.Equal([LetterId], list.Select(letter => letter.id!.ToString())));
        Assert.Equal([OtherId], heard.Select(letter => letter.id!.ToString()));
        Assert.Same(letters.GetById(OtherId), heard[0]);
    }

    [Fact]
    public void MarkingSendsTheIdAsAnObjectIdDocumentAndMarksAtOnce()
    {
        rig.Transport.WhenEvent("markLetterAsRead").Reply(ScriptData(new RequestData()));
        var letter = new LetterVO { id = LetterId };
        LetterVO? marked = null;

        service.MarkLetterAsRead(letter, done => marked = done, Fail);

        // Checked before the steps run: the letter is marked without waiting for the backend, and
        // the callback comes only with the reply.
        Assert.True(letter.read);
        rig.Steps();
        Assert.Same(letter, marked);
        // The id travels as a nested document, {"lId":{"$oid":"..."}}, not as a plain string.
        Assert.Equal(LetterId, rig.Transport.SentRequests.Single().Data.GetData("lId")!.GetString("$oid"));
    }

    /// <summary>
    /// The first case is complete; the other two lack the header and the body, with or without an
    /// id, and must give null.
    /// </summary>
    public static TheoryData<string, bool> SystemMessageCases => new()
    {
        { """{"_id":{"$oid":"6a00000000000000000000aa"},"header":{"English":"H"},"body":{"English":"B"},"isBlocking":true}""", true },
        { """{"_id":{"$oid":"6a00000000000000000000aa"}}""", false },
        { "{}", false },
    };

    [Theory]
    [MemberData(nameof(SystemMessageCases))]
    public void TheSystemMessageIsAskedForEachTimeAndIsNoneWithoutHeaderAndBody(string property, bool found)
    {
        rig.Transport.When(RequestTypes.GetProperty).Reply(new RequestData().AddObject("property", BackendJson.Parse(property)));
        var messages = new List<SystemMessageVO?>();

        service.LoadSystemMessage(messages.Add, Fail);
        // The first request is finished before the second starts, so the two sent requests show
        // that the answer is not kept for the next call.
        rig.Steps();
        service.LoadSystemMessage(messages.Add, Fail);
        rig.Steps();

        Assert.Equal(2, rig.Transport.SentRequests.Count());
        Assert.Equal("SystemMessage", rig.Transport.SentRequests.First().Data.GetString("propertyShortCode"));
        Assert.Equal(2, messages.Count);
        // A document without a message still goes to the success callback, as null; calling Fail
        // would end the test.
        Assert.All(messages, message => Assert.Equal(found, message is not null));
        if (found)
        {
            Assert.Equal(("H", "B", true), (messages[0]!.header["English"], messages[0]!.body["English"], messages[0]!.isBlocking));
        }
    }

    [Fact]
    public void AFailedSystemMessageRequestIsTriedOnceAndReachesTheErrorCallback()
    {
        rig.Transport.When(RequestTypes.GetProperty).Error(new RequestData().AddString("error", "busy"));
        var errors = new List<IReadOnlyDictionary<string, object?>>();

        service.LoadSystemMessage(_ => Assert.Fail("no message"), errors.Add);
        rig.Steps();

        Assert.Equal("busy", Assert.Single(errors)["error"]);
        // One request and no shown message: the service neither retries nor tells the player, and
        // leaves the error to its caller.
        Assert.Single(rig.Transport.SentRequests);
        Assert.Empty(rig.Messages.Shown);
    }

    [Fact]
    public void TheOfflineInboxHasItsThirtyTwoLettersWithTheFirstTwoUnreadAndTheLastTwoRecent()
    {
        // Fixes the device time, because the newest letters are dated from it.
        using var engine = new HeadlessEngine(new EngineOptions { DeviceClock = new ManualDeviceClock(new DateTime(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc)), LogToConsole = false });
        var mock = new MockInboxService { clubModel = clubs };
        List<LetterVO> loaded = [];

        mock.LoadLetters(list => loaded = list, Fail);

        // The ids run from 1000000 to 1000032 with 1000030 left out: 33 numbers less one gives 32
        // letters.
        Assert.Equal(32, loaded.Count);
        Assert.DoesNotContain(loaded, letter => letter.id!.ToString() == "1000030");
        Assert.Equal("1000000", loaded[0].id!.ToString());
        Assert.Equal(["1000031", "1000032"], loaded.TakeLast(2).Select(letter => letter.id!.ToString()));
        Assert.False(loaded[0].read || loaded[1].read);
        // The first value is the fixed device time in Unix milliseconds, the second lies one day
        // of 86,400,000 ms before it.
        Assert.Equal([1_772_366_400_000L, 1_772_366_400_000L - 86_400_000L], loaded.TakeLast(2).Select(letter => letter.sendDate));
        // The older 30 are dated in whole days at or before the Unix epoch, so zero and
        // -86,400,000 both pass.
        Assert.All(loaded.Take(30), letter => Assert.True(letter.sendDate <= 0 && letter.sendDate % 86_400_000L == 0));
        Assert.All(loaded, letter => Assert.Equal((LetterType.InfoLetter, EntityType.Club, EntitySubType.CoTrainer), (letter.letterType, letter.sender!.entityType, letter.sender.entitySubType)));
        Assert.All(loaded, letter => Assert.Same(clubs.MyClub, letter.sender!.entity));
    }

    [Fact]
    public void TheOfflineSystemMessageIsHiddenOnceMarkedRead()
    {
        using var engine = new HeadlessEngine(new EngineOptions { LogToConsole = false });
        var mock = new MockInboxService { clubModel = clubs };
        SystemMessageVO? first = null;
        // Starts as an object, so the null check at the end proves that the callback ran and
        // handed over null.
        var second = new SystemMessageVO();
        var marked = false;

        mock.LoadSystemMessage(message => first = message, Fail);
        // Marking writes the message's id to the local preferences, and the next load then answers
        // with null. The mark has to come between the two loads.
        mock.MarkSystemMessageAsRead(first!, () => marked = true, Fail);
        mock.LoadSystemMessage(message => second = message, Fail);

        Assert.Equal(("01/01/0001", "system message headline", false, false), (first!.id!.ToString(), first.header["English"], first.isBlocking, first.isUpdate));
        Assert.True(marked);
        Assert.Null(second);
        Assert.Equal("01/01/0001", LocalPreferences.Store.GetString(MockInboxService.LATEST_READ_SYSTEM_MESSAGE));
    }

    /// <summary>
    /// The type is put into the JSON as it stands, so callers pass a quoted name for a string, or a
    /// bare 0 for a number.
    /// </summary>
    private static RequestData Letter(string id, string type) => new(BackendJson.Parse(
        "{\"_id\":{\"$oid\":\"" + id + "\"},\"sender\":{\"entityType\":\"System\"},\"letterType\":" + type + "}"));

    /// <summary>
    /// Event replies carry their data under "scriptData"; property replies in this class use
    /// "property" instead.
    /// </summary>
    private static RequestData ScriptData(BackendData data) => new RequestData().AddObject("scriptData", data);

    private static void Fail(IReadOnlyDictionary<string, object?> errors) => Assert.Fail("unexpected error " + string.Join(",", errors.Keys));
}
