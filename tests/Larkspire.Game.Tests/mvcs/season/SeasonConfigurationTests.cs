/*
 * Checks how the season configuration gets from JSON into ConfigurationModel. The reader and the
 * shipped document are tested directly through SeasonPropertyDeserializer; the start-up step is
 * tested by dispatching StepSignal on a rig where the load command runs first and a journal step
 * second. The journal therefore tells whether the load let the sequence go on.
 * ScriptedSeasonService answers in place of the backend: a test sets Reply before dispatching and
 * reads Requests afterwards.
 */
using com.quorvane.larkspire.mvcs.common.model.impl;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.season.controller;
using com.quorvane.larkspire.mvcs.season.model.vo;
using com.quorvane.larkspire.mvcs.season.service.api;
using com.quorvane.larkspire.mvcs.season.service.impl.gamesparks.deserializer;
using com.quorvane.larkspire.util;
using Larkspire.BackendClient;
using Larkspire.Engine;
using Larkspire.Game.Tests.mvcs.common.controller;
using Larkspire.Game.Tests.util;

namespace Larkspire.Game.Tests.mvcs.season;

/// <summary>The season configuration: its reader, the shipped document and the start-up step that loads it once.</summary>
public sealed class SeasonConfigurationTests : IDisposable
{
    private readonly HeadlessEngine engine = new(new EngineOptions { LogToConsole = false });
    private readonly StepRig rig = new();
    private readonly ConfigurationModel configuration = new();
    private readonly ScriptedSeasonService service = new();

    public SeasonConfigurationTests()
    {
        rig.Injection.Bind<IConfigurationModel>().ToValue(configuration);
        rig.Injection.Bind<ISeasonService>().ToValue(service);
        // InSequence makes JournalStep wait for the load command, so "next step" in the journal
        // shows that the command finished without failing.
        rig.Commands.Bind<StepSignal>().To<LoadSeasonPropertyCommand>().To<JournalStep>().InSequence();
    }

    public void Dispose() => engine.Dispose();

    [Theory]
    [InlineData("""{"startDay":"Monday","matchSlots":[12,18],"realTimeDayDuration":14,"matchDuration":120,"taxes":0.1}""", "Monday 12,18 14 120 0.1")]
    [InlineData("""{"realTimeDayDuration":3}""", "- - 3 0 0")]
    [InlineData("{}", "- - 0 0 0")]
    public void TheReaderTakesEachKeyWhenPresentAndAlwaysGivesASlotList(string document, string expected)
    {
        var read = new SeasonPropertyDeserializer().Deserialize(BackendJson.Parse(document))!;

        // Invariant culture keeps 0.1 from printing as 0,1 on some machines. A "-" marks a null
        // startDay or an empty slot list, so "{}" reads "- - 0 0 0"; a null list would throw here,
        // which is how the test insists on a list.
        Assert.Equal(expected, string.Create(System.Globalization.CultureInfo.InvariantCulture,
            $"{read.startDay ?? "-"} {(read.matchSlots!.Count == 0 ? "-" : string.Join(",", read.matchSlots))} {read.realTimeDayDuration} {read.matchDuration} {read.taxes}"));
    }

    [Fact]
    public void TheShippedSeasonDocumentHasAGameYearOfWholeRealDays()
    {
        // Read from the folder the tests run in, so the asset has to be present in the build
        // output.
        var path = Path.Combine(AppContext.BaseDirectory, "assets", "backend", "config", "properties", "season.json");

        var read = new SeasonPropertyDeserializer().Deserialize(BackendJson.Parse(File.ReadAllText(path)))!;

        Assert.True(read.realTimeDayDuration > 0);
        // A single hour gives no match slots at all, as SeasonUtilTests shows, so two is the least
        // that works.
        Assert.True(read.matchSlots!.Count >= 2);
    }

    [Fact]
    public void TheStepStoresTheLoadedConfigurationAndTheSequenceGoesOn()
    {
        var loaded = new SeasonPropertyVO { realTimeDayDuration = 14 };
        service.Reply = (success, _) => success(loaded);

        rig.Dispatch<StepSignal>();

        Assert.Same(loaded, configuration.SeasonConfiguration);
        Assert.Equal(["next step"], rig.Journal);
        Assert.Equal(1, service.Requests);
    }

    [Fact]
    public void AConfigurationAlreadyHeldIsNotLoadedAgain()
    {
        var held = new SeasonPropertyVO();
        // Even a configuration with nothing filled in counts as held. Reply keeps its throwing
        // default, since no request may be made.
        configuration.SeasonConfiguration = held;

        rig.Dispatch<StepSignal>();

        Assert.Same(held, configuration.SeasonConfiguration);
        Assert.Equal(0, service.Requests);
        Assert.Equal(["next step"], rig.Journal);
    }

    [Fact]
    public void AFailedLoadIsLoggedAndStopsTheSequence()
    {
        // Only the error callback runs, so the sequence stops at the load: nothing is stored and
        // the journal stays empty.
        service.Reply = (_, error) => error(new Dictionary<string, object?> { ["property"] = "MISSING" });
        using var log = new LogCapture();

        rig.Dispatch<StepSignal>();

        Assert.Null(configuration.SeasonConfiguration);
        Assert.Empty(rig.Journal);
        Assert.Contains(log.At(GameLogLevel.Error), line => line.StartsWith("Cannot load season properties", StringComparison.Ordinal));
    }

    private sealed class ScriptedSeasonService : ISeasonService
    {
        public Action<Action<SeasonPropertyVO>, Action<IReadOnlyDictionary<string, object?>>> Reply { get; set; } =
            (_, _) => throw new InvalidOperationException("no request expected");

        public int Requests { get; private set; }

        public void LoadProperties(Action<SeasonPropertyVO> successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback)
        {
            // Counted before Reply runs, so a request whose reply throws is still counted.
            Requests++;
            Reply(successCallback, errorCallback);
        }

        public void LoadSeasonById(ObjectId? id, Action<SeasonVO?> successCallback, Action<IReadOnlyDictionary<string, object?>>? errorCallback) =>
            throw new InvalidOperationException("no season expected");

        public void LoadCurrentSeason(Action<SeasonVO?> successCallback, Action<IReadOnlyDictionary<string, object?>>? errorCallback) =>
            throw new InvalidOperationException("no season expected");
    }
}
