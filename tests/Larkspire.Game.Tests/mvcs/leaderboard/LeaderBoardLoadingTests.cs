/*
 * Runs the leaderboard load commands against scripted services, without a backend or a screen. The
 * constructor binds the services, models and signals into one injection binder and attaches the
 * commands to the two load signals. A test scripts errors or player data, dispatches a signal, and
 * then reads the recorded calls, the boards heard on the updated signal, the model and the log.
 * Loading a board is a sequence of two commands, the mapping first and the board second, so the
 * order of the recorded calls matters. The clock comes from the headless engine, which lets tests
 * move time by hand.
 */
using System.Globalization;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.common.service.api;
using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.mvcs.facebook.service.api;
using com.quorvane.larkspire.mvcs.leaderboard.config;
using com.quorvane.larkspire.mvcs.leaderboard.controller;
using com.quorvane.larkspire.mvcs.leaderboard.model.api;
using com.quorvane.larkspire.mvcs.leaderboard.model.impl;
using com.quorvane.larkspire.mvcs.leaderboard.model.vo;
using com.quorvane.larkspire.mvcs.leaderboard.service.api;
using com.quorvane.larkspire.mvcs.leaderboard.service.impl.mock;
using com.quorvane.larkspire.mvcs.player.model.api;
using com.quorvane.larkspire.mvcs.player.model.impl;
using com.quorvane.larkspire.mvcs.player.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Game.Tests.mvcs.common.controller;
using Larkspire.Game.Tests.mvcs.common.controller.social;
using Larkspire.Game.Tests.util;
using Larkspire.Injection;

namespace Larkspire.Game.Tests.mvcs.leaderboard;

/// <summary>The load commands over a scripted service on the device's test clock.</summary>
[Collection(nameof(LocalizationFixture))]
public sealed class LeaderBoardLoadingTests : LocalizationFixture
{
    /// <summary>
    /// The player's own id, and the one Load dispatches by default; tests that must see the
    /// dispatched id in a short code pass a different one.
    /// </summary>
    private const string OwnId = "0123456789abcdef01234567";

    private readonly HeadlessEngine engine = new(new EngineOptions { LogToConsole = false });
    private readonly InjectionBinder binder = new();
    private readonly SignalCommandBinder commands;
    /// <summary>
    /// Records each request as text in Calls, such as "mapping", "board:global" or "npc:3", in the
    /// order made. Setting one of its error dictionaries makes the matching request fail until it
    /// is set back to null.
    /// </summary>
    private readonly ScriptedLeaderBoardService service = new();
    private readonly ScriptedFacebookService facebook = new();
    private readonly ScriptedAuthentication authentication = new();
    private readonly ScriptedDialogs dialogs = new();
    private readonly LeaderBoardModel model = new();
    private readonly PlayerModel playerModel = new() { updateSignal = new com.quorvane.larkspire.mvcs.common.config.PlayerUpdatedSignal() };
    /// <summary>
    /// Collects each board announced by the updated signal, so an empty list means that no load got
    /// as far as an announcement.
    /// </summary>
    private readonly List<LeaderBoardVO> updated = [];

    public LeaderBoardLoadingTests()
    {
        Localization.language = "English";
        playerModel.MyPlayer = new PlayerVO { id = ObjectId.FromString(OwnId) };
        // The country board takes its short code from here, not from the id in the signal.
        playerModel.MyPlayer.location.country = "DE";
        binder.Bind<ILeaderBoardService>().ToValue(service);
        binder.Bind<ILeaderBoardModel>().ToValue(model);
        binder.Bind<IPlayerModel>().ToValue(playerModel);
        binder.Bind<IFacebookService>().ToValue(facebook);
        binder.Bind<IAuthenticationService>().ToValue(authentication);
        binder.Bind<IUiMessageFactory>().ToValue(dialogs);
        // Signals are singletons because the listener added below and the dispatches in the tests
        // must reach the same instance; separate instances would never hear each other.
        binder.Bind<LoadLeaderBoardSignal>().ToSingleton();
        binder.Bind<LoadNpcOpponentSignal>().ToSingleton();
        binder.Bind<LeaderBoardUpdatedSignal>().ToSingleton();
        binder.Bind<NpcOpponentUpdatedSignal>().ToSingleton();
        binder.GetInstance<LeaderBoardUpdatedSignal>().AddListener(updated.Add);
        commands = new SignalCommandBinder { injectionBinder = binder };
        // InSequence makes the board command wait for the mapping command and lets a failed
        // mapping stop it. The boards are expected to carry the mapping, so the order cannot be
        // turned round.
        commands.Bind<LoadLeaderBoardSignal>().To<LoadLeaderBoardMappingConfigurationCommand>().To<LoadLeaderBoardCommand>().InSequence();
        commands.Bind<LoadNpcOpponentSignal>().To<LoadNpcOpponentCommand>();
    }

    /// <summary>
    /// The engine this class created goes first, then the base fixture undoes its own set-up.
    /// </summary>
    public override void Dispose()
    {
        engine.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// NONE loads the mapping and stops there. COUNTRY is completed with the player's "DE", REALM
    /// and LEAGUE with the id sent in the signal, and FRIENDS asks for "global" through the social
    /// request instead of the plain one.
    /// </summary>
    [Theory]
    [InlineData(LeaderBoardType.NONE, "mapping", 0)]
    [InlineData(LeaderBoardType.GLOBAL, "mapping board:global", 1)]
    [InlineData(LeaderBoardType.COUNTRY, "mapping board:country.country.DE", 1)]
    [InlineData(LeaderBoardType.REALM, "mapping board:realm.realmId.bbbbbbbbbbbbbbbbbbbbbbbb", 1)]
    [InlineData(LeaderBoardType.LEAGUE, "mapping board:league.leagueId.bbbbbbbbbbbbbbbbbbbbbbbb", 1)]
    [InlineData(LeaderBoardType.FRIENDS, "mapping social:global", 1)]
    public void EachTypeAsksForItsShortCodeAndTheBoardIsStoredUnderItsType(LeaderBoardType type, string calls, int boards)
    {
        Load(type, "bbbbbbbbbbbbbbbbbbbbbbbb");

        Assert.Equal(calls, string.Join(" ", service.Calls));
        Assert.Equal(boards, updated.Count);
        if (boards == 1)
        {
            // The announced board must be the stored object itself, not an equal copy.
            Assert.Same(updated[0], model.GetLeaderBoardByType(type));
            Assert.Equal(type, updated[0].boardType);
            Assert.Same(model.mappingConfiguration, updated[0].mappingConfiguration);
        }
    }

    [Fact]
    public void AFailedMappingStopsTheSequenceAndTheNextSignalTriesAgain()
    {
        // The first dispatch records just "mapping" because its error ends the sequence. The
        // second finds no mapping yet, asks again and goes on to the board, which gives "mapping
        // mapping board:global" and a single update.
        using var log = new LogCapture();
        service.MappingErrors = new Dictionary<string, object?> { ["error"] = "timeout" };
        Load(LeaderBoardType.GLOBAL);
        service.MappingErrors = null;
        Load(LeaderBoardType.GLOBAL);

        Assert.Equal("mapping mapping board:global", string.Join(" ", service.Calls));
        Assert.Contains("Unable to load leader board mapping configuration", log.At(GameLogLevel.Error));
        Assert.Single(updated);
    }

    [Fact]
    public void ALinkedAccountIsAskedForTheFriendsPermissionOnceADayAndTheBoardIsRequestedEveryTime()
    {
        // A Facebook id on the player is what makes the account count as linked; without one the
        // permission is not checked.
        playerModel.MyPlayer!.facebookData.id = "profile-1";
        engine.Clock.SetUtcNow(new DateTime(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc));

        Load(LeaderBoardType.FRIENDS);
        // 23 hours 59 minutes after the first check, so no new one is made.
        engine.Clock.SetUtcNow(new DateTime(2026, 3, 2, 11, 59, 0, DateTimeKind.Utc));
        Load(LeaderBoardType.FRIENDS);
        // 24 hours 1 minute after the first check but just two minutes after the second load. A
        // check here shows that a load which skips the check does not renew the stored time.
        engine.Clock.SetUtcNow(new DateTime(2026, 3, 2, 12, 1, 0, DateTimeKind.Utc));
        Load(LeaderBoardType.FRIENDS);

        Assert.Equal(["check:user_friends", "check:user_friends"], facebook.Calls);
        Assert.Equal(3, service.Calls.Count(call => call == "social:global"));
        // The stored time must parse under the invariant culture, as it would otherwise be read
        // back as "never asked" and the daily limit would be lost.
        var stored = LocalPreferences.Store.GetString(LoadLeaderBoardCommand.PLAYER_PREF_FRIENDS_PERMISSION_TIME, "");
        Assert.True(DateTime.TryParse(stored, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out _));
    }

    /// <summary>
    /// The current time is 18:00. A stored 12:00 of the same day is 6 hours old and counts as
    /// recent, 12:00 of the day before is 30 hours old and does not, and empty or unreadable text
    /// is treated as no earlier request instead of throwing.
    /// </summary>
    [Theory]
    [InlineData("", false)]
    [InlineData("not a date", false)]
    [InlineData("2026-03-01T12:00:00.0000000", true)]
    [InlineData("2026-02-28T12:00:00.0000000", false)]
    public void AStoredTextThatIsNoDateCountsAsNeverAsked(string stored, bool recently) =>
        Assert.Equal(recently, LoadLeaderBoardCommand.AskedRecently(stored, new DateTime(2026, 3, 1, 18, 0, 0)));

    /// <summary>
    /// Confirming adds one login and one link call with the token from that login. Cancelling adds
    /// neither, and in both cases the friends board is still requested.
    /// </summary>
    [Theory]
    [InlineData(true, "check:user_friends login:True", "link:token-2:False:True:False")]
    [InlineData(false, "check:user_friends", "")]
    public void ARefusedPermissionAsksToRenewItAndConfirmingLogsInAgainAndConnects(bool confirm, string socialCalls, string links)
    {
        playerModel.MyPlayer!.facebookData.id = "profile-1";
        facebook.FriendsGranted = false;

        Load(LeaderBoardType.FRIENDS);
        // Assert.Single also proves that one refusal opens one dialog and no second.
        var dialog = Assert.Single(dialogs.OpenMessages);
        Assert.Equal(Localization.Get("dialog_headline_renew_friends_permission", true), dialog.Headline);
        if (confirm)
        {
            dialog.Confirm();
        }
        else
        {
            dialog.Cancel();
        }

        Assert.Equal(socialCalls, string.Join(" ", facebook.Calls));
        Assert.Equal(links, string.Join(" ", authentication.Calls));
        Assert.Contains("social:global", service.Calls);
    }

    /// <summary>
    /// The player has no Facebook id here, so the permission check is left out but the board is
    /// still requested. The NOTSOCIAL answer under "currentUser" is an expected outcome: it stores
    /// nothing and logs no error, unlike other failures.
    /// </summary>
    [Fact]
    public void AnAccountWithoutLinkFailsQuietlyOnNotSocial()
    {
        using var log = new LogCapture();
        service.BoardErrors = new Dictionary<string, object?> { ["currentUser"] = "NOTSOCIAL" };

        Load(LeaderBoardType.FRIENDS);

        Assert.Empty(facebook.Calls);
        Assert.Contains("social:global", service.Calls);
        Assert.Empty(updated);
        Assert.Empty(log.At(GameLogLevel.Error));
    }

    [Fact]
    public void AFailedBoardIsLoggedAndNothingIsStored()
    {
        using var log = new LogCapture();
        service.BoardErrors = new Dictionary<string, object?> { ["error"] = "boom" };

        Load(LeaderBoardType.GLOBAL);

        Assert.Empty(updated);
        // The model must stay empty as well, so that a failed load cannot be taken for a board
        // without entries.
        Assert.Null(model.GetLeaderBoardByType(LeaderBoardType.GLOBAL));
        Assert.Contains(log.At(GameLogLevel.Error), text => text.StartsWith("Cannot load leaderboard", StringComparison.Ordinal));
    }

    [Fact]
    public void TheOpponentIsStoredAndAnnouncedAndAFailureIsLoggedWithoutSignal()
    {
        var heard = new List<LeaderBoardEntryVO>();
        binder.GetInstance<NpcOpponentUpdatedSignal>().AddListener(heard.Add);
        binder.GetInstance<LoadNpcOpponentSignal>().Dispatch(3);
        using var log = new LogCapture();
        // Set between the two dispatches, so opponent 3 loads and opponent 4 fails. The single
        // announcement and the stored opponent therefore both come from the first dispatch, and a
        // failure does not clear what was stored.
        service.OpponentErrors = new Dictionary<string, object?> { ["error"] = "boom" };
        binder.GetInstance<LoadNpcOpponentSignal>().Dispatch(4);

        Assert.Equal(["npc:3", "npc:4"], service.Calls);
        Assert.Same(service.Opponent, Assert.Single(heard));
        Assert.Same(service.Opponent, model.npcOpponent);
        Assert.Contains(log.At(GameLogLevel.Error), text => text.StartsWith("Cannot load npc opponent", StringComparison.Ordinal));
    }

    [Fact]
    public void OfflineBoardsAreEmptyAndTheOfflineOpponentFailsThroughTheErrorCallback()
    {
        var mock = new MockLeaderBoardService();
        LeaderBoardVO? board = null;
        LeaderBoardVO? friends = null;
        IReadOnlyDictionary<string, object?>? errors = null;

        mock.LoadLeaderBoard("global", b => board = b, _ => { });
        mock.LoadSocialLeaderBoard("global", b => friends = b, _ => { });
        // The success callback fails the test if it runs. The results are read straight after the
        // calls, so the mock has to answer before it returns.
        mock.LoadRandomNpcOpponent(1, _ => Assert.Fail("no opponent offline"), e => errors = e);

        Assert.Equal(("mockLeagueLeaderBoard", "mockFriendsLeaderBoard"), (board!.id!.ToString(), friends!.id!.ToString()));
        Assert.Empty(board.entries!);
        Assert.Empty(friends.entries!);
        Assert.NotNull(errors);
    }

    /// <summary>
    /// The signal carries an id for each type, but just REALM and LEAGUE show it in their short
    /// code, so other tests can leave the default.
    /// </summary>
    private void Load(LeaderBoardType type, string id = OwnId) =>
        binder.GetInstance<LoadLeaderBoardSignal>().Dispatch(type, ObjectId.FromString(id)!);
}
