using com.quorvane.larkspire.mvcs.club.model.impl;
using com.quorvane.larkspire.mvcs.common.model.impl;
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.impl;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.loan.model.impl;
using com.quorvane.larkspire.mvcs.relationship.model.impl;
using com.quorvane.larkspire.mvcs.season.service.impl.gamesparks.deserializer;
using com.quorvane.larkspire.util;
using Larkspire.BackendClient;
using Larkspire.BackendClient.Testing;
using Larkspire.Engine;
using Larkspire.Game.Tests.util;
using Larkspire.LocalBackend.Clock;
using Larkspire.LocalBackend.Execution;
using Larkspire.LocalBackend.Hosting;
using Larkspire.LocalBackend.Modules;
using Larkspire.LocalBackend.Modules.Clubs;
using Larkspire.LocalBackend.Modules.FieldPlayers;
using ClientSettings = Larkspire.BackendClient.BackendSettings;

namespace Larkspire.Game.Tests.mvcs.fieldPlayer;

/// <summary>The backend draws a new squad's ages and birth times by the same game year the game counts ages with.</summary>
[Collection(nameof(GameTimerTests))]
public sealed class SeededAgesTests : IDisposable
{
    private const long Now = 1_772_366_400_000;

    private static readonly string Properties = Path.Combine(AppContext.BaseDirectory, "assets", "backend", "config", "properties");

    private readonly string data = Directory.CreateTempSubdirectory("larkspire-ages-").FullName;
    private readonly HeadlessEngine engine = EngineAt.Millis(Now);
    private readonly FakeMonotonicClock clock = new(5_000);
    private readonly ManualFrameCounter frames = new();
    private readonly BackendHost host;

    public SeededAgesTests()
    {
        GameTimer.ResetForTests();
        host = BackendHost.Start(
            new BackendHostOptions
            {
                DataFolder = Path.Combine(data, "backend"),
                Log = new RecordingBackendLog(),
                ExecutorMode = ExecutorMode.Inline,
                Clock = new ManualBackendClock(Now),
                AssetsFolder = Path.Combine(AppContext.BaseDirectory, "assets", "backend"),
            },
            [.. FeatureModules.Create([])]);
    }

    public void Dispose()
    {
        host.Dispose();
        engine.Dispose();
        Directory.Delete(data, recursive: true);
        GameTimer.ResetForTests();
    }

    [Fact]
    public void TheGameReadsEverySeededPlayersAgeFromItsBirthTime()
    {
        var userId = SignUp();
        using var transaction = host.Store.Begin();
        var club = transaction.FindBy(ClubModule.Clubs, "playerId", userId).Single().Record;
        var squad = FieldPlayerCollections.OfClub(transaction, club.Id);
        var model = new FieldPlayerModel
        {
            configurationModel = new ConfigurationModel
            {
                SeasonConfiguration = new SeasonPropertyDeserializer().Deserialize(Document("season.json")),
                GameConfiguration = new GameConfigurationDeserializer().Deserialize(Document("game.json")),
            },
            loanModel = new LoanModel(),
            relationshipModel = new RelationshipModel(),
            clubModel = new ClubModel(),
            balancing = new FieldPlayerBalancingVO(),
        };

        Assert.Equal(22, squad.Count);
        Assert.All(squad, player => Assert.Equal(player.Age, model.CalculateAge(player.BirthTime)));
        Assert.Contains(squad, player => player.Age != squad[0].Age);
    }

    private static Larkspire.BackendClient.BackendData Document(string file) => BackendJson.Parse(File.ReadAllText(Path.Combine(Properties, file)));

    private string SignUp()
    {
        using var client = new Larkspire.BackendClient.BackendClient(new BackendClientInputs
        {
            Transport = host.CreateTransport(clock),
            Settings = new ClientSettings { AppVersion = "0.1.0", PlatformName = "Linux" },
            DeviceIds = new FixedDeviceIdProvider("installation-1"),
            Sessions = new MemorySessionStore(),
            Preferences = new MemoryKeyValueStore(),
            DurableRequests = new MemoryDurableRequestStore(),
            Clock = clock,
            Frames = frames,
            Log = new RecordingBackendLog(),
        });
        var request = new DeviceSecretAuthenticationRequest().SetDeviceSecret(new DeviceSecret(data).Value);
        request.SetDeviceId(client.DeviceId);
        string? userId = null;
        client.Send(request, response => userId = response.UserId ?? "");
        for (var i = 0; i < 300 && userId is null; i++)
        {
            frames.Advance();
            clock.Advance(33);
            host.RunPending();
            client.Pump();
            engine.Step();
        }

        Assert.False(string.IsNullOrEmpty(userId));
        return userId!;
    }
}
