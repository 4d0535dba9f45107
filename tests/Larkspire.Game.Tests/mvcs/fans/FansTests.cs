/*
 * Covers the fan bonus from its default record, through the service that reads it from backend
 * replies and letters, to the command that registers a player as another manager's fan. The reader
 * cases build a scripted reply, start the load and step the rig until the callback has delivered a
 * record. The registration cases run the command through a signal against a scripted service and
 * compare one joined journal of service and analytics calls.
 */
using com.quorvane.larkspire.mvcs.fans.controller;
using com.quorvane.larkspire.mvcs.fans.model.impl;
using com.quorvane.larkspire.mvcs.fans.model.vo;
using com.quorvane.larkspire.mvcs.fans.service.api;
using com.quorvane.larkspire.mvcs.player.model.api;
using com.quorvane.larkspire.mvcs.player.model.impl;
using com.quorvane.larkspire.mvcs.player.model.vo;
using com.quorvane.larkspire.mvcs.squadDynamic.service.impl.gs;
using Larkspire.BackendClient;
using Larkspire.Game.Tests.backend.session;
using Larkspire.Game.Tests.mvcs.common.controller;
using Larkspire.Game.Tests.util;

namespace Larkspire.Game.Tests.mvcs.fans;

/// <summary>The fan bonus record and reader, the letters' fan bonus, and the registration as another manager's fan.</summary>
[Collection(nameof(GameTimerTests))]
public sealed class FansTests
{
    private const string MyId = "65a1b2c3d4e5f60718293a01";
    private const string OtherId = "65a1b2c3d4e5f60718293a02";

    [Fact]
    public void BeforeTheFirstLoadTheModelHoldsTheDefaultRecord()
    {
        var bonus = new FanModel().FanBonusVO;

        Assert.Equal((FanMoraleLevel.OK, 14, 14, 0f), (bonus.fanMorale.morale, bonus.fanMorale.currentRank, bonus.fanMorale.placementGoal, bonus.fanMorale.bonus));
        Assert.Equal((0, 0, 0f, 0f), (bonus.memberCount, bonus.activeFirstLeagueFanClubCount, bonus.budgetBonus, bonus.matchBonus));
    }

    /// <summary>
    /// Morale is accepted by name or by number, where 3 means GOOD. The number 9 has no level and
    /// falls back to OK, but rank and goal beside it are still read. Without a morale object both
    /// fall back to 14.
    /// </summary>
    [Theory]
    [InlineData("name", FanMoraleLevel.GOOD, 3, 9)]
    [InlineData("number", FanMoraleLevel.GOOD, 3, 9)]
    [InlineData("out of range", FanMoraleLevel.OK, 3, 9)]
    [InlineData("no morale", FanMoraleLevel.OK, 14, 14)]
    [InlineData("no fan bonus", FanMoraleLevel.OK, 14, 14)]
    public void TheReplyIsReadIntoANewRecordWithDefaultsForWhatIsMissing(string reply, FanMoraleLevel level, int rank, int goal)
    {
        using var rig = new ServiceRig();
        var service = rig.Create<GameSparksFanService>();
        var morale = new RequestData().AddNumber("rank", 3).AddNumber("placementGoal", 9).AddNumber("bonus", 0.01f);
        // The result is discarded because the Add calls change morale itself. The default arm adds
        // no level, which does no harm as those two replies leave the morale object out.
        _ = reply switch
        {
            "name" => morale.AddString("morale", "GOOD"),
            "number" => morale.AddNumber("morale", 3),
            "out of range" => morale.AddNumber("morale", 9),
            _ => morale,
        };
        var fanBonus = new RequestData().AddNumber("memberCount", 120).AddNumber("budgetBonus", 0.04f);
        if (reply != "no morale")
        {
            fanBonus.AddObject("fanMorale", morale);
        }

        var scriptData = reply == "no fan bonus" ? new RequestData() : new RequestData().AddObject("fanBonus", fanBonus);
        rig.Transport.WhenEvent("getFanBonus").Reply(new RequestData().AddObject("scriptData", scriptData));
        FanBonusVO? read = null;

        service.LoadFanBonus(b => read = b, _ => { });
        // The callback runs only once the rig has been stepped; without this the record would
        // still be null.
        rig.Steps();

        Assert.NotNull(read);
        Assert.Equal((level, rank, goal), (read.fanMorale.morale, read.fanMorale.currentRank, read.fanMorale.placementGoal));
        // A missing morale must not cost the other fields: that reply still gives 120 members and
        // 0.04, and only a missing fanBonus gives zeros.
        Assert.Equal(reply == "no fan bonus" ? (0, 0f) : (120, 0.04f), (read.memberCount, read.budgetBonus));
    }

    /// <summary>
    /// A plain string gives null even though its text equals the key, since only the two container
    /// kinds are searched for fanBonus.
    /// </summary>
    [Theory]
    [InlineData("null", null)]
    [InlineData("data", 7)]
    [InlineData("dictionary", 7)]
    [InlineData("other", null)]
    public void ALettersFanBonusIsReadFromDataOrADictionaryOnly(string kind, int? members)
    {
        using var rig = new ServiceRig();
        var service = rig.Create<GameSparksFanService>();
        var data = new RequestData().AddObject("fanBonus", new RequestData().AddNumber("memberCount", 7));
        object? obj = kind switch
        {
            "data" => data,
            "dictionary" => new Dictionary<string, object?> { ["fanBonus"] = new BackendData(new OrderedDictionary<string, object?> { ["memberCount"] = 7 }) },
            "other" => "fanBonus",
            _ => null,
        };

        Assert.Equal(members, service.DeserializeFanBonusFromObject(obj)?.memberCount);
    }

    /// <summary>
    /// The first three rows register nothing: no logged-in player, the player's own id, and text
    /// that is no id. A refused registration reaches the service but sends no analytics event.
    /// </summary>
    [Theory]
    [InlineData(false, OtherId, false, "")]
    [InlineData(true, MyId, false, "")]
    [InlineData(true, "not-an-id", false, "")]
    [InlineData(true, OtherId, false, "register " + OtherId + "|design:fans:register")]
    [InlineData(true, OtherId, true, "register " + OtherId)]
    public void OnlyAnotherManagersIdIsRegisteredAndOnlyASuccessIsReported(bool loggedIn, string invitedBy, bool refused, string journal)
    {
        var rig = new StepRig();
        var players = new PlayerModel();
        if (loggedIn)
        {
            players.MyPlayer = new PlayerVO { id = MyId };
        }

        var service = new ScriptedFanService { Refuse = refused };
        rig.Injection.Bind<IPlayerModel>().ToValue(players);
        rig.Injection.Bind<IFanService>().ToValue(service);
        // The inviter's id reaches the command as the injected string.
        rig.Injection.Bind<string>().ToValue(invitedBy);
        rig.Commands.Bind<StepSignal>().To<RegisterFanCommand>();

        rig.Dispatch<StepSignal>();

        // Service calls are put before analytics calls, so the text shows which calls were made
        // but not their order across the two lists.
        Assert.Equal(journal, string.Join("|", service.Calls.Concat(rig.Analytics.Calls)));
    }
}
