/*
 * Checks the consolation letter settings at three depths: the deserializer alone on short JSON
 * texts, the same deserializer on the shipped document, and the login command run in a sequence
 * against a scripted backend. The login test needs two rigs: one answers the service's property
 * request, the other injects that service and the model into the command and journals whether the
 * sequence went on. xUnit makes a new instance for each case, so the rigs and the model start
 * empty. GameTimer is static, which is why it is reset before and after each case and the class
 * sits in the timer collection.
 */
using com.quorvane.larkspire.mvcs.inbox.controller;
using com.quorvane.larkspire.mvcs.inbox.model.api;
using com.quorvane.larkspire.mvcs.inbox.model.impl;
using com.quorvane.larkspire.mvcs.inbox.model.vo;
using com.quorvane.larkspire.mvcs.inbox.service.api;
using com.quorvane.larkspire.mvcs.inbox.service.impl.gamesparks;
using com.quorvane.larkspire.mvcs.inbox.service.impl.gamesparks.deserializer;
using com.quorvane.larkspire.util;
using Larkspire.BackendClient;
using Larkspire.Game.Tests.backend.session;
using Larkspire.Game.Tests.mvcs.common.controller;
using Larkspire.Game.Tests.util;

namespace Larkspire.Game.Tests.mvcs.inbox;

/// <summary>The consolation letter properties: the reader, the shipped backend document and the login step over a scripted backend.</summary>
[Collection(nameof(GameTimerTests))]
public sealed class ConsolationLetterPropertiesTests : IDisposable
{
    private const string AccountId = "65a1b2c3d4e5f60718293a4b";

    /// <summary>
    /// Read from the test output directory, so the build has to copy the JSON there; without it the
    /// document test and the "ok" login case fail on reading the file.
    /// </summary>
    private static readonly string Shipped =
        Path.Combine(AppContext.BaseDirectory, "assets", "backend", "config", "properties", "ConsolationLetter.json");

    private readonly ServiceRig rig = new();
    private readonly ConsolationLetterPropertiesModel model = new();

    public ConsolationLetterPropertiesTests()
    {
        GameTimer.ResetForTests();
    }

    public void Dispose()
    {
        rig.Dispose();
        GameTimer.ResetForTests();
    }

    /// <summary>
    /// A missing threshold is simply left out of the result, and an unknown name such as "Other" is
    /// ignored, but the offset and the tier must both be there, zero included. Whole numbers may be
    /// written as 3.0, which reads as 3, while 2.5 or a quoted number makes the whole document
    /// unreadable.
    /// </summary>
    [Theory]
    [InlineData("""{"Injuries":3,"RedCards":5,"LossesAsAStrongerTeam":2,"consolationLetterCheckOffset":60000,"lossAsMinStrengthDeltaTier":1}""",
        "Injuries=3 RedCards=5 LossesAsAStrongerTeam=2 | 60000 1")]
    [InlineData("""{"LossesAsAStrongerTeam":2,"consolationLetterCheckOffset":0,"lossAsMinStrengthDeltaTier":0,"Other":7}""",
        "LossesAsAStrongerTeam=2 | 0 0")]
    [InlineData("""{"Injuries":3.0,"consolationLetterCheckOffset":90000.0,"lossAsMinStrengthDeltaTier":2}""", "Injuries=3 | 90000 2")]
    [InlineData("""{"Injuries":3,"lossAsMinStrengthDeltaTier":1}""", "unreadable")]
    [InlineData("""{"Injuries":3,"consolationLetterCheckOffset":60000}""", "unreadable")]
    [InlineData("""{"Injuries":2.5,"consolationLetterCheckOffset":60000,"lossAsMinStrengthDeltaTier":1}""", "unreadable")]
    [InlineData("""{"RedCards":"five","consolationLetterCheckOffset":60000,"lossAsMinStrengthDeltaTier":1}""", "unreadable")]
    [InlineData("""{"consolationLetterCheckOffset":"60000","lossAsMinStrengthDeltaTier":1}""", "unreadable")]
    public void TheReaderTakesTheThresholdsPresentAndRefusesADocumentWithoutItsRequiredWholeNumbers(string document, string expected)
    {
        string read;
        // Only InvalidDataException counts as a refusal; another exception type escapes and fails
        // the case, so the type is part of what the reader promises.
        try
        {
            read = Describe(new ConsolationLetterPropertiesDeserializer().Deserialize(BackendJson.Parse(document))!);
        }
        catch (InvalidDataException)
        {
            read = "unreadable";
        }

        Assert.Equal(expected, read);
    }

    [Fact]
    public void TheBackendsDocumentGivesEveryCheckAThresholdAndTheCheckAMinuteAfterTheMatch()
    {
        var read = new ConsolationLetterPropertiesDeserializer().Deserialize(BackendJson.Parse(File.ReadAllText(Shipped)))!;

        // Enum.GetValues comes back in value order, hence the sorted keys. A member added to
        // ConsolationChecks without a threshold in the shipped JSON fails here.
        Assert.Equal(Enum.GetValues<ConsolationChecks>(), read.parameters.Keys.Order());
        Assert.All(read.parameters.Values, threshold => Assert.True(threshold > 0));
        Assert.Equal(60_000, read.consolationLetterCheckOffset);
    }

    [Theory]
    [InlineData("ok", "released", 60000L)]
    [InlineData("error", "failed", null)]
    [InlineData("unreadable", "failed", null)]
    public void TheLoginStepStoresWhatTheBackendSendsAndStopsTheLoginWithoutIt(string reply, string outcome, long? offset)
    {
        var rule = rig.Transport.When(RequestTypes.GetProperty);
        switch (reply)
        {
            case "ok":
                rule.Reply(new RequestData().AddObject("property", BackendJson.Parse(File.ReadAllText(Shipped))));
                break;
            case "error":
                rule.Error(new RequestData().AddString("message", "boom"));
                break;
            default:
                // This reply succeeds as a request but lacks the offset and the tier, so it is the
                // reader that has to refuse it.
                rule.Reply(new RequestData().AddObject("property", new RequestData().AddNumber("Injuries", 3)));
                break;
        }

        var service = rig.Create<GamesSparksConsolationLetterService>();
        service.CacheService.Init(1, AccountId);
        var step = new StepRig();
        step.Injection.Bind<IConsolationLetterService>().ToValue(service);
        step.Injection.Bind<IConsolationLetterPropertiesModel>().ToValue(model);
        // JournalStep comes second in the sequence, so it writes its entry only when the load
        // command lets the sequence go on.
        step.Commands.Bind<StepSignal>().To<LoadConsolationLetterPropertiesCommand>().To<JournalStep>().InSequence();
        using var log = new LogCapture();

        step.Dispatch<StepSignal>();
        rig.Steps();

        // An empty journal alone could also mean a command that is still waiting, so the failed
        // cases check the error log as well.
        Assert.Equal(outcome, step.Journal.Count == 1 ? "released" : "failed");
        // After a failure Properties has to be null still, which the null offset of those cases
        // stands for.
        Assert.Equal(offset, model.Properties?.consolationLetterCheckOffset);
        // Assert.Single also shows that a failed or unreadable reply does not lead to a second
        // request.
        Assert.Equal("ConsolationLetter", Assert.Single(rig.Transport.SentRequests).Data.GetString("propertyShortCode"));
        if (outcome == "failed")
        {
            Assert.Contains(log.At(GameLogLevel.Error), line => line.StartsWith(LoadConsolationLetterPropertiesCommand.ERROR_PREFIX, StringComparison.Ordinal));
        }
    }

    /// <summary>
    /// Sorting by enum value keeps the text independent of dictionary order. Thresholds come first,
    /// then the offset and the tier: one threshold of 3 with 90000 and 2 gives "Injuries=3 | 90000
    /// 2".
    /// </summary>
    private static string Describe(ConsolationLetterPropertiesVO read) =>
        string.Join(" ", read.parameters.OrderBy(entry => entry.Key).Select(entry => $"{entry.Key}={entry.Value}"))
        + $" | {read.consolationLetterCheckOffset} {read.lossAsMinStrengthDeltaTier}";
}
