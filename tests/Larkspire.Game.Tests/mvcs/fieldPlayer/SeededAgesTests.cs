using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.club.model.impl;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.common.model.impl;
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks;
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks.deserializer;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.api;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.impl;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.service.impl.gamesparks;
using com.quorvane.larkspire.mvcs.inventory.model.vo;
using com.quorvane.larkspire.mvcs.livematch.model.api;
using com.quorvane.larkspire.mvcs.livematch.model.impl;
using com.quorvane.larkspire.mvcs.loan.model.api;
using com.quorvane.larkspire.mvcs.loan.model.impl;
using com.quorvane.larkspire.mvcs.player.model.api;
using com.quorvane.larkspire.mvcs.player.model.impl;
using com.quorvane.larkspire.mvcs.relationship.model.impl;
using com.quorvane.larkspire.mvcs.season.service.impl.gamesparks.deserializer;
using com.quorvane.larkspire.util;
using Larkspire.BackendClient;
using Larkspire.Game.Tests.backend;
using Larkspire.Game.Tests.util;
using Larkspire.Injection;
using Larkspire.LocalBackend.Modules.Clubs;
using Larkspire.LocalBackend.Modules.FieldPlayers;

namespace Larkspire.Game.Tests.mvcs.fieldPlayer;

/// <summary>
/// The backend draws a new squad's ages and birth times by the same game year the game counts ages with, and a guest's
/// seeded squad, loaded through the field player service from the embedded backend, reads back whole.
/// </summary>
[Collection(nameof(GameTimerTests))]
public sealed class SeededAgesTests : IDisposable
{
    private const long Now = 1_772_366_400_000;

    private static readonly string Properties = Path.Combine(AppContext.BaseDirectory, "assets", "backend", "config", "properties");

    private readonly EmbeddedBackendRig rig = new(Now);

    public void Dispose() => rig.Dispose();

    [Fact]
    public void TheGameReadsEverySeededPlayersAgeFromItsBirthTime()
    {
        var userId = rig.SignUp();
        using var transaction = rig.Host.Store.Begin();
        var club = transaction.FindBy(ClubModule.Clubs, "playerId", userId).Single().Record;
        var squad = FieldPlayerCollections.OfClub(transaction, club.Id);
        var model = ShippedFieldPlayerModel(new ClubModel());
        model.balancing = new FieldPlayerBalancingVO();

        Assert.Equal(22, squad.Count);
        Assert.All(squad, player => Assert.Equal(player.Age, model.CalculateAge(player.BirthTime)));
        Assert.Contains(squad, player => player.Age != squad[0].Age);
    }

    [Fact]
    public void AGuestsTwentyTwoSeededPlayersLoadWithAgesMarketValuesAndPotentialStars()
    {
        var userId = rig.SignUp();
        string clubId;
        using (var transaction = rig.Host.Store.Begin())
        {
            clubId = transaction.FindBy(ClubModule.Clubs, "playerId", userId).Single().Record.Id;
        }

        var clubs = new ClubModel();
        var fieldPlayers = ShippedFieldPlayerModel(clubs);
        clubs.MyClub = clubs.GetById(clubId);
        var service = NewService(clubs, fieldPlayers);

        service.LoadSkillPointsBalancing(balancing => fieldPlayers.balancing = balancing, Fail);
        rig.Pump(() => fieldPlayers.balancing is not null);
        List<FieldPlayerVO>? squad = null;
        service.LoadFieldPlayers(clubs.MyClub, players => squad = players, Fail);
        rig.Pump(() => squad is not null);
        service.Finish();

        Assert.Equal(22, squad!.Count);
        Assert.All(squad, player =>
        {
            Assert.Same(fieldPlayers.GetById(player.id), player);
            Assert.Same(clubs.MyClub, player.club);
            Assert.Equal(userId, player.player!.id!.ToString());
            Assert.InRange(player.age, 16, 40);
            Assert.True(player.marketValue > 0, player + " has no market value");
            Assert.InRange(player.potentialStars!.stars, 1, 10);
            Assert.NotEmpty(player.firstName);
            Assert.Equal((byte)(int)player.strength, player.positionValues![player.bestPosition]);
        });
        Assert.Equal(22, fieldPlayers.GetByClubId(clubId).Count);
    }

    private FieldPlayerService NewService(ClubModel clubs, FieldPlayerModel fieldPlayers)
    {
        var service = new FieldPlayerService();
        rig.ServiceBinder(clubs, fieldPlayers).Inject(service);
        return service;
    }

    // Ages counted with the shipped season and game documents; no balancing until a test sets or loads one.
    private static FieldPlayerModel ShippedFieldPlayerModel(ClubModel clubs) => new()
    {
        configurationModel = new ConfigurationModel
        {
            SeasonConfiguration = new SeasonPropertyDeserializer().Deserialize(Document("season.json")),
            GameConfiguration = new GameConfigurationDeserializer().Deserialize(Document("game.json")),
        },
        loanModel = new LoanModel(),
        relationshipModel = new RelationshipModel(),
        clubModel = clubs,
    };

    private static void Fail(IReadOnlyDictionary<string, object?> errors) => EmbeddedBackendRig.Fail(errors);

    private static BackendData Document(string file) => BackendJson.Parse(File.ReadAllText(Path.Combine(Properties, file)));
}
