/*
 * Follows the manager level table through its stages: the JSON reader, the service that fetches
 * the property, a mock service and the command that stores the result. Rows keep their received
 * order up to the command, which sorts them by experience before they reach the model. Text turns
 * rows into "level/xp/mp", so order and values are compared as one string.
 */
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.managerSkills.controller;
using com.quorvane.larkspire.mvcs.managerSkills.model.api;
using com.quorvane.larkspire.mvcs.managerSkills.model.impl;
using com.quorvane.larkspire.mvcs.managerSkills.model.vo;
using com.quorvane.larkspire.mvcs.managerSkills.service.api;
using com.quorvane.larkspire.mvcs.managerSkills.service.impl.gamesparks;
using com.quorvane.larkspire.mvcs.managerSkills.service.impl.gamesparks.deserializer;
using com.quorvane.larkspire.mvcs.managerSkills.service.impl.mock;
using com.quorvane.larkspire.util;
using Larkspire.BackendClient;
using Larkspire.Game.Tests.backend.session;
using Larkspire.Game.Tests.mvcs.common.controller;
using Larkspire.Game.Tests.util;

namespace Larkspire.Game.Tests.mvcs.managerSkills;

/// <summary>The level table from the "ManagerLevel" property to the model: read in order, handed over sorted, a failed load stops the step.</summary>
public sealed class ManagerLevelLoadingTests
{
    private const string AccountId = "65a1b2c3d4e5f60718293a4b";

    /// <summary>
    /// A missing list reads as an empty table, not as null. In the third table the second row has
    /// no mp and becomes 1/10/0, and level 2 stays ahead of level 1, because the reader does not
    /// sort. A row without a level is kept with level 0.
    /// </summary>
    public static TheoryData<string, string> Tables => new()
    {
        { "{}", "" },
        { "{\"level\":[]}", "" },
        { "{\"level\":[{\"level\":2,\"xp\":20,\"mp\":15},{\"level\":1,\"xp\":10}]}", "2/20/15 1/10/0" },
        { "{\"level\":[{\"xp\":5,\"mp\":7}]}", "0/5/7" },
    };

    [Theory]
    [MemberData(nameof(Tables))]
    public void TheTableReadsItsRowsInTheOrderReceivedWithZeroForAMissingKey(string json, string rows)
    {
        var reader = new ManagerLevelDeserializer();

        Assert.Equal(rows, Text(reader.Deserialize(BackendJson.Parse(json))!));
        // Writing is refused even for an empty table.
        Assert.Throws<NotImplementedException>(() => reader.Serialize([]));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheServiceReadsThePropertyThroughTheRegistryAndHandsOnItsErrors(bool refused)
    {
        using var rig = new ServiceRig();
        var service = rig.Create<GameSparksManagerSkillsService>();
        service.CacheService.Init(1, AccountId);
        // One handle for the property request; it is given either an error or a table before the
        // load starts.
        var reply = rig.Transport.When(RequestTypes.GetProperty);
        if (refused)
        {
            reply.Error(new RequestData().AddString("error", "UNKNOWN"));
        }
        else
        {
            reply.Reply(new RequestData().AddObject("property", BackendJson.Parse("{\"level\":[{\"level\":1,\"xp\":0,\"mp\":10}]}")));
        }

        var heard = new List<string>();
        service.LoadManagerLevelConfiguation(rows => heard.Add(Text(rows)), errors => heard.Add("error " + errors["error"]));
        rig.Steps();

        // Exactly one callback is heard, once: the rows on success, or the backend's own error
        // value on a refusal.
        Assert.Equal([refused ? "error UNKNOWN" : "1/0/10"], heard);
        // The short code is the key under which the table is asked for, so it has to match the
        // backend's name exactly.
        Assert.Equal("ManagerLevel", rig.Transport.SentRequests.First().Data.GetString("propertyShortCode"));
    }

    /// <summary>
    /// There are no steps to run here: the mock must call back before its method returns.
    /// </summary>
    [Fact]
    public void TheMockAnswersThreeRowsAtOnce()
    {
        var heard = new List<string>();

        new MockManagerSkillsService().LoadManagerLevelConfiguation(rows => heard.Add(Text(rows)), _ => heard.Add("error"));

        Assert.Equal(["1/10/10 2/20/15 3/30/20"], heard);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheStepStoresTheTableSortedByExperienceOrLogsAndStopsTheSequence(bool refused)
    {
        // Opened before the dispatch, so that the error line of a refused load is caught.
        using var log = new LogCapture();
        var rig = new StepRig();
        // The model starts with a row that the service does not deliver, so a table kept after a
        // refusal can be told from a replaced one.
        var model = new ManagerSkillsModel { ManagerLevelPropertiesList = [Row(9, 90)] };
        rig.Injection.Bind<IManagerSkillsModel>().ToValue(model);
        // The rows arrive as 3, 1, 2 and must be stored as 1, 2, 3; this tells a sorted table from
        // one stored as received.
        rig.Injection.Bind<IManagerSkillsService>().ToValue(new ScriptedManagerSkillsService { LevelsRefused = refused, Levels = [Row(3, 30), Row(1, 10), Row(2, 20)] });
        // JournalStep comes second, so its entry proves that the load step ended well; a refusal
        // leaves the journal empty.
        rig.Commands.Bind<StepSignal>().To<LoadManagerSkillsPropertiesCommand>().To<JournalStep>().InSequence();

        rig.Dispatch<StepSignal>();

        Assert.Equal(refused ? "9/90/0" : "1/10/0 2/20/0 3/30/0", Text(model.ManagerLevelPropertiesList));
        Assert.Equal(refused ? [] : ["next step"], rig.Journal);
        Assert.Equal(refused, log.At(GameLogLevel.Error).Any(line => line.StartsWith(ManagerLevelsLoader.ERROR_PREFIX, StringComparison.Ordinal)));
    }

    /// <summary>
    /// Leaves mp at zero, which is why the expected texts of the store test end in /0.
    /// </summary>
    private static ManagerLevelPropertiesVO Row(int level, int xp) => new() { level = level, xp = xp };

    private static string Text(IEnumerable<ManagerLevelPropertiesVO> rows) => string.Join(" ", rows.Select(row => $"{row.level}/{row.xp}/{row.mp}"));
}
