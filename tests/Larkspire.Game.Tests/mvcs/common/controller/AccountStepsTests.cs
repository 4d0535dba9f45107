using com.quorvane.larkspire.backend.cache;
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.club.model.impl;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.controller;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.common.service.api;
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

public sealed class AccountStepsTests : IDisposable
{
    private const string PlayerId = "5f0c0ffee0c0ffee0c0ffee0";

    private readonly HeadlessEngine engine = new(new EngineOptions { LogToConsole = false });
    private readonly StepRig rig = new();
    /// <summary>
    /// The own player has an id but no display name, which is why the journal calls it "me".
    /// </summary>
    private readonly PlayerModel players = new() { MyPlayer = new PlayerVO { id = PlayerId } };
    private readonly PlayerUpdatedSignal playerUpdated = new();

    public AccountStepsTests()
    {
        rig.Injection.Bind<IPlayerModel>().ToValue(players);
        rig.Injection.Bind<PlayerUpdatedSignal>().ToValue(playerUpdated);
        // Records each player announcement in the same journal as the steps, so announcements can
        // be ordered against "next step".
        playerUpdated.AddListener(player => rig.Journal.Add("updated " + (player.displayName ?? "me")));
    }

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// The cache version is the published time in milliseconds cut down to whole seconds: 999 gives
    /// 0, 1000 gives 1 and 1,767,225,600,123 gives 1767225600. A different or missing last device
    /// adds a clear, which must come before the init.
    /// </summary>
    [Theory]
    [InlineData(999L, "this device", new[] { "init 0 " + PlayerId, "next step" })]
    [InlineData(1000L, "this device", new[] { "init 1 " + PlayerId, "next step" })]
    [InlineData(1_767_225_600_123L, "this device", new[] { "init 1767225600 " + PlayerId, "next step" })]
    [InlineData(1000L, "other device", new[] { "clear", "init 1 " + PlayerId, "next step" })]
    [InlineData(1000L, null, new[] { "clear", "init 1 " + PlayerId, "next step" })]
    public void TheCacheOpensForThePublishedVersionAndIsClearedFirstAfterAnotherDevice(long lastPublished, string? lastDevice, string[] expected)
    {
        // The real device id is known only at run time and cannot appear in an attribute, so the
        // text "this device" is replaced by it here.
        var reported = lastDevice == "this device" ? SystemInfoUtil.deviceUniqueIdentifier : lastDevice;
        RunCachingStep((success, _) => success(lastPublished, reported));

        Assert.Equal(expected, rig.Journal);
    }

    [Fact]
    public void ACachingInformationErrorIsLoggedAndStopsTheSequenceWithTheCacheUntouched()
    {
        using var log = new LogCapture();

        RunCachingStep((_, error) => error(new Dictionary<string, object?> { ["error"] = "boom" }));

        // The recording cache would have written any init or clear into the journal, so an empty
        // one proves that the cache was left alone and that the next step did not run.
        Assert.Empty(rig.Journal);
        Assert.Contains(log.At(GameLogLevel.Error), line => line.StartsWith(LoadCachingInformationCommand.ERROR_PREFIX, StringComparison.Ordinal));
    }

    [Fact]
    public void FriendsAreStoredOnTheAccountAndAnnouncedFromTheLastToTheFirst()
    {
        var friends = new List<PlayerVO> { new() { displayName = "first" }, new() { displayName = "second" }, new() { displayName = "third" } };
        var service = RunFriendsStep((success, _) => success(friends));

        Assert.Same(friends, players.MyPlayer!.friends);
        // The account itself is announced first, then the friends from the end of the list, and
        // only then does the sequence move on.
        Assert.Equal(["updated me", "updated third", "updated second", "updated first", "next step"], rig.Journal);
        Assert.Equal(1, service.FriendRequests);
    }

    [Fact]
    public void AFailedFriendsRequestIsLoggedAndTheSequenceGoesOnWithTheListItHad()
    {
        var kept = new List<PlayerVO> { new() { displayName = "old friend" } };
        players.MyPlayer!.friends = kept;
        using var log = new LogCapture();

        // Unlike the caching step, a failure here is logged but does not stop the login; the
        // earlier friends list must stay the same instance.
        RunFriendsStep((_, error) => error(new Dictionary<string, object?> { ["error"] = "boom" }));

        Assert.Same(kept, players.MyPlayer.friends);
        Assert.Equal(["next step"], rig.Journal);
        Assert.Contains(log.At(GameLogLevel.Error), line => line.StartsWith(LoadFriendsCommand.ERROR_PREFIX, StringComparison.Ordinal));
    }

    [Fact]
    public void WithoutAnOwnAccountNoFriendsAreAskedFor()
    {
        players.MyPlayer = null;

        // The reply throws if it is ever requested, so an unwanted request fails the test even
        // before the counter is checked.
        var service = RunFriendsStep((_, _) => throw new InvalidOperationException("no request expected"));

        Assert.Equal(0, service.FriendRequests);
        Assert.Equal(["next step"], rig.Journal);
    }

    [Theory]
    [InlineData(false, new[] { "cache information", "server time", "next step" })]
    [InlineData(true, new[] { "cache information", "server time" })]
    public void InMockDataModeTheReloadStopsAfterTheCacheInformationAndTheServerTime(bool mockData, string[] expected)
    {
        rig.Injection.Bind<ITutorialModel>().ToValue(new TutorialModel { tutorialInstance = TutorialInstances.Running(mockDataMode: mockData) });
        rig.Commands.Bind<StepSignal>().To<CacheStandIn>().To<ServerTimeStandIn>().To<FailInMockModeCommand>().To<JournalStep>().InSequence();

        rig.Dispatch<StepSignal>();

        Assert.Equal(expected, rig.Journal);
    }

    /// <summary>
    /// A name that is neither blank nor generated is kept. Otherwise a non-blank display name gives
    /// "FC " plus that name, so "FC Old" marked as generated becomes "FC Max" for Max. Without a
    /// usable display name a generated name stays, and a blank one is replaced by a draw.
    /// </summary>
    public static TheoryData<string?, bool, string?, string?, bool> NamingCases => new()
    {
        // club name, generated, display name, expected name (null: drawn), updated
        { null, false, "Max", "FC Max", true },
        { "", false, "Max", "FC Max", true },
        { "   ", false, "Max", "FC Max", true },
        { "Chosen United", false, "Max", "Chosen United", false },
        { "Chosen United", false, "", "Chosen United", false },
        { "FC Old", true, "   ", "FC Old", false },
        { "FC Old", true, null, "FC Old", false },
        { "FC Old", true, "Max", "FC Max", true },
        { null, false, null, null, true },
        { " ", true, "", null, true },
    };

    [Theory]
    [MemberData(nameof(NamingCases))]
    public void AClubWithoutAChosenNameIsNamedAfterTheManagerOrByADrawOfItsOwn(string? clubName, bool generated, string? displayName, string? expected, bool updated)
    {
        // Time and random seed are fixed, so the club id, and with it the name drawn from that id,
        // is the same on every test run.
        var clubId = ObjectId.Random(1_767_225_600_000L, new SeededRandom(7));
        var clubs = new ClubModel { MyClub = new ClubVO { id = clubId, name = clubName!, isMockClub = generated } };
        players.MyPlayer = new PlayerVO { displayName = displayName, location = new Location { country = "DE" } };
        var clubUpdated = new ClubUpdatedSignal();
        clubUpdated.AddListener(club => rig.Journal.Add("club " + club.name));
        rig.Injection.Bind<IClubModel>().ToValue(clubs);
        rig.Injection.Bind<ClubUpdatedSignal>().ToValue(clubUpdated);
        rig.Commands.Bind<StepSignal>().To<AutoGenerateClubNameCommand>().InSequence();

        rig.Dispatch<StepSignal>();
        var firstName = clubs.MyClub.name;
        // Restores the starting name and flag and runs the step again. Both runs must end with the
        // same name, which holds for a draw only because its seed comes from the club id.
        clubs.MyClub.name = clubName!;
        clubs.MyClub.isMockClub = generated;
        rig.Dispatch<StepSignal>();

        // Repeats the expected draw from the country and the id's time. The remainder keeps the
        // seed within the range of an int.
        var drawn = RandomNameProvider.GetRandomClubName("DE", new SeededRandom((int)(clubId.GetTime() % int.MaxValue)));
        Assert.Equal(expected ?? drawn, clubs.MyClub.name);
        Assert.Equal(firstName, clubs.MyClub.name);
        Assert.False(string.IsNullOrWhiteSpace(clubs.MyClub.name));
        // Naming a club marks it as generated, so a later display name can still replace the name.
        // A club left alone keeps its flag: false for "Chosen United", true for "FC Old".
        Assert.Equal(updated || generated, clubs.MyClub.isMockClub);
        // The step ran twice, so a renamed club is announced twice and an untouched one not at
        // all.
        Assert.Equal(updated ? ["club " + clubs.MyClub.name, "club " + clubs.MyClub.name] : [], rig.Journal);
    }

    /// <summary>
    /// The reply delegate receives the step's success and error callbacks and chooses which to
    /// call. The cache service shares the rig's journal, which puts its entries in order with the
    /// next step.
    /// </summary>
    private void RunCachingStep(Action<Action<long, string?>, Action<IReadOnlyDictionary<string, object?>>> reply)
    {
        rig.Injection.Bind<IBackendService>().ToValue(new ScriptedBackendService { CachingReply = reply });
        rig.Injection.Bind<ICacheService>().ToValue(new RecordingCacheService(rig.Journal));
        rig.Commands.Bind<StepSignal>().To<LoadCachingInformationCommand>().To<JournalStep>().InSequence();
        rig.Dispatch<StepSignal>();
    }

    /// <summary>
    /// Returns the service so that a test can check how many friend requests were made, including
    /// none.
    /// </summary>
    private ScriptedPlayerService RunFriendsStep(Action<Action<List<PlayerVO>>, Action<IReadOnlyDictionary<string, object?>>> reply)
    {
        var service = new ScriptedPlayerService { FriendsReply = reply };
        rig.Injection.Bind<IPlayerService>().ToValue(service);
        rig.Commands.Bind<StepSignal>().To<LoadFriendsCommand>().To<JournalStep>().InSequence();
        rig.Dispatch<StepSignal>();
        return service;
    }
}
