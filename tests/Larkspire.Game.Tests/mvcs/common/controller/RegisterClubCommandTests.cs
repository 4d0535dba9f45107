/*
 * Runs RegisterClubCommand in a command sequence and checks what it sends, reports and leaves
 * behind. The constructor fills the club, player and setup models, puts the setup in the store,
 * and binds them together with one PendingRegistrationBackend that serves as both player and
 * localisation service. Each test binds IClubService itself before it dispatches StepSignal,
 * because one of them swaps in a mock. Results are read mainly from rig.Journal, where the club
 * listener, the next step and the failure step write in the order they run.
 */
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.club.model.impl;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.club.service.api;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.controller;
using com.quorvane.larkspire.mvcs.common.service.api;
using com.quorvane.larkspire.mvcs.common.service.impl.mock;
using com.quorvane.larkspire.mvcs.config.customizeClub.model.api;
using com.quorvane.larkspire.mvcs.config.customizeClub.model.impl;
using com.quorvane.larkspire.mvcs.login.model.vo;
using com.quorvane.larkspire.mvcs.player.model.api;
using com.quorvane.larkspire.mvcs.player.model.impl;
using com.quorvane.larkspire.mvcs.player.model.vo;
using com.quorvane.larkspire.mvcs.player.service.api;
using com.quorvane.larkspire.mvcs.tutorial.model.api;
using com.quorvane.larkspire.mvcs.tutorial.model.impl;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Game.Tests.util;
using Larkspire.Game.Tests.mvcs.tutorial;

namespace Larkspire.Game.Tests.mvcs.common.controller;

[Collection(nameof(LocalizationFixture))]
public sealed class RegisterClubCommandTests : LocalizationFixture
{
    private const string AccountId = "5f0c0ffee0c0ffee0c0ffee0";

    private readonly HeadlessEngine engine = new(new EngineOptions { LogToConsole = false });
    private readonly StepRig rig = new();
    private readonly PendingRegistrationBackend backend = new();
    private readonly TutorialModel tutorial = new();
    private readonly ClubModel clubs = new();
    private readonly ClubSetupModel setup = new();
    private readonly ClubSetupStore store = new();
    private readonly PlayerModel players = new() { updateSignal = new PlayerUpdatedSignal() };
    private readonly ClubVO club;

    public RegisterClubCommandTests()
    {
        var manager = new PlayerVO { id = AccountId };
        players.MyPlayer = manager;
        // The name starts empty, so "Harbour FC" in a result comes from the setup, while "Harbour"
        // as city is already the club's own.
        club = new ClubVO { id = "5f0c0ffee0c0ffee0c0ffe01", name = "", city = "Harbour", player = manager };
        clubs.MyClub = club;
        store.PlayerModel = players;
        // The spaces around the player name make trimming visible, and the alpha of 0.5 reaches
        // the request as hex 80 (0.5 * 255 = 127.5, rounded to 128).
        var made = new ClubSetupDataVO
        {
            clubName = "Harbour FC", playerName = " Ann Lee ", clubLogo = "logos/anchor", jersey = "stripes",
            primaryLogoColor = Color.Red, secondaryLogoColor = new Color(1f, 1f, 1f, 0.5f),
        };
        setup.Data = made;
        setup.SetupClub(made, club);
        store.Set(made);

        rig.Injection.Bind<IClubModel>().ToValue(clubs);
        rig.Injection.Bind<IClubSetupModel>().ToValue(setup);
        rig.Injection.Bind<IClubSetupStore>().ToValue(store);
        rig.Injection.Bind<ITutorialModel>().ToValue(tutorial);
        rig.Injection.Bind<IPlayerModel>().ToValue(players);
        rig.Injection.Bind<IPlayerService>().ToValue(backend);
        rig.Injection.Bind<ILocalizationService>().ToValue(backend);
        var updated = new ClubUpdatedSignal();
        updated.AddListener(c => rig.Journal.Add($"club updated {c.name} provisional={c.isMockClub}"));
        rig.Injection.Bind<ClubUpdatedSignal>().ToValue(updated);
        // JournalStep writes "next step" only when the command lets the sequence go on;
        // FailureJournalStep writes "sequence failed" when the command fails it.
        rig.Commands.Bind<StepSignal>().To<RegisterClubCommand>().To<JournalStep>().InSequence().OnFailure<FailureJournalStep>();
    }

    public override void Dispose()
    {
        engine.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// A row holds the answers in order of arrival, the expected journal, and whether the stored
    /// setup is gone or kept. A leading "!" refuses that request. In the fourth row the club update
    /// stands although the player name is refused later; in the last, two refusals still give a
    /// single "sequence failed".
    /// </summary>
    public static TheoryData<string[], string[], string> Replies => new()
    {
        { ["club", "player", "language"], ["club updated Harbour FC provisional=False", "next step"], "none" },
        { ["language", "player", "club"], ["club updated Harbour FC provisional=False", "next step"], "none" },
        { ["player", "language", "club"], ["club updated Harbour FC provisional=False", "next step"], "none" },
        { ["club", "!player", "language"], ["club updated Harbour FC provisional=False", "sequence failed"], "kept" },
        { ["!club", "player", "language"], ["sequence failed"], "kept" },
        { ["!language", "!club", "player"], ["sequence failed"], "kept" },
    };

    [Theory]
    [MemberData(nameof(Replies))]
    public void TheRegistrationEndsWhenAllThreeAreAcceptedAndFailsOnceOnTheFirstError(string[] answers, string[] expected, string kept)
    {
        rig.Injection.Bind<IClubService>().ToValue(backend);
        using var log = new LogCapture();

        rig.Dispatch<StepSignal>();
        foreach (var answer in answers)
        {
            backend.Answer(answer);
        }

        // The three requests and their order are the same in every row, whatever the answers. The
        // player name goes out untrimmed, hence the double space after "player".
        Assert.Equal(
            ["club Harbour FC logo 'logos/anchor' city 'Harbour' FF0000FF FFFFFF80 jersey 'stripes'", "player  Ann Lee ", "language " + Localization.language],
            backend.Sent);
        Assert.Equal(["tutorial:createdClub"], rig.Analytics.Calls.Where(call => call.StartsWith("tutorial:", StringComparison.Ordinal)));
        Assert.Equal(expected, rig.Journal);
        // Each refusal is logged, even one that comes after the sequence has failed: the last row
        // expects two errors.
        Assert.Equal(answers.Count(a => a.StartsWith('!')), log.At(GameLogLevel.Error).Count());
        Assert.Equal(kept, store.TryGet(out _) ? "kept" : "none");
        // The device already shows the chosen name; the accepted one is stored trimmed, even after another request failed.
        Assert.Equal(answers.Contains("player") ? "Ann Lee" : " Ann Lee ", players.MyPlayer!.displayName);
    }

    /// <summary>
    /// Each road sets just one reason not to register: the club is no longer provisional, the
    /// running tutorial uses mock data, or the club service is the mock one.
    /// </summary>
    [Theory]
    [InlineData("registered club")]
    [InlineData("tutorial data")]
    [InlineData("offline run")]
    public void NothingIsRegisteredForARegisteredClubOnTutorialDataOrOffline(string road)
    {
        rig.Injection.Bind<IClubService>().ToValue(road == "offline run" ? new MockClubService() : backend);
        tutorial.tutorialInstance = TutorialInstances.Running(mockDataMode: road == "tutorial data");
        club.isMockClub = road != "registered club";

        rig.Dispatch<StepSignal>();

        Assert.Empty(backend.Sent);
        Assert.DoesNotContain(rig.Analytics.Calls, call => call.StartsWith("tutorial:", StringComparison.Ordinal));
        Assert.Equal(["next step"], rig.Journal);
        // Skipping the registration must not use up the stored setup.
        Assert.True(store.TryGet(out _));
    }
}
