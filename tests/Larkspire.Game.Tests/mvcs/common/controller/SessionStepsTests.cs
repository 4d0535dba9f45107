/*
 * Exercises single steps of the session start-up: finishing it, loading the localisation,
 * validating the club setup and fetching the city bundle. The constructor binds the shared
 * signals, models and mock services; each test adds its own bindings, puts the command before a
 * JournalStep, and dispatches StepSignal. Whether "next step" is in rig.Journal tells if the
 * command has let the start-up go on. Tests with a pending answer copy the journal first, then
 * give the answer and compare.
 */
using System.Text;
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.club.model.impl;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.controller;
using com.quorvane.larkspire.mvcs.common.service.api;
using com.quorvane.larkspire.mvcs.config.customizeClub.model.api;
using com.quorvane.larkspire.mvcs.config.customizeClub.model.impl;
using com.quorvane.larkspire.mvcs.login.config;
using com.quorvane.larkspire.mvcs.login.controller;
using com.quorvane.larkspire.mvcs.managerSkills.model.api;
using com.quorvane.larkspire.mvcs.managerSkills.model.impl;
using com.quorvane.larkspire.mvcs.managerSkills.service.api;
using com.quorvane.larkspire.mvcs.managerSkills.service.impl.mock;
using com.quorvane.larkspire.mvcs.overlay.config;
using com.quorvane.larkspire.mvcs.player.model.impl;
using com.quorvane.larkspire.mvcs.player.model.vo;
using com.quorvane.larkspire.mvcs.season.model.api;
using com.quorvane.larkspire.mvcs.season.model.impl;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.ProgressProvider;
using com.quorvane.larkspire.util.scripableObject;
using Larkspire.Engine;
using Larkspire.Game.Tests.util;

namespace Larkspire.Game.Tests.mvcs.common.controller;

[Collection(nameof(LocalizationFixture))]
public sealed class SessionStepsTests : LocalizationFixture
{
    private readonly HeadlessEngine engine = new(new EngineOptions { LogToConsole = false });
    private readonly StepRig rig = new();
    private readonly ClubSetupModel setup = new();
    private readonly ClubValidatedSignal validated = new();
    private readonly LoginCompletedSignal completed = new();

    public SessionStepsTests()
    {
        // The finishing command opens this scene by name, so it has to be registered before the
        // signal is dispatched.
        engine.Engine.Scenes.Register(FinishSessionStartupCommand.GAME_SCENE, () => new SceneObject("game root"));
        rig.Injection.Bind<IClubSetupModel>().ToValue(setup);
        rig.Injection.Bind<ClubValidatedSignal>().ToValue(validated);
        rig.Injection.Bind<LoginCompletedSignal>().ToValue(completed);
        rig.Injection.Bind<IManagerActionService>().ToValue(new MockManagerActionService());
        rig.Injection.Bind<IManagerActionModel>().ToValue(new ManagerActionModel());
        rig.Injection.Bind<ISeasonModel>().ToValue(new SeasonModel());
        rig.Injection.Bind<IManagerSkillsService>().ToValue(new MockManagerSkillsService());
        rig.Injection.Bind<IManagerSkillsModel>().ToValue(new ManagerSkillsModel());
        completed.AddListener(() => rig.Journal.Add("login completed"));
    }

    public override void Dispose()
    {
        engine.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// With the setup open, neither signal nor scene may appear until ClubValidatedSignal arrives.
    /// With it closed, everything happens at once and the later signal must not repeat it.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheEndOfTheStartUpOpensTheGameSceneOnlyOnceTheClubSetupIsValidated(bool setupOpen)
    {
        setup.IsInProgress = setupOpen;
        rig.Commands.Bind<StepSignal>().To<FinishSessionStartupCommand>().To<JournalStep>().InSequence();

        rig.Dispatch<StepSignal>();
        // The scene is checked only after a step of the engine, which gives the requested load a
        // chance to complete.
        engine.Step();
        // A copy is needed, because the journal keeps growing after the validation.
        var journalBefore = rig.Journal.ToList();
        var loadedBefore = SceneManager.GetSceneByName(FinishSessionStartupCommand.GAME_SCENE).IsLoaded;
        validated.Dispatch(new ClubVO());
        engine.Step();

        Assert.Equal(setupOpen ? [] : ["login completed", "next step"], journalBefore);
        Assert.Equal(!setupOpen, loadedBefore);
        Assert.Equal(["login completed", "next step"], rig.Journal);
        Assert.True(SceneManager.GetSceneByName(FinishSessionStartupCommand.GAME_SCENE).IsLoaded);
        // Two in both cases, so the validation signal has not opened the game scene a second time.
        Assert.Equal(2, engine.Engine.Scenes.SceneCount);
        Assert.Equal(["design:login:step:0", "design:login:step:finishedSessionStartUp", "design:loginStep"], rig.Analytics.Calls);
    }

    /// <summary>
    /// Two runs share one service: the first download is answered with a table, the second fails.
    /// The start-up goes on before any answer, and the failure leaves the downloaded table in
    /// place.
    /// </summary>
    [Fact]
    public void TheLocalisationDownloadHoldsNothingAndATableReplacesTheLoadedOneWhenItArrives()
    {
        var service = new PendingLocalizationService();
        rig.Injection.Bind<ILocalizationService>().ToValue(service);
        rig.Commands.Bind<StepSignal>().To<LoadLocalizationCommand>().To<JournalStep>().InSequence();
        using var log = new LogCapture();
        // Gives "probe" a value beforehand, so the final "Downloaded" proves that the table was
        // replaced.
        LoadTable("KEY,English\nprobe,Built in\n");

        rig.Dispatch<StepSignal>();
        var whileLoading = rig.Journal.ToList();
        service.Answer!(Encoding.UTF8.GetBytes("KEY,English\nprobe,Downloaded\n"));
        rig.Dispatch<StepSignal>();
        service.Fail!("not found");

        Assert.Equal(["next step"], whileLoading);
        Assert.Equal("Downloaded", Localization.Get("probe"));
        Assert.Equal(["Faild To Load Localization -> Continue: not found"], log.At(GameLogLevel.Error));
    }

    /// <summary>
    /// The overlay listener would write "overlay" to the journal, so a lone "next step" shows that
    /// the command passed on without opening one.
    /// </summary>
    [Fact]
    public void ARestartedStartUpOpensNoSecondClubSetupWhileTheFirstIsOpen()
    {
        var overlay = new OpenOverlaySignal();
        overlay.AddListener(_ => rig.Journal.Add("overlay"));
        rig.Injection.Bind<OpenOverlaySignal>().ToValue(overlay);
        rig.Injection.Bind<IClubModel>().ToValue(new ClubModel { MyClub = new ClubVO { player = new PlayerVO() } });
        rig.Injection.Bind<IClubSetupStore>().ToValue(new ClubSetupStore { PlayerModel = new PlayerModel() });
        setup.IsInProgress = true;
        rig.Commands.Bind<StepSignal>().To<ValidateClubSetupCommand>().To<JournalStep>().InSequence();

        rig.Dispatch<StepSignal>();

        Assert.Equal(["next step"], rig.Journal);
    }

    [Theory]
    [InlineData("registered")]
    [InlineData("loaded by the engine")]
    [InlineData("downloaded")]
    [InlineData("failed")]
    public void TheCityBundleIsReusedAdoptedOrDownloadedWithTheBarMovingAndAFailedDownloadStopsTheStartUp(string source)
    {
        var lookup = new AssetBundleLookup();
        var service = new ScriptedBundleService();
        var progress = new CommandSequenceProgressProvider();
        rig.Injection.Bind<IAssetBundleLookup>().ToValue(lookup);
        rig.Injection.Bind<IAssetBundleService>().ToValue(service);
        rig.Injection.Bind<ICommandSequenceProgressProvider>().ToValue(progress).ToName(typeof(LoggedInSignal));
        rig.Commands.Bind<StepSignal>().To<LoadAssetBundleCommand>().To<JournalStep>().InSequence();
        // Building the bundle also loads it into the engine. In the "loaded by the engine" case it
        // is left out of the lookup, and the command has to find it and enter it there itself.
        var held = source is "registered" or "loaded by the engine" ? CityBundle() : null;
        if (source == "registered")
        {
            lookup.SetBundle(LoadAssetBundleCommand.BUNDLE_ID, held!);
        }

        using var log = new LogCapture();

        rig.Dispatch<StepSignal>();
        // Read before the download is answered, since the command clears the nested progress
        // afterwards.
        var nested = progress.NestedProgress;
        var journalBefore = rig.Journal.ToList();
        // Built only after the dispatch: a bundle loaded earlier would be adopted, and no download
        // would be requested.
        var downloaded = source == "downloaded" ? CityBundle() : null;
        if (downloaded is not null)
        {
            service.Deliver!(downloaded);
        }
        else if (source == "failed")
        {
            service.Fail!("no storage");
        }

        var fetched = source is "downloaded" or "failed";
        Assert.Equal(fetched ? ["citybundle 2"] : [], service.Requested);
        // The scripted service returns itself as the progress of its download, so the same object
        // must be what the bar follows.
        Assert.Equal(fetched ? service : null, nested);
        Assert.Equal(fetched ? [] : ["next step"], journalBefore);
        Assert.Null(progress.NestedProgress);
        Assert.Equal(source == "failed" ? [] : ["next step"], rig.Journal);
        // After a failure both operands are null, so the lookup must hold nothing; otherwise it
        // must hold the very same bundle object.
        Assert.Same(held ?? downloaded, lookup.GetBundle(LoadAssetBundleCommand.BUNDLE_ID));
        Assert.Equal(source == "failed" ? ["Failed To Load Asset Bundle -> Continue: no storage"] : [], log.At(GameLogLevel.Error));
        string[] started = ["design:login:step:0", "design:login:step:assetBundleStart", "design:loginStep"];
        // A failed download reports its start but no finish. The other sources report both, even
        // when nothing had to be fetched.
        Assert.Equal(source == "failed" ? started : [.. started, "design:login:step:assetBundleFinished", "design:loginStep"], rig.Analytics.Calls);
    }

    /// <summary>
    /// Builds a bundle in memory under the id the command looks for, and loads it into this test's
    /// engine.
    /// </summary>
    private AssetBundle CityBundle() =>
        engine.Engine.Bundles.LoadFromMemory(new AssetBundleBuilder(LoadAssetBundleCommand.BUNDLE_ID).Build())!;
}
