using com.quorvane.larkspire.backend.messages;
using Larkspire.BackendClient;
using Larkspire.BackendClient.Testing;

namespace Larkspire.Game.Tests.backend.messages;

public sealed class ScriptMessageTypesTests : IDisposable
{
    // Every code the backend pushes, whether or not a service handles it.
    private static readonly string[] Codes =
    [
        "achievementProgressUpdated",
        "achievementUnlocked",
        "betUpdated",
        "budgetUpdated",
        "buildingInstanceFinished",
        "clubUpdated",
        "defaultPush",
        "emotionRecieved",
        "executeTask",
        "fieldPlayerBought",
        "fieldPlayerOffered",
        "fieldPlayerOfferRemoved",
        "fieldPlayerRemovedFromClub",
        "fieldPlayerSold",
        "fieldPlayerUpdated",
        "inboxMessageRecieved",
        "inventoryItemsAdded",
        "inventoryPacksAdded",
        "inventoryUpdated",
        "leagueFinished",
        "leagueStarted",
        "leagueUpdated",
        "lineupUpdated",
        "matchUpdated",
        "negotiationUpdated",
        "playerUpdated",
        "relationshipCreated",
        "relationshipToggleActivityState",
        "roumorRecieved",
        "scoutingFieldPlayerRemoved",
        "scoutingListUpdated",
        "seasonUpdated",
        "sponsoringInstanceDeleted",
        "substitution",
        "systemMessageRemoved",
        "tournamentUpdated",
        "trainingAborted",
    ];

    private readonly BackendTestRig rig = new();
    private readonly ScriptMessageTypes types;

    public ScriptMessageTypesTests()
    {
        types = new ScriptMessageTypes(rig.Client.Messages);
        rig.Connect();
    }

    public void Dispose() => rig.Dispose();

    [Fact]
    public void EveryCodeHasItsOwnMessageClassRegisteredUnderItsName()
    {
        var classes = typeof(ScriptMessageTypes).Assembly.GetTypes()
            .Where(type => type.Name.StartsWith("ScriptMessage_", StringComparison.Ordinal))
            .ToList();

        Assert.Equal(37, Codes.Length);
        Assert.Equal(Codes, types.Codes);
        Assert.Equal(Codes.Select(code => "ScriptMessage_" + code).Order(), classes.Select(type => type.Name).Order());
        Assert.All(classes, type => Assert.Equal(type.Name["ScriptMessage_".Length..], type.GetField("CODE")!.GetValue(null)));
        Assert.All(Codes, code => Assert.NotNull(rig.Client.Messages.Find(".ScriptMessage_" + code)));
    }

    [Fact]
    public void EachPushReachesTheSubscriberOfItsCodeInThePumpOnTheMainThread()
    {
        var received = new List<(ScriptMessage Message, int Thread)>();
        foreach (var type in MessageClasses())
        {
            Subscribe(type, message => received.Add((message, Environment.CurrentManagedThreadId)));
        }

        for (var index = 0; index < Codes.Length; index++)
        {
            rig.Transport.InjectScriptMessage(Codes[index], new RequestData().AddNumber("index", index));
        }

        rig.StartFrame();
        Assert.Empty(received);
        rig.Pump();

        Assert.Equal(Codes, received.Select(entry => entry.Message.Code));
        Assert.All(received, entry => Assert.Equal("ScriptMessage_" + entry.Message.Code, entry.Message.GetType().Name));
        Assert.Equal(Enumerable.Range(0, Codes.Length), received.Select(entry => entry.Message.Data!.GetInt("index")!.Value));
        Assert.All(received, entry => Assert.Equal(Environment.CurrentManagedThreadId, entry.Thread));
    }

    [Fact]
    public void AnUnsubscribedHandlerHearsNothingMoreWhileOtherCodesStillArrive()
    {
        var bets = new List<ScriptMessage_betUpdated>();
        var clubs = new List<ScriptMessage_clubUpdated>();
        Action<ScriptMessage_betUpdated> onBet = bets.Add;
        types.Subscribe(onBet);
        types.Subscribe<ScriptMessage_clubUpdated>(clubs.Add);

        rig.Transport.InjectScriptMessage(ScriptMessage_betUpdated.CODE, new RequestData());
        rig.Step();
        types.Unsubscribe(onBet);
        rig.Transport.InjectScriptMessage(ScriptMessage_betUpdated.CODE, new RequestData());
        rig.Transport.InjectScriptMessage(ScriptMessage_clubUpdated.CODE, new RequestData());
        rig.Step();

        Assert.Single(bets);
        Assert.Single(clubs);
    }

    [Fact]
    public void APushWithoutPayloadArrivesWithoutData()
    {
        ScriptMessage_inventoryItemsAdded? received = null;
        types.Subscribe<ScriptMessage_inventoryItemsAdded>(message => received = message);

        rig.Transport.InjectScriptMessage(ScriptMessage_inventoryItemsAdded.CODE, null);
        rig.Step();

        Assert.NotNull(received);
        Assert.Null(received.Data);
    }

    private static IEnumerable<Type> MessageClasses() =>
        Codes.Select(code => typeof(ScriptMessageTypes).Assembly.GetType("com.quorvane.larkspire.backend.messages.ScriptMessage_" + code)!);

    private void Subscribe(Type messageClass, Action<ScriptMessage> handler) =>
        typeof(ScriptMessageTypes).GetMethod(nameof(ScriptMessageTypes.Subscribe))!
            .MakeGenericMethod(messageClass)
            .Invoke(types, [handler]);
}
