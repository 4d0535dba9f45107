/*
 * Runs the leaderboard signals end to end: a new user loads the boards, gets a computer-run
 * opponent and starts a friendly against it, and the results are compared with the backend's own
 * store. Binder connects models, services and commands to the rig's client; dispatching a signal
 * runs its commands, and rig.Pump turns until the answer is in. The steps build on one another:
 * the club must exist before Binder is called, and the player must be loaded before the country
 * board is asked for. Event sends a request and waits for its reply, while Read looks into the
 * store directly.
 */
using com.quorvane.larkspire.app;
using com.quorvane.larkspire.backend.cache;
using com.quorvane.larkspire.backend.messages;
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.club.model.impl;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.controller;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks.deserializer;
using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.mvcs.leaderboard.config;
using com.quorvane.larkspire.mvcs.leaderboard.controller;
using com.quorvane.larkspire.mvcs.leaderboard.model.api;
using com.quorvane.larkspire.mvcs.leaderboard.model.impl;
using com.quorvane.larkspire.mvcs.leaderboard.model.vo;
using com.quorvane.larkspire.mvcs.leaderboard.service.api;
using com.quorvane.larkspire.mvcs.leaderboard.service.impl.gamesparks;
using com.quorvane.larkspire.mvcs.game.config;
using com.quorvane.larkspire.mvcs.livematch.config;
using com.quorvane.larkspire.mvcs.livematch.model.api;
using com.quorvane.larkspire.mvcs.livematch.model.impl;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.mvcs.match.service.api;
using com.quorvane.larkspire.mvcs.match.service.impl.gamesparks;
using com.quorvane.larkspire.mvcs.player.model.api;
using com.quorvane.larkspire.mvcs.player.model.impl;
using com.quorvane.larkspire.mvcs.player.model.vo;
using com.quorvane.larkspire.mvcs.tournament.model.api;
using com.quorvane.larkspire.mvcs.tournament.model.impl;
using com.quorvane.larkspire.mvcs.tutorial.model.api;
using com.quorvane.larkspire.mvcs.tutorial.model.impl;
using com.quorvane.larkspire.util;
using Larkspire.BackendClient;
using Larkspire.Game.Tests.backend;
using Larkspire.Game.Tests.util;
using Larkspire.Injection;
using Larkspire.LocalBackend.Modules.Clubs;
using Larkspire.LocalBackend.Modules.Leagues;
using Larkspire.LocalBackend.Modules.Matches;
using Larkspire.LocalBackend.Modules.World;
using ClientSettings = Larkspire.BackendClient.BackendSettings;
using MatchType = com.quorvane.larkspire.mvcs.livematch.model.MatchType;

namespace Larkspire.Game.Tests.mvcs.leaderboard;

/// <summary>The leaderboard commands and service against the embedded backend with its shipped documents.</summary>
[Collection(nameof(GameTimerTests))]
public sealed class LeaderBoardScenarioTests : IDisposable
{
    private const long Now = 1_772_366_400_000;
    /// <summary>
    /// The inside of a JSON object without its braces, which Event adds before parsing.
    /// </summary>
    private const string Setup = "\"clubName\":\"Larks\",\"newLogoName\":\"clubLogos/logo_07\",\"cityName\":\"Leeds\"," +
        "\"primaryColor\":\"ff3300ff\",\"secondaryColor\":\"0000FF80\",\"tertiaryColor\":\"\",\"jerseyName\":\"stripes\"";

    private readonly EmbeddedBackendRig rig = new(Now);
    /// <summary>
    /// Binder binds this instance and players as values, so the test sees what the commands write
    /// and the commands see the player the test sets.
    /// </summary>
    private readonly LeaderBoardModel boards = new();
    private readonly PlayerModel players = new() { updateSignal = new com.quorvane.larkspire.mvcs.common.config.PlayerUpdatedSignal() };
    /// <summary>
    /// Boards in the order in which their update signals fired, filled by a listener that Binder
    /// adds.
    /// </summary>
    private readonly List<LeaderBoardVO> updated = [];

    public void Dispose() => rig.Dispose();

    [Fact]
    public void EveryTabLoadsItsBoardAndTheOpponentOfTheStepIsAComputerRunClubTheFriendlyAccepts()
    {
        var userId = rig.SignUp();
        // Event returns only after the reply has come without errors, so the club is set up before
        // the store is read for it.
        Event(new LogEventRequest("setupUser"), Setup);
        // Single makes the test fail here unless exactly one club belongs to the user; its realm,
        // league and step feed the requests below.
        var (club, world) = Read(transaction => (
            transaction.FindBy(ClubModule.Clubs, "playerId", userId).Single().Record,
            transaction.Get(WorldModule.Worlds, WorldModule.WorldId)!));
        var binder = Binder(club);
        // The country board's code is the account's location as the backend reports it.
        AccountDetailsResponse? details = null;
        rig.Client.Send(new AccountDetailsRequest(), response => details = response);
        // Sending does not wait for the reply, so pumping goes on until the callback has set
        // details.
        rig.Pump(() => details is not null);
        players.MyPlayer = binder.GetInstance<DeserializeService>().Deserialize<BackendData, PlayerVO>(details!.JsonData)!;
        // Checked before any board is loaded, because a wrong country here would otherwise surface
        // later as a puzzling country board.
        Assert.Equal((userId, world.CountryCode), (players.MyPlayer.id!.ToString(), players.MyPlayer.location.country));

        // The id a tab is loaded with depends on its type: the user's for global, country and
        // friends, the club's realm or league for the other two.
        var ids = new Dictionary<LeaderBoardType, string>
        {
            [LeaderBoardType.GLOBAL] = userId, [LeaderBoardType.COUNTRY] = userId, [LeaderBoardType.FRIENDS] = userId,
            [LeaderBoardType.REALM] = club.RealmId!, [LeaderBoardType.LEAGUE] = club.LeagueId!,
        };
        foreach (var (type, id) in ids)
        {
            binder.GetInstance<LoadLeaderBoardSignal>().Dispatch(type, ObjectId.FromString(id)!);
            // The friends load is not awaited, as it leaves no board in the model and the wait
            // would not end. The others are awaited one by one, which keeps updated in the order
            // of the dispatches.
            rig.Pump(() => type == LeaderBoardType.FRIENDS || boards.GetLeaderBoardByType(type) is not null);
        }

        Assert.Equal(
            [LeaderBoardType.GLOBAL, LeaderBoardType.COUNTRY, LeaderBoardType.REALM, LeaderBoardType.LEAGUE],
            updated.Select(board => board.boardType));
        // Finding the new user's own row rules out a board that arrived empty or belongs to a
        // different realm or league.
        Assert.All(updated, board => Assert.Contains(board.entries!, row => row.userId == userId));
        Assert.Null(boards.GetLeaderBoardByType(LeaderBoardType.FRIENDS));

        var heard = new List<LeaderBoardEntryVO>();
        // The listener is in place before the dispatch so that the update cannot be missed, and
        // its list also ends the pumping.
        binder.GetInstance<NpcOpponentUpdatedSignal>().AddListener(heard.Add);
        binder.GetInstance<LoadNpcOpponentSignal>().Dispatch(club.LeagueStep);
        rig.Pump(() => heard.Count > 0);

        var opponent = boards.npcOpponent!;
        // Looks the opponent up in the store by the club id the client received, so the checks
        // that follow rest on the backend's record and not on the client's copy.
        var stored = Read(transaction => transaction.Get(ClubModule.Clubs, opponent.clubId!.ToString())!);
        Assert.True(stored.IsNpc);
        Assert.Equal(club.LeagueStep, stored.LeagueStep);
        // The same step is not enough: the opponent has to be a member of the user's own league.
        Assert.Contains(Read(transaction => transaction.Get(LeagueCollections.Leagues, club.LeagueId!)!).ClubIds, id => id.Oid == stored.Id);

        // The panel's start: the friendly is created against the opponent and opened.
        var opened = new List<LiveMatchSetup>();
        // OpenMatchSignal comes at the end of creating the friendly, so an entry in this list
        // means that the match has arrived from the backend.
        binder.GetInstance<OpenMatchSignal>().AddListener(opened.Add);
        binder.GetInstance<CreateFriendlyMatchSignal>().Dispatch(opponent);
        rig.Pump(() => opened.Count > 0);

        var match = Assert.Single(opened).match!;
        // The user's club plays at home and the opponent is the guest; the stored match must then
        // name the same two clubs.
        Assert.Equal((MatchType.friendly, club.Id, opponent.clubId!.ToString()), (match.type, match.clubHome?.id?.ToString(), match.clubGuest?.id?.ToString()));
        var storedMatch = Read(transaction => transaction.Get(MatchesModule.Matches, match.id!.ToString()));
        Assert.Equal((club.Id, stored.Id), (storedMatch?.ClubHome, storedMatch?.ClubGuest));
    }

    /// <summary>
    /// Sends one event with the given attributes and returns the reply. Errors in the reply fail
    /// the test here, before later steps can stumble over a half-finished state.
    /// </summary>
    private LogEventResponse Event(LogEventRequest request, string attributes)
    {
        var data = BackendJson.Parse("{" + attributes + "}");
        foreach (var key in data.Keys)
        {
            // The type tests pick the overload of SetEventAttribute. Whatever is neither an object
            // nor text is sent as a whole number; var matches null too, which Convert.ToInt64
            // turns into 0. Setup holds nothing but text, so it stays in the string branch, its
            // empty tertiaryColor included.
            switch (data[key])
            {
                case BackendData nested:
                    request.SetEventAttribute(key, nested);
                    break;
                case string text:
                    request.SetEventAttribute(key, text);
                    break;
                case var number:
                    request.SetEventAttribute(key, Convert.ToInt64(number, System.Globalization.CultureInfo.InvariantCulture));
                    break;
            }
        }

        LogEventResponse? reply = null;
        rig.Client.Send(request, response => reply = response);
        rig.Pump(() => reply is not null);
        Assert.Null(reply!.Errors);
        return reply;
    }

    /// <summary>
    /// The transaction is disposed as soon as read returns, so read must hand back finished values.
    /// A lazy query would be evaluated after its transaction had ended, which is why the callers
    /// finish with Single or Get.
    /// </summary>
    private T Read<T>(Func<Larkspire.LocalBackend.Store.StoreTransaction, T> read)
    {
        using var transaction = rig.Host.Store.Begin();
        return read(transaction);
    }

    private InjectionBinder Binder(ClubRecord own)
    {
        var binder = new InjectionBinder();
        // Constructed for what it does with the client's messages; the object itself is not kept.
        new ScriptMessageTypes(rig.Client.Messages);
        binder.Bind<IBackendClient>().ToValue(rig.Client);
        binder.Bind<IUiMessageFactory>().ToValue(new RecordingMessageFactory());
        binder.Bind<LogoutSignal>().ToValue(new LogoutSignal());
        binder.Bind<ClientSettings>().ToValue(new ClientSettings { AppVersion = "0.1.0", PlatformName = "Linux" });
        binder.Bind<IInjectionBinder>().ToValue(binder);
        // The cache takes its time from the static GameTimer, and Init runs before the binding so
        // that whoever receives the cache finds it ready.
        var cache = new MemoryCacheService(() => GameTimer.Now);
        cache.Init(1, "installation-1");
        binder.Bind<ICacheService>().ToValue(cache);
        binder.Bind<DeserializeService>().ToSingleton();
        binder.Bind<ILeaderBoardModel>().ToValue(boards);
        binder.Bind<IPlayerModel>().ToValue(players);
        binder.Bind<ILeaderBoardService>().To<GameSparksLeaderBoardService>().ToSingleton();
        // Signals are bound as singletons because the listener, the dispatcher and the command
        // binding must meet on one instance; a listener on a second instance would hear nothing.
        binder.Bind<LoadLeaderBoardSignal>().ToSingleton();
        binder.Bind<LeaderBoardUpdatedSignal>().ToSingleton();
        binder.Bind<LoadNpcOpponentSignal>().ToSingleton();
        binder.Bind<NpcOpponentUpdatedSignal>().ToSingleton();
        var clubs = new ClubModel();
        // Only the id is taken from the stored club. It is what the friendly's home side is
        // compared with at the end.
        clubs.MyClub = clubs.GetById(own.Id);
        binder.Bind<IClubModel>().ToValue(clubs);
        binder.Bind<IMatchModel>().ToValue(new MatchModel());
        binder.Bind<ITournamentModel>().To<TournamentModel>().ToSingleton();
        binder.Bind<ITutorialModel>().ToValue(new TutorialModel());
        binder.Bind<IMatchService>().To<GamesSparksMatchService>().ToSingleton();
        binder.Bind<MatchUpdatedSignal>().ToSingleton();
        binder.Bind<UnfinishedMatchesUpdatedSignal>().ToSingleton();
        binder.Bind<StartMatchSignal>().ToSingleton();
        binder.Bind<OpenMatchSignal>().ToSingleton();
        binder.Bind<LoadClubSignal>().ToSingleton();
        binder.Bind<CreateFriendlyMatchSignal>().ToSingleton();
        // Added before Binder returns, so no board update can come before the listener.
        binder.GetInstance<LeaderBoardUpdatedSignal>().AddListener(updated.Add);
        var commands = new SignalCommandBinder { injectionBinder = binder };
        // In sequence, so that the mapping configuration has run by the time the load command
        // starts.
        commands.Bind<LoadLeaderBoardSignal>().To<LoadLeaderBoardMappingConfigurationCommand>().To<LoadLeaderBoardCommand>().InSequence();
        commands.Bind<LoadNpcOpponentSignal>().To<LoadNpcOpponentCommand>();
        commands.Bind<CreateFriendlyMatchSignal>().To<CreateFriendlyMatchCommand>();
        return binder;
    }
}
