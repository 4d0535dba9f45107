/*
 * Covers the way from frame times to a stored quality level: FpsCounter averages samples,
 * ProfilerService switches it on and off, and QualityManagerService turns the rate into a level
 * that it caches and reports. The first tests take these pieces singly, and the later ones run the
 * commands that join them through a StepRig. Services made by Quality() share one in-memory cache
 * and two recorded signals, while those made by Profiler() share one counter in the engine. Each
 * test case gets a new engine, cache and set of lists.
 */
using com.quorvane.larkspire.backend.cache;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.config.customizeClub.model.api;
using com.quorvane.larkspire.mvcs.config.customizeClub.model.impl;
using com.quorvane.larkspire.mvcs.login.model.vo;
using com.quorvane.larkspire.mvcs.profiler.controller;
using com.quorvane.larkspire.mvcs.profiler.service.api;
using com.quorvane.larkspire.mvcs.profiler.service.impl;
using com.quorvane.larkspire.mvcs.profiler.view;
using com.quorvane.larkspire.mvcs.quality.controller;
using com.quorvane.larkspire.mvcs.quality.service.api;
using com.quorvane.larkspire.mvcs.quality.service.impl;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Game.Tests.mvcs.common.controller;
using Larkspire.Game.Tests.util;

namespace Larkspire.Game.Tests.mvcs.quality;

public sealed class FrameRateQualityTests : IDisposable
{
    private readonly HeadlessEngine engine = new(new EngineOptions { LogToConsole = false });
    private readonly MemoryCacheService cache;
    /// <summary>
    /// The cache reads this field through the lambda given to it, so assigning a new value moves
    /// the cache's time.
    /// </summary>
    private long now = 1_000;
    private readonly TrackGameAnalyticsDesignEventSignal valueEvents = new();
    private readonly TrackDesignEventSignal dataEvents = new();
    private readonly List<(string Name, float Value)> values = [];
    private readonly List<(string Name, Dictionary<string, object> Data)> data = [];

    public FrameRateQualityTests()
    {
        cache = new MemoryCacheService(() => now);
        cache.Init(1, "account");
        valueEvents.AddListener((name, value) => values.Add((name, value)));
        dataEvents.AddListener((name, fields) => data.Add((name, fields)));
    }

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// Each row fills the buffer with exactly 50 samples. In the first, a plain mean would be (49 ×
    /// 0.02 + 0.5) / 50 = 0.0296, so the expected 0.02 proves that the long frame was left out.
    /// </summary>
    public static TheoryData<float[], float> Windows => new()
    {
        // A long frame is left out; the short ones lie within three deviations.
        { [.. Enumerable.Repeat(0.02f, 49), 0.5f], 0.02f },
        // A steady machine: no spread, every short frame counts.
        { [.. Enumerable.Repeat(0.016f, 50)], 0.016f },
        // Nothing short enough: the window is the limit itself.
        { [.. Enumerable.Repeat(0.08f, 50)], 0.05f },
    };

    [Theory]
    [MemberData(nameof(Windows))]
    public void AFullBufferFoldsItsCountedSamplesIntoTheWindowAndTheFrameFindingItFullStoresNothing(float[] samples, float window)
    {
        var counter = new SceneObject("counter").AddComponent<FpsCounter>();
        foreach (var sample in samples)
        {
            counter.Sample(sample);
        }

        // -1 means that no average exists yet: 50 samples fill the buffer, but only the next call
        // folds them.
        Assert.Equal(-1f, counter.RunningAverage);
        counter.Sample(0.9f);
        Assert.Equal(window, counter.RunningAverage, 5);

        // The frame that found the buffer full stored no sample: the next fold sees only what came after it.
        counter.Sample(0.01f);
        counter.UpdateRunningAverage();
        // With an average already present, the new window weighs three quarters and the old
        // average one quarter. For an old value of 0.02 that gives 0.0075 + 0.005 = 0.0125. The
        // first fold had nothing to blend with and took its window whole.
        Assert.Equal((0.75f * 0.01f) + (0.25f * window), counter.RunningAverage, 5);
    }

    [Fact]
    public void TheServiceMakesOneCounterThatOutlivesScenesSamplesOnlyWhileProfilingAndHasNoRateBeforeASample()
    {
        var first = Profiler();
        var second = Profiler();
        // The argument includes inactive objects, so a counter that is switched off would still be
        // found.
        var counters = EngineObject.FindObjectsOfType<FpsCounter>(true);

        Assert.Single(counters);
        Assert.False(counters[0].Enabled);
        Assert.Null(first.AverageFPS);

        engine.RunFrames(10, 0.02f);
        Assert.Null(second.AverageFPS);

        first.Begin();
        engine.RunFrames(10, 0.02f);
        first.Stop();
        engine.RunFrames(10, 0.5f);
        // Only the ten frames of 0.02 s between Begin and Stop count, giving 1 / 0.02 = 50. The
        // first service did the profiling and the second reads the result, so they share the
        // counter. Ten samples are enough, without waiting for a full buffer.
        Assert.Equal(50f, second.AverageFPS!.Value, 1);
    }

    /// <summary>
    /// The lower bounds are inclusive: 24 is the first Medium rate and 29 the first High one.
    /// Anything under 24 is Low.
    /// </summary>
    [Theory]
    [InlineData(23.9f, QualityLevel.Low)]
    [InlineData(24f, QualityLevel.Medium)]
    [InlineData(28.9f, QualityLevel.Medium)]
    [InlineData(29f, QualityLevel.High)]
    public void TheEvaluationStoresTheLevelWithoutExpiryAndReportsItWithTheDeviceFacts(float fps, QualityLevel expected)
    {
        var service = Quality();
        service.Report(fps);

        service.EvaluateQualityLevel();

        Assert.Equal(expected, service.GetQualityLevel());
        // The rate is sent before the level, and the level goes out as the number of its enum
        // value.
        Assert.Equal([("performance:fps", fps), ("performance:level", (float)(int)expected)], values);
        var (name, fields) = Assert.Single(data);
        Assert.Equal("performance.evaluation", name);
        // The sequences are compared in order, so adding or moving a field in the event means
        // changing both this list and the values below.
        Assert.Equal(["fps", "qualityLevel", "deviceModel", "processorFrequency", "graphicsDeviceName", "systemMemorySize", "graphicsMemorySize", "graphicsShaderLevel"], fields.Keys);
        Assert.Equal([fps, expected.ToString(), SystemInfo.DeviceModel, SystemInfo.ProcessorFrequency, SystemInfo.GraphicsDeviceName,
            SystemInfo.SystemMemorySize, SystemInfo.GraphicsMemorySize, SystemInfo.GraphicsShaderLevel], fields.Values);

        // Far in the future the next login still reads the level back.
        now = long.MaxValue / 2;
        // A new service starts without the level, so what it returns after Init came from the
        // shared cache.
        var next = Quality();
        next.Init();
        Assert.Equal(expected, next.GetQualityLevel());
    }

    [Fact]
    public void WithoutAReportTheEvaluationLogsItsErrorAndStoresNothing()
    {
        using var log = new LogCapture();
        var service = Quality();

        service.EvaluateQualityLevel();

        Assert.Equal(QualityLevel.Unknown, service.GetQualityLevel());
        Assert.Contains("Could not evaluate quality level due to insufficient data", log.At(GameLogLevel.Error));
        Assert.False(cache.TryGet(QualityManagerService.CACHE_KEY, out string? _));
        Assert.Empty(values);
        Assert.Empty(data);
    }

    /// <summary>
    /// Low, Medium and High map to engine levels 0, 1 and 2. Measuring and Unknown have no engine
    /// level and leave the setting as it was.
    /// </summary>
    [Theory]
    [InlineData(QualityLevel.Measuring, 2)]
    [InlineData(QualityLevel.Unknown, 2)]
    [InlineData(QualityLevel.Low, 0)]
    [InlineData(QualityLevel.Medium, 1)]
    [InlineData(QualityLevel.High, 2)]
    public void ForcingALevelLogsItsNameAndOnlyTheEngineLevelsChangeTheEngine(QualityLevel level, int engineLevel)
    {
        using var log = new LogCapture();
        // The setting is static, so it is given a known value first; the rows that change nothing
        // expect to find this 2 again.
        Application.QualityLevel = 2;

        Quality().ForceQualityLevel(level);

        Assert.Equal(engineLevel, Application.QualityLevel);
        Assert.Contains("Quality settings forced to: " + level, log.At(GameLogLevel.Warning));
    }

    /// <summary>
    /// Low halves the texture and Medium takes three quarters: 256 × 128 becomes 128 × 64 or 192 ×
    /// 96. The aspect ratio is kept, so the height is half the width in each row.
    /// </summary>
    [Theory]
    [InlineData(QualityLevel.Measuring, 256)]
    [InlineData(QualityLevel.Low, 128)]
    [InlineData(QualityLevel.Medium, 192)]
    [InlineData(QualityLevel.High, 256)]
    public void AForcedLevelSizesTheTileTexturesAndAnyOtherLeavesThemWhole(QualityLevel level, int width)
    {
        Quality().ForceQualityLevel(level);
        var tile = new SceneObject("tile").AddComponent<com.quorvane.larkspire.mvcs.rendering.tileRendering.BaseTileRenderer>();
        tile.Width = 256;
        tile.Height = 128;

        // Assigned last, when the level and both dimensions are in place, since the texture is
        // read straight afterwards without running a frame.
        tile.TargetCamera = new SceneObject("camera").AddComponent<Camera>();

        Assert.Equal((width, width / 2), (tile.RenderTexture!.Width, tile.RenderTexture.Height));
    }

    /// <summary>
    /// A club that already has valid setup data is not new, so it must be neither profiled nor
    /// given a level. Missing data stands for the new club.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void OnlyANewClubIsMeasuredFromItsBeginToTheLastStep(bool validSetup, bool measured)
    {
        var rig = new StepRig();
        var quality = Quality();
        var profiler = Profiler();
        ClubSetupModel setup = new() { Data = validSetup ? new ClubSetupDataVO { clubName = "Harbour FC", playerName = "Ann", primaryLogoColor = Color.Red, secondaryLogoColor = Color.White } : null };
        rig.Injection.Bind<IClubSetupModel>().ToValue(setup);
        rig.Injection.Bind<IQualityManagerService>().ToValue(quality);
        rig.Injection.Bind<IProfilerService>().ToValue(profiler);
        rig.Injection.Bind<ICacheService>().ToValue(cache);
        // Initialization is bound before profiling, and InSequence keeps the second command from
        // starting ahead of the first.
        rig.Commands.Bind<StepSignal>().To<InitializeQualityManagerServiceCommand>().To<BeginProfilingForNewClubCommand>().InSequence();
        rig.Commands.Bind<LastStepSignal>().To<SetInitialQualityLevelCommand>();
        Assert.Equal(validSetup, setup.Data is { IsValid: true });

        rig.Dispatch<StepSignal>();
        // The 120 frames overfill the 50-sample buffer twice, so the average has been folded more
        // than once. At 0.02 s each they come to 50 frames per second, well above the 29 needed
        // for High.
        engine.RunFrames(120, 0.02f);
        rig.Dispatch<LastStepSignal>();

        Assert.Equal(measured ? QualityLevel.High : QualityLevel.Unknown, quality.GetQualityLevel());
        Assert.Equal(measured, cache.TryGet(QualityManagerService.CACHE_KEY, out string? _));
        // The counter must be off in both cases: stopped after the measurement, or never started.
        Assert.False(EngineObject.FindObjectOfType<FpsCounter>(true)!.Enabled);
    }

    /// <summary>
    /// Profiling never begins and no frame runs, so the service has no rate to report. The level
    /// has to fall back from Measuring to Unknown rather than stay at Measuring.
    /// </summary>
    [Fact]
    public void AMeasurementWithoutASampleStoresNothing()
    {
        using var log = new LogCapture();
        var rig = new StepRig();
        var quality = Quality();
        rig.Injection.Bind<IQualityManagerService>().ToValue(quality);
        rig.Injection.Bind<IProfilerService>().ToValue(Profiler());
        rig.Commands.Bind<LastStepSignal>().To<SetInitialQualityLevelCommand>();
        quality.ForceQualityLevel(QualityLevel.Measuring);

        rig.Dispatch<LastStepSignal>();

        Assert.Equal(QualityLevel.Unknown, quality.GetQualityLevel());
        Assert.False(cache.TryGet(QualityManagerService.CACHE_KEY, out string? _));
        Assert.Contains("Could not evaluate quality level due to insufficient data", log.At(GameLogLevel.Error));
    }

    /// <summary>
    /// Dependencies are set by hand and Init is not called, so a test that needs the cached level
    /// must call it itself.
    /// </summary>
    private QualityManagerService Quality() => new()
    {
        cacheService = cache,
        TrackGameAnalyticsDesignEventSignal = valueEvents,
        TrackDesignEventSignal = dataEvents,
    };

    private static ProfilerService Profiler()
    {
        var service = new ProfilerService();
        // No injector builds this object, so the step that would follow injection is called
        // directly.
        service.PostConstruct();
        return service;
    }

    /// <summary>
    /// A signal type of its own lets the closing command be bound and dispatched separately from
    /// StepSignal, with frames run in between.
    /// </summary>
    public sealed class LastStepSignal : Larkspire.Injection.Signal
    {
    }
}
