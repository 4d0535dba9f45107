/*
 * Computes the team chemistry of one squad twice, with the backend's SquadDynamicRules and with
 * the device's SquadDynamicModel, and demands identical results. Squad builds backend records for
 * a named case; the test hands them to the rules directly, and Device converts the same records
 * into the game's value objects and models. Both sides read the same shipped property documents
 * and stand at the same moment, Now, because ages follow from birth times. A change to the rules
 * on one side has to be made on the other as well, or these cases fail.
 */
using com.quorvane.larkspire.mvcs.club.model.impl;
using com.quorvane.larkspire.mvcs.common.model.impl;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.impl;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.season.service.impl.gamesparks.deserializer;
using com.quorvane.larkspire.mvcs.squadDynamic.config;
using com.quorvane.larkspire.mvcs.squadDynamic.model.impl;
using com.quorvane.larkspire.mvcs.squadDynamic.model.vo;
using com.quorvane.larkspire.mvcs.staff.model.impl;
using com.quorvane.larkspire.util;
using Larkspire.BackendClient;
using Larkspire.Engine;
using Larkspire.Game.Tests.util;
using Larkspire.LocalBackend.Modules;
using Larkspire.LocalBackend.Modules.FieldPlayers;
using Larkspire.LocalBackend.Modules.SquadDynamics;
using Larkspire.LocalBackend.Modules.World;

namespace Larkspire.Game.Tests.mvcs.squadDynamic;

/// <summary>
/// The backend's copy of the team chemistry rules and the device's model give the same values for the same squad
/// under the shipped documents, so another club's screen shows what its own manager sees.
/// </summary>
[Collection(nameof(GameTimerTests))]
public sealed class SquadDynamicCrossTests : IDisposable
{
    private const long Now = 1_772_366_400_000;
    private const string ClubId = "6a0000000000000000000c01";

    /// <summary>
    /// The documents are read from the output folder of the tests, so they have to be copied there
    /// by the build; a missing one fails the test when it is read.
    /// </summary>
    private static readonly string Properties = Path.Combine(AppContext.BaseDirectory, "assets", "backend", "config", "properties");

    /// <summary>
    /// The engine's clock is put at Now before the constructor body resets GameTimer, so the device
    /// side reckons with the moment that the backend receives as an argument.
    /// </summary>
    private readonly HeadlessEngine engine = EngineAt.Millis(Now);
    private int number;

    public SquadDynamicCrossTests() => GameTimer.ResetForTests();

    public void Dispose()
    {
        GameTimer.ResetForTests();
        engine.Dispose();
    }

    private static BackendData Document(string file) => BackendJson.Parse(File.ReadAllText(Path.Combine(Properties, file)));

    /// <summary>
    /// The length of one player year in real milliseconds: the real days of a season day count,
    /// sped up by the game speed. A duration of 28 with speed 2 gives 14 days. A missing, zero or
    /// negative speed counts as 1, which also avoids a division by zero.
    /// </summary>
    private static double YearMs()
    {
        var speed = Document("game.json").GetDouble("gameSpeed") ?? 1;
        return SeasonSettings.Read(Document("season.json")).RealTimeDayDuration * (double)SeasonSettings.DayMs / (speed > 0 ? speed : 1);
    }

    /// <summary>
    /// Builds a record whose age is expressed through its birth time: Now less the years times
    /// YearMs. Only the leading run of active slots is counted, so (25, true), (3, false) gives 1,
    /// while an active slot behind an inactive one would not count. The running number keeps ids
    /// distinct and of equal length up to 99.
    /// </summary>
    private FieldPlayerRecord Player(int position, double strength, double moral, double ageYears, params (int Type, bool Active)[] slots) => new()
    {
        Id = new StoredOid("6a00000000000000000001" + (++number).ToString("00", System.Globalization.CultureInfo.InvariantCulture)),
        ClubId = new StoredOid(ClubId),
        BestPosition = position,
        Strength = strength,
        Moral = moral,
        BirthTime = Now - (long)(ageYears * YearMs()),
        SkillSlots = [.. slots.Select(slot => new FieldPlayerSkillSlotRecord { Type = slot.Type })],
        ActiveSkillSlots = slots.TakeWhile(slot => slot.Active).Count(),
    };

    /// <summary>
    /// Each name stands for a kind of input: a drawn squad that is the same on each run thanks to
    /// its fixed seed, no players, a single one, repeated, inactive and missing skill slots, and
    /// strengths that add up to -3 instead of a positive total. An unknown name throws, so a typo
    /// in a case cannot pass as an empty squad.
    /// </summary>
    private List<FieldPlayerRecord> Squad(string squad) => squad switch
    {
        "seeded" => SquadBuilder.Build(new WorldDraw("larkspire", "squad", 3), new WorldRecord { Seed = "larkspire", CountryCode = WorldNames.Current.FirstNames.Keys.First() }, ClubId, null,
            Now, YearMs(), () => "6a00000000000000000001" + (++number).ToString("00", System.Globalization.CultureInfo.InvariantCulture)),
        "empty" => [],
        "one player" => [Player(1, 60, 9, 19.5)],
        "traits" =>
        [
            Player(1, 60, 3, 30, (3, true), (2, true)),
            Player(1, 55, 7, 31, (25, true), (3, false)),
            Player(2, 70, 8.5, 22, (2, true), (2, true), (25, true)),
            Player(2, 70, 0.5, 35.2),
        ],
        "no strength" => [Player(4, 0, 5, 26), Player(4, 0, 5, 26), Player(5, 0, 6, 27), Player(5, -3, 6, 27)],
        _ => throw new ArgumentOutOfRangeException(nameof(squad)),
    };

    [Theory]
    [InlineData("seeded")]
    [InlineData("empty")]
    [InlineData("one player")]
    [InlineData("traits")]
    [InlineData("no strength")]
    public void TheBackendAndTheDeviceComputeTheSameValues(string squad)
    {
        var players = Squad(squad);

        var backend = SquadDynamicRules.Compute(Document("SquadDynamic.json"), players, Now, YearMs())
            .Select(property => $"{property.Key} {property.Value} {property.Influence}");

        // Key, value and influence are compared as text and in order. The number types of the two
        // sides may therefore differ, but there is no tolerance: any difference that shows in the
        // printed number fails.
        Assert.Equal(backend, Device(players).properties.Select(property => $"{property.key} {property.value} {property.influence}"));
    }

    /// <summary>
    /// Rebuilds the records as the device would hold them and lets its model compute. Strength and
    /// moral are narrowed from double to float on the way, so the comparison covers that loss as
    /// well.
    /// </summary>
    private SquadDynamicVO Device(List<FieldPlayerRecord> players)
    {
        var clubs = new ClubModel();
        // The players below get this same club instance, which ties them to the club whose
        // chemistry is computed.
        clubs.MyClub = clubs.GetById(ClubId);
        var configuration = new ConfigurationModel
        {
            SeasonConfiguration = new SeasonPropertyDeserializer().Deserialize(Document("season.json")),
            GameConfiguration = new GameConfigurationDeserializer().Deserialize(Document("game.json")),
            SquadDynamicConfiguration = new SquadDynamicPropertyDeserializer().Deserialize(Document("SquadDynamic.json")),
        };
        var fieldPlayers = new FieldPlayerModel { clubModel = clubs, configurationModel = configuration };
        foreach (var record in players)
        {
            fieldPlayers.Add(new FieldPlayerVO
            {
                id = record.Id.Oid,
                club = clubs.MyClub,
                updateTimeStamp = 1f,
                bestPosition = (FieldPlayerPosition)record.BestPosition,
                strength = (float)record.Strength,
                moral = (float)record.Moral,
                birthTime = record.BirthTime,
                skillSlots = [.. record.SkillSlots.Select(slot => new FieldPlayerSkillVo { type = (FieldPlayerSkill)slot.Type })],
                activeSkillSlots = record.ActiveSkillSlots,
            });
        }

        // The staff model stays empty, matching the backend call, which is given no staff either.
        return new SquadDynamicModel
        {
            SquadDynamicUpdated = new SquadDynamicsUpdatedSignal(),
            ConfigurationModel = configuration,
            ClubModel = clubs,
            fieldPlayerModel = fieldPlayers,
            EmployeeInstanceModel = new EmployerInstanceModel(),
        }.CalculateMySquadDynamic();
    }
}
