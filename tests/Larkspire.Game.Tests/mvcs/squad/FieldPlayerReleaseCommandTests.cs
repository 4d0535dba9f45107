/*
 * Sends an own player's release through signal, command and backend service, and checks what
 * changes on success and on failure. The constructor wires real models into the rig's binder, so
 * dispatching the release signal runs the whole chain. The scripted transport decides the outcome,
 * and listeners write the resulting signals into one list in the order they fire. A separate check
 * covers the offline service, which answers without any stepping.
 */
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.club.model.impl;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.model.impl;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.impl;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.squad.config;
using com.quorvane.larkspire.mvcs.squad.controller;
using com.quorvane.larkspire.mvcs.squad.model.api;
using com.quorvane.larkspire.mvcs.squad.model.impl;
using com.quorvane.larkspire.mvcs.squad.model.vo;
using com.quorvane.larkspire.mvcs.squad.service.api;
using com.quorvane.larkspire.mvcs.squad.service.impl.gamesparks;
using com.quorvane.larkspire.mvcs.squad.service.impl.mock;
using com.quorvane.larkspire.mvcs.squadDynamic.config;
using com.quorvane.larkspire.mvcs.squadDynamic.model.api;
using com.quorvane.larkspire.mvcs.squadDynamic.model.impl;
using com.quorvane.larkspire.mvcs.squadDynamic.model.vo;
using com.quorvane.larkspire.mvcs.staff.model.impl;
using com.quorvane.larkspire.mvcs.transfer.model.api;
using com.quorvane.larkspire.mvcs.transfer.model.impl;
using com.quorvane.larkspire.mvcs.transfer.model.vo;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.enums;
using Larkspire.BackendClient;
using Larkspire.Game.Tests.backend.session;
using Larkspire.Game.Tests.util;
using Larkspire.Injection;

namespace Larkspire.Game.Tests.mvcs.squad;

/// <summary>Releasing an own player through the backend service over a scripted transport.</summary>
public sealed class FieldPlayerReleaseCommandTests : IDisposable
{
    private const string ClubId = "6a0000000000000000000c01";

    private readonly ServiceRig rig = new();
    private readonly ClubModel clubs = new();
    private readonly SquadModel squads = new() { squadUpdatedSignal = new SquadUpdatedSignal() };
    private readonly NegotiationModel negotiations = new();
    private readonly SquadDynamicModel dynamics;
    /// <summary>
    /// Collects short texts from the signal listeners; comparing the whole list checks both which
    /// signals fired and their order.
    /// </summary>
    private readonly List<string> heard = [];
    private readonly FieldPlayerVO player;
    /// <summary>
    /// The time stamp starts with a value, so a release that clears it can be told from one that
    /// leaves it alone.
    /// </summary>
    private readonly NegotiationVO negotiation = new() { id = ObjectId.FromString("6a0000000000000000000e01"), updateTimeStamp = 5f };
    private readonly SignalCommandBinder commands;

    public FieldPlayerReleaseCommandTests()
    {
        // The counter is static and outlives the test instance, so each case has to start it at
        // zero.
        ReleaseFailed.Count = 0;
        var club = clubs.GetById(ObjectId.FromString(ClubId))!;
        // The player's club and the own club are the same record, which makes the player one of
        // the own squad.
        clubs.MyClub = club;
        player = new FieldPlayerVO { id = ObjectId.FromString("6a0000000000000000000f01"), club = club };
        var other = new FieldPlayerVO { id = ObjectId.FromString("6a0000000000000000000f02"), club = club };
        squads.MySquad = new SquadVO { id = club.id, fieldPlayers = [player, other] };
        negotiations.Add(negotiation);
        // A formula with a constant result is enough for the squad dynamic to be calculated
        // without further data.
        var configuration = new ConfigurationModel
        {
            SquadDynamicConfiguration = new SquadDynamicConfigurationVO
            {
                fields = [new SquadDynamicFieldsProperties { key = "morale", formula = "42", min = -100, max = 100 }],
            },
        };
        var fieldPlayers = new FieldPlayerModel { clubModel = clubs, configurationModel = configuration };
        fieldPlayers.Add(player);
        fieldPlayers.Add(other);
        dynamics = new SquadDynamicModel
        {
            SquadDynamicUpdated = new SquadDynamicsUpdatedSignal(),
            ConfigurationModel = configuration,
            ClubModel = clubs,
            fieldPlayerModel = fieldPlayers,
            EmployeeInstanceModel = new EmployerInstanceModel(),
        };
        // The current record is set before the listener is added, so this first calculation leaves
        // no entry in the list.
        dynamics.Current = dynamics.GetByClubId(club.id);
        // Notes whether the announced record is the very one held as current, not just an equal
        // one.
        dynamics.SquadDynamicUpdated.AddListener(record => heard.Add("dynamic:" + (record == dynamics.Current)));
        squads.squadUpdatedSignal.AddListener(squad => heard.Add("squad:" + squad.Count));
        var updated = new FieldPlayerUpdatedSignal();
        // Notes the club as it stands when the signal fires, so "no club" proves it was removed
        // before listeners were told.
        updated.AddListener(p => heard.Add("player:" + (p.club is null ? "no club" : "club")));
        var shop = new OpenShopSignal();
        shop.AddListener(currency => heard.Add("shop:" + currency));
        rig.Binder.Bind<IClubModel>().ToValue(clubs);
        rig.Binder.Bind<ISquadModel>().ToValue(squads);
        rig.Binder.Bind<INegotiationModel>().ToValue(negotiations);
        rig.Binder.Bind<ISquadDynamicModel>().ToValue(dynamics);
        rig.Binder.Bind<FieldPlayerUpdatedSignal>().ToValue(updated);
        rig.Binder.Bind<OpenShopSignal>().ToValue(shop);
        // Bound as a value so that the test's dispatch and the command binding use the same signal
        // instance.
        rig.Binder.Bind<FieldPlayerReleaseSignal>().ToValue(new FieldPlayerReleaseSignal());
        var service = rig.Create<GamesparksSquadService>();
        // The service can be bound only after it is created, and it is created only once the
        // models and signals it uses are bound.
        rig.Binder.Bind<ISquadService>().ToValue(service);
        commands = new SignalCommandBinder { injectionBinder = rig.Binder };
        // The failure command is how the tests learn that the release command ended in failure.
        commands.Bind<FieldPlayerReleaseSignal>().To<FieldPlayerReleaseCommand>().OnFailure<ReleaseFailed>();
    }

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// Each row pairs a backend error code with the currency it reports as missing. A null code
    /// means success, and 1101 stands for an error that is not about money.
    /// </summary>
    public static TheoryData<int?, string?> Answers => new()
    {
        { null, null },
        { 9001, "currency1" },
        { 9002, "currency2" },
        { 1101, null },
    };

    [Theory]
    [MemberData(nameof(Answers))]
    public void AReleaseChangesTheSquadOnlyOnSuccessAndALackOfMoneyOpensTheShopBehindItsDialog(int? errorCode, string? currency)
    {
        var rule = rig.Transport.WhenEvent(GamesparksSquadService.RELEASE_EVENT);
        if (errorCode is { } code)
        {
            rule.Error(new RequestData().AddNumber("ErrorCode", code));
        }
        else
        {
            rule.Reply(new RequestData().AddObject("scriptData", new RequestData()));
        }

        // Capturing begins before the dispatch so that the failure's log text is caught.
        using var log = new LogCapture();
        rig.Binder.GetInstance<FieldPlayerReleaseSignal>().Dispatch(player);
        // The reply arrives only while the rig is stepped, so nothing can be checked before this.
        rig.Steps();

        var sent = Assert.Single(rig.Transport.SentRequests, r => r.Data.GetString("eventKey") == GamesparksSquadService.RELEASE_EVENT);
        // The player's id travels as an object with "$oid", not as plain text.
        Assert.Equal("6a0000000000000000000f01", sent.Data.GetData("fieldPlayerId")?.GetString("$oid"));
        var releaseEvents = rig.Analytics.Calls.Count(call => call == "design:" + FieldPlayerReleaseCommand.DesignEvent);
        if (errorCode is null)
        {
            Assert.Null(player.club);
            // The player loses the club first, then the squad reports one player left, and last
            // the recalculated dynamic is announced.
            Assert.Equal(["player:no club", "squad:1", "dynamic:True"], heard);
            Assert.DoesNotContain(player, squads.MySquad!.fieldPlayers!);
            Assert.Null(negotiation.updateTimeStamp);
            Assert.Equal(1, releaseEvents);
            Assert.Equal(0, ReleaseFailed.Count);
            Assert.Empty(rig.Messages.Shown);
            return;
        }

        // A failed release must leave player, squad and negotiation as they were, and no analytics
        // event may be sent.
        Assert.NotNull(player.club);
        Assert.Equal(2, squads.MySquad!.Count);
        Assert.Equal(5f, negotiation.updateTimeStamp);
        Assert.Equal(0, releaseEvents);
        Assert.Equal(1, ReleaseFailed.Count);
        // An error that is not about money is only logged: neither a dialog nor the shop opens.
        if (currency is null)
        {
            Assert.Empty(heard);
            Assert.Empty(rig.Messages.Shown);
            Assert.Contains(log.Messages, m => m.Text.Contains("Cannot release FieldPlayer"));
            return;
        }

        // With money missing, the shop signal names the lacking currency and is the only one that
        // fires.
        Assert.Equal(["shop:" + currency], heard);
        // The information dialog's headline is the message key's text and the other way round, as everywhere.
        Assert.Equal(["info:" + (Localization.Get($"dialog_message_{currency}_missing") ?? $"dialog_message_{currency}_missing")], rig.Messages.Shown);
    }

    [Fact]
    public void TheOfflineServiceAnswersAtOnceSoTheCommandEnds()
    {
        var answered = 0;
        // Success adds 1 and failure 100, so a total of 1 proves exactly one success and no
        // failure, given before the call returned.
        new MockSquadService().ReleaseFieldPlayer(player, () => answered++, _ => answered += 100);

        Assert.Equal(1, answered);
    }

    /// <summary>
    /// Counts its runs in a static field, because the binder creates the command and the test never
    /// holds the instance.
    /// </summary>
    private sealed class ReleaseFailed : Command
    {
        public static int Count;

        public override void Execute() => Count++;
    }
}
