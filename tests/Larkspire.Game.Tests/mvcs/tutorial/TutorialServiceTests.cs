/*
 * Checks what GameSparksTutorialService sends and how it turns replies into tutorial instances,
 * and what MockTutorialService answers with no backend. The constructor binds the models into the
 * rig before the rig creates the service. Online tests script the transport's replies, call the
 * service, run rig.Steps() so the replies arrive, and only then read the callbacks' results and
 * the sent requests. Calls that should succeed get Fail as their error callback.
 */
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.common.model.impl;
using com.quorvane.larkspire.mvcs.inbox.model.vo;
using com.quorvane.larkspire.mvcs.inventory.model.vo;
using com.quorvane.larkspire.mvcs.tutorial.model.api;
using com.quorvane.larkspire.mvcs.tutorial.model.impl;
using com.quorvane.larkspire.mvcs.tutorial.model.vo;
using com.quorvane.larkspire.mvcs.tutorial.service.impl.gamesparks;
using com.quorvane.larkspire.mvcs.tutorial.service.impl.mock;
using com.quorvane.larkspire.util;
using Larkspire.BackendClient;
using Larkspire.Game.Tests.backend.session;
using Larkspire.Game.Tests.util;

namespace Larkspire.Game.Tests.mvcs.tutorial;

/// <summary>The tutorial service over a scripted backend, and the offline one.</summary>
[Collection(nameof(GameTimerTests))]
public sealed class TutorialServiceTests : IDisposable
{
    private readonly ServiceRig rig = new();
    /// <summary>
    /// Replies name sequences, tutorials and steps by id. The tests look the same names up in these
    /// models and expect the answer to hold that very object, so the service must be bound to these
    /// instances.
    /// </summary>
    private readonly BaseModel<TutorialSequenceVO> sequences = new();
    private readonly BaseModel<TutorialVO> tutorials = new();
    private readonly BaseModel<TutorialStepVO> steps = new();
    private readonly GameSparksTutorialService service;

    public TutorialServiceTests()
    {
        // The timer is static and outlives a test, so it is reset here and again in Dispose; the
        // shared collection keeps these tests from running in parallel with others that use it.
        GameTimer.ResetForTests();
        rig.Binder.Bind<IModel<TutorialSequenceVO>>().ToValue(sequences);
        rig.Binder.Bind<IModel<TutorialVO>>().ToValue(tutorials);
        rig.Binder.Bind<IModel<TutorialStepVO>>().ToValue(steps);
        // Bound to satisfy the service's dependencies only; no test reads these models back, so
        // they aren't kept in fields.
        rig.Binder.Bind<IModel<BoosterPackVO>>().ToValue(new BaseModel<BoosterPackVO>());
        rig.Binder.Bind<IModel<ContextTutorialStepVO>>().ToValue(new BaseModel<ContextTutorialStepVO>());
        rig.Binder.Bind<IContextTutorialModel>().ToValue(new ContextTutorialModel());
        service = rig.Create<GameSparksTutorialService>();
        service.CacheService.Init(1, "installation-1");
    }

    public void Dispose()
    {
        rig.Dispose();
        GameTimer.ResetForTests();
    }

    /// <summary>
    /// Passes a null step and skip as true, and expects an empty string and the number 1 on the
    /// wire, so the backend receives every attribute even when there is no step.
    /// </summary>
    [Fact]
    public void AStepIsSentWithItsAttributesInOrderAndAMissingStepAsEmptyText()
    {
        rig.Transport.WhenEvent("finishTutorialStep").Reply(Instance("{\"sequenceName\":\"first\",\"isFinished\":false}"));
        TutorialInstanceVO? answer = null;

        service.FinishTutoralStep(null, new TutorialVO { id = "welcome" }, new TutorialSequenceVO { id = "first" }, true, instance => answer = instance, Fail);
        rig.Steps();

        var sent = rig.Transport.SentRequests.Single().Data;
        // This comparison is sensitive to order, so moving an attribute fails the test. The
        // requestId is filtered out first, as it isn't one of the event's own attributes.
        Assert.Equal(["requestType", "eventKey", "tutorialVersion", "skip", "step", "tutorial", "sequence"], sent.Keys.Where(key => key != "requestId"));
        Assert.Equal((4L, 1L, "", "welcome", "first"), (sent.GetLong("tutorialVersion"), sent.GetLong("skip"), sent.GetString("step"), sent.GetString("tutorial"), sent.GetString("sequence")));
        Assert.Same(sequences.GetById("first"), answer!.sequence);
        Assert.False(answer.isFinished);
    }

    /// <summary>
    /// The resend takes nothing but callbacks, so the service has to remember the refused request
    /// itself. Equal request ids show that it repeats that request and doesn't build a new one.
    /// </summary>
    [Fact]
    public void AResentFinishIsTheSameRequestWithItsRequestId()
    {
        // Once() limits this error to the first request, so the resend falls through to the
        // successful reply scripted next. Without it the second call would be refused too.
        rig.Transport.WhenEvent("finishTutorialStep").Error(BackendJson.Parse("{\"sequence\":\"REFUSED\"}")).Once();
        rig.Transport.WhenEvent("finishTutorialStep").Reply(Instance("{\"sequenceName\":\"first\"}"));
        IReadOnlyDictionary<string, object?>? refused = null;
        TutorialInstanceVO? answer = null;

        service.FinishTutoralStep(null, new TutorialVO { id = "welcome" }, new TutorialSequenceVO { id = "first" }, false, _ => Assert.Fail("answered"), errors => refused = errors);
        rig.Steps();
        service.ResendFinishTutorialStep(instance => answer = instance, Fail);
        rig.Steps();

        Assert.NotNull(refused);
        var sent = rig.Transport.SentRequests.Select(request => request.Data).ToList();
        Assert.Equal(2, sent.Count);
        Assert.Equal(sent[0].GetString("requestId"), sent[1].GetString("requestId"));
        Assert.Same(sequences.GetById("first"), answer!.sequence);
    }

    /// <summary>
    /// The set's key carries the version passed to LoadAllTutorials, so asking for 4 reads
    /// Sequences_4. A version without a sequences list must give an empty list, not a null or an
    /// error.
    /// </summary>
    [Theory]
    [InlineData("{\"Sequences_4\":{\"sequences\":[{\"name\":\"first\"},{\"name\":\"second\"}]}}", 2)]
    [InlineData("{\"Sequences_4\":{}}", 0)]
    public void TheConfigurationOfTheVersionIsReadAndOneWithoutSequencesIsEmpty(string set, int count)
    {
        rig.Transport.When(RequestTypes.GetPropertySet).Reply(BackendJson.Parse("{\"propertySet\":" + set + "}"));
        List<TutorialSequenceVO>? loaded = null;

        service.LoadAllTutorials(4, list => loaded = list, Fail);
        rig.Steps();

        Assert.Equal(count, loaded!.Count);
        Assert.Equal("tutorials", rig.Transport.SentRequests.Single().Data.GetString("propertySetShortCode"));
    }

    /// <summary>
    /// Three calls go out before the rig steps once, and the requests and answers are then read by
    /// position, so the order of the calls and of the indexes below must stay the same.
    /// </summary>
    [Fact]
    public void TheInstanceStartAndResetSendTheVersionAndTheirNames()
    {
        rig.Transport.WhenEvent("getTutorialInstance").Reply(Instance("{\"sequenceName\":\"first\",\"tutorialName\":\"welcome\",\"stepName\":\"hello\",\"isFinished\":false}"));
        rig.Transport.WhenEvent("startTutorialSequence").Reply(Instance("{\"sequenceName\":\"second\"}"));
        rig.Transport.WhenEvent("resetMyTutorialInstance").Reply(Instance("{}"));
        var answers = new List<TutorialInstanceVO>();

        service.LoadTutorialInstance(answers.Add, Fail);
        service.StartTutorialSequence(new TutorialSequenceVO { id = "second" }, answers.Add, Fail);
        service.ResetMyTutorialInstance(new LetterVO { id = "6a00000000000000000000d1" }, answers.Add, Fail);
        rig.Steps();

        var sent = rig.Transport.SentRequests.Select(request => request.Data).ToList();
        Assert.All(sent, data => Assert.Equal(4L, data.GetLong("tutorialVersion")));
        Assert.Equal("second", sent[1].GetString("sequence"));
        // The letter id travels as a nested object with an $oid field, not as a plain string.
        Assert.Equal("6a00000000000000000000d1", sent[2].GetData("letterId")!.GetString("$oid"));
        Assert.Equal((steps.GetById("hello"), tutorials.GetById("welcome")), (answers[0].step, answers[0].tutorial));
        Assert.Same(sequences.GetById("second"), answers[1].sequence);
        // The reset reply holds an instance with no fields, and such an instance must read as
        // finished.
        Assert.True(answers[2].isFinished);
    }

    // The backend keeps no tutorial for the player: the login stores none, as before any instance.
    [Fact]
    public void AnInstanceReplyWithoutAnInstanceAnswersNoneAndAStartReplyWithoutOneFails()
    {
        // An empty reply has no instance in it at all, unlike the "{}" instance of the reset test.
        // The load reports that as a null through its success callback, while the start treats it
        // as an error.
        rig.Transport.WhenEvent("getTutorialInstance").Reply(new RequestData());
        rig.Transport.WhenEvent("startTutorialSequence").Reply(new RequestData());
        var answers = new List<TutorialInstanceVO?>();
        var errors = 0;

        service.LoadTutorialInstance(answers.Add, _ => errors++);
        service.StartTutorialSequence(new TutorialSequenceVO { id = "second" }, answers.Add, _ => errors++);
        rig.Steps();

        // Two calls give one answer and one error in total, so neither call may both answer and
        // fail.
        Assert.Equal([null], answers);
        Assert.Equal(1, errors);
    }

    /// <summary>
    /// The reply holds nothing but a timestamp, so the entry handed back must have been built
    /// locally. Its version has to equal the one sent, and its firstSeen must lie between the clock
    /// readings before and after the call.
    /// </summary>
    [Fact]
    public void ASeenContextTutorialAnswersTheEntryMadeOnTheDevice()
    {
        rig.Transport.WhenEvent("trackContextTutorial").Reply(new RequestData().AddObject("scriptData", new RequestData().AddNumber("ts", 1L)));
        ContextTutorialHistoryEntryVO? entry = null;
        var before = GameTimer.Now;

        service.TrackContextTutorialSeen(new ContextTutorialVO { id = "squad" }, seen => entry = seen, Fail);
        rig.Steps();

        var sent = rig.Transport.SentRequests.Single().Data;
        Assert.Equal(("squad", entry!.version), (sent.GetString("tutorialId"), sent.GetString("version")));
        Assert.InRange(entry.firstSeen, before, GameTimer.Now);
    }

    /// <summary>
    /// No rig or stepping is involved: the mock calls back before each method returns, so the
    /// results can be checked straight away. It also accepts null for step, tutorial and sequence.
    /// </summary>
    [Fact]
    public void OfflineEveryInstanceIsFinishedWithoutASequenceAndTheHistoryIsEmpty()
    {
        var mock = new MockTutorialService();
        var answers = new List<TutorialInstanceVO>();
        Dictionary<string, ContextTutorialHistoryEntryVO>? history = null;
        ContextTutorialHistoryEntryVO? entry = null;

        mock.LoadTutorialInstance(answers.Add, Fail);
        mock.FinishTutoralStep(null, null, null, false, answers.Add, Fail);
        mock.StartTutorialSequence(new TutorialSequenceVO(), answers.Add, Fail);
        mock.ResetMyTutorialInstance(new LetterVO(), answers.Add, Fail);
        mock.LoadContextTutorialHistory(map => history = map, Fail);
        mock.TrackContextTutorialSeen(new ContextTutorialVO { id = "squad" }, seen => entry = seen, Fail);

        // One answer for each of the four instance calls above; the history and the context entry
        // arrive through their own callbacks.
        Assert.Equal(4, answers.Count);
        Assert.All(answers, instance => Assert.True(instance is { isFinished: true, sequence: null, tutorial: null, step: null }));
        Assert.Empty(history!);
        Assert.NotNull(entry);
    }

    /// <summary>
    /// Takes only the inner instance as JSON and nests it under scriptData and tutorialInstance,
    /// the place where the service looks for it.
    /// </summary>
    private static RequestData Instance(string json) =>
        new RequestData().AddObject("scriptData", new RequestData().AddObject("tutorialInstance", BackendJson.Parse(json)));

    /// <summary>
    /// Error callback for calls that must succeed: it fails the test and lists the error keys,
    /// without their values.
    /// </summary>
    private static void Fail(IReadOnlyDictionary<string, object?> errors) => Assert.Fail("unexpected error " + string.Join(",", errors.Keys));
}
