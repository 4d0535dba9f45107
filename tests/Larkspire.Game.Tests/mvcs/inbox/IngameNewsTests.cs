/*
 * Checks how in-game news gets from the backend into the model, and how an article's text is
 * picked for a language. The service test runs the real reader against the rig's scripted
 * transport. The command tests replace it with a fake that answers at once from the same model the
 * command uses, so a stamped record left by one run decides whether the next one asks. GameTimer
 * is static state, which is why the class joins a shared xUnit collection, whose classes do not
 * run in parallel, and resets the timer before and after each test.
 */
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.common.model.impl;
using com.quorvane.larkspire.mvcs.inbox.config;
using com.quorvane.larkspire.mvcs.inbox.controller;
using com.quorvane.larkspire.mvcs.inbox.model.vo;
using com.quorvane.larkspire.mvcs.inbox.service.api;
using com.quorvane.larkspire.mvcs.inbox.service.impl.gamesparks;
using com.quorvane.larkspire.util;
using Larkspire.BackendClient;
using Larkspire.Game.Tests.backend.session;
using com.quorvane.larkspire.mvcs.common.model.vo;
using Larkspire.Game.Tests.util;
using Larkspire.Injection;

namespace Larkspire.Game.Tests.mvcs.inbox;

/// <summary>The in-game news: read from the backend, loaded once per run into the model, and their texts by language.</summary>
[Collection(nameof(GameTimerTests))]
public sealed class IngameNewsTests : IDisposable
{
    private const string First = "6c0a00000000000000000001";
    private const string Second = "6c0a00000000000000000002";

    /// <summary>
    /// Only the service test sends requests through the rig; the command tests use it just for the
    /// binding made in the constructor.
    /// </summary>
    private readonly ServiceRig rig = new();
    private readonly BaseModel<IngameNewsVO> model = new();

    /// <summary>
    /// The timer is reset before anything is bound, so no test starts from the clock another one
    /// left. Binding the model by its interface lets a service created by the rig fill the same
    /// instance the assertions read.
    /// </summary>
    public IngameNewsTests()
    {
        GameTimer.ResetForTests();
        rig.Binder.Bind<IModel<IngameNewsVO>>().ToValue(model);
    }

    public void Dispose()
    {
        rig.Dispose();
        GameTimer.ResetForTests();
    }

    /// <summary>
    /// Once limits the first reply to one request, so the second load gets the reply without the
    /// ingameNews key, which must arrive as an empty list through the success callback. Fail as the
    /// error callback turns a reported error into a test failure.
    /// </summary>
    [Fact]
    public void TheServiceReadsEveryLanguageValueAsTextAndAReplyWithoutAListAsNoNews()
    {
        var service = rig.Create<GameSparksIngameNewsService>();
        rig.Transport.WhenEvent("getIngameNews").Reply(ScriptData(new RequestData().AddObjectList("ingameNews", [Article(First, "\"H\"", 1000)]))).Once();
        var loaded = new List<List<IngameNewsVO>>();

        service.LoadIngameNews(loaded.Add, Fail);
        rig.Steps();
        rig.Transport.WhenEvent("getIngameNews").Reply(ScriptData(new RequestData()));
        service.LoadIngameNews(loaded.Add, Fail);
        rig.Steps();

        var article = Assert.Single(loaded[0]);
        // The article's German body is the JSON number 12, and it is expected back as the text
        // "12".
        Assert.Equal((First, "H", "12", 1000L), (article.id!.ToString(), article.header!["English"], article.body!["German"], article.creationTimeStamp));
        Assert.Empty(loaded[1]);
        Assert.All(rig.Transport.SentRequests, request => Assert.Equal("getIngameNews", request.Data.GetString("eventKey")));
    }

    public static TheoryData<string, string[], bool, string[]> Loads => new()
    {
        // held news, the loaded list (null: the backend fails), asked, the signal's ids
        { "held", [], false, [First] },
        { "loaded", [Second], true, [Second] },
        { "empty reply", [], true, [] },
    };

    [Theory]
    [MemberData(nameof(Loads))]
    public void TheCommandAsksTheBackendOnlyWhileTheModelIsEmptyAndKeepsTheHeldRecords(string what, string[] reply, bool asked, string[] signalled)
    {
        if (what == "held")
        {
            Hold(First);
        }

        // The fake answers inside Execute, so calls, state and signal can be checked directly
        // afterwards without stepping the rig.
        var (command, service, heard) = Command();
        service.Reply = reply;
        command.Execute();

        Assert.Equal(asked, service.Calls == 1);
        // Done: neither failed nor still held open.
        Assert.False(command.State == CommandState.Failed || command.IsRetained);
        // One signal is expected even when the backend has no news, with an empty list, and a held
        // model signals its own records although the fake would have replied with none.
        Assert.Equal(signalled, Assert.Single(heard).Select(n => n.id!.ToString()));
        Assert.Equal(what == "empty reply" ? [] : signalled, model.GetAll().Select(n => n.id!.ToString()));
    }

    [Fact]
    public void ALoadedRecordAlreadyHeldStaysTheHeldOne()
    {
        var (command, service, _) = Command();
        // GetById hands out a record for an id the model has not seen, so this reference exists
        // before the load and the later comparison is by identity, not by id.
        var held = model.GetById(ObjectId.FromString(First))!;
        service.Reply = [First];

        command.Execute();

        Assert.Same(held, model.GetById(ObjectId.FromString(First)));
    }

    [Fact]
    public void AFailedLoadIsLoggedAndReleasesSoTheSequenceGoesOnAndTheNextRunAsksAgain()
    {
        var (command, service, heard) = Command();
        service.Reply = null;
        var logged = new List<string>();
        void Log(GameLogLevel level, string text, string trace) => logged.Add(text);
        // The event is static, so the handler has to come off in the finally block even if Execute
        // throws; otherwise it would go on collecting messages from other tests.
        GameLog.MessageLogged += Log;
        try
        {
            command.Execute();
        }
        finally
        {
            GameLog.MessageLogged -= Log;
        }

        // The failure ends as Completed rather than Failed, which is what lets a sequence run its
        // next command.
        Assert.Equal(CommandState.Completed, command.State);
        Assert.Empty(heard);
        Assert.Contains(logged, text => text.StartsWith(LoadIngameNewsCommand.LOAD_ERROR, StringComparison.Ordinal));
        // The second command shares the model but gets a new fake, so its count starts at zero and
        // a value of 1 proves that the failed run left nothing that passes for loaded news.
        var (again, secondService, _) = Command();
        secondService.Reply = [Second];
        again.Execute();
        Assert.Equal(1, secondService.Calls);
    }

    [Theory]
    [InlineData("German", "de")]
    [InlineData("French", "en")]
    [InlineData("Spanish", "first")]
    public void AnArticleTextIsTheLanguagesElseEnglishElseTheFirstEntry(string language, string expected)
    {
        // Spanish gets a table with neither Spanish nor English, so the lookup falls through to
        // the first entry, Polish, giving "first". French meets a table with English in it and
        // gives "en".
        var texts = language == "Spanish"
            ? new Dictionary<string, string> { ["Polish"] = "first", ["Dutch"] = "second" }
            : new Dictionary<string, string> { ["English"] = "en", ["German"] = "de" };

        Assert.Equal(expected, LanguageMapText.Get(texts, language));
        Assert.Equal(string.Empty, LanguageMapText.Get(new Dictionary<string, string>(), language));
        Assert.Equal(string.Empty, LanguageMapText.Get(null, language));
    }

    /// <summary>
    /// Stamping the record is what makes the model count as filled; the same field is set by the
    /// fake when it loads a record.
    /// </summary>
    private void Hold(string id)
    {
        var news = model.GetById(ObjectId.FromString(id))!;
        news.updateTimeStamp = 1;
    }

    /// <summary>
    /// Wires the command by hand with a new signal, listener list and fake on each call. Only the
    /// model is carried over between two calls in one test.
    /// </summary>
    private (LoadIngameNewsCommand Command, FakeNewsService Service, List<List<IngameNewsVO>> Heard) Command()
    {
        var signal = new IngameNewsUpdatedSignal();
        var heard = new List<List<IngameNewsVO>>();
        signal.AddListener(heard.Add);
        var service = new FakeNewsService(model);
        return (new LoadIngameNewsCommand { model = model, updatedSignal = signal, service = service }, service, heard);
    }

    /// <summary>
    /// The header goes into the JSON as it is, so a caller passes the quotes of a string itself,
    /// while the id is quoted here.
    /// </summary>
    private static RequestData Article(string id, string header, long stamp) => new(BackendJson.Parse(
        "{\"_id\":{\"$oid\":\"" + id + "\"},\"header\":{\"English\":" + header + "},\"body\":{\"English\":\"b\",\"German\":12},\"creationTimeStamp\":" + stamp + "}"));

    private static RequestData ScriptData(BackendData data) => new RequestData().AddObject("scriptData", data);

    private static void Fail(IReadOnlyDictionary<string, object?> errors) => Assert.Fail("unexpected error " + string.Join(",", errors.Keys));

    private sealed class FakeNewsService(BaseModel<IngameNewsVO> model) : IIngameNewsService
    {
        /// <summary>
        /// An empty array is a successful reply without news, and null makes the load fail.
        /// </summary>
        public string[]? Reply { get; set; } = [];

        public int Calls { get; private set; }

        // Read as the reader does: a record of the model, stamped.
        public void LoadIngameNews(Action<List<IngameNewsVO>> callback, Action<IReadOnlyDictionary<string, object?>>? errorCallback)
        {
            Calls++;
            if (Reply is null)
            {
                errorCallback?.Invoke(new Dictionary<string, object?> { ["error"] = "busy" });
                return;
            }

            callback([.. Reply.Select(id => Stamped(model.GetById(ObjectId.FromString(id))!))]);
        }

        private static IngameNewsVO Stamped(IngameNewsVO news)
        {
            // A stamp that is already there is kept, so a record set up by Hold stays at 1 and a
            // new one becomes 2.
            news.updateTimeStamp ??= 2;
            return news;
        }
    }
}
