/*
 * Tests the route of backend pushes from the transport to the message class of their code. Each
 * test injects pushes into a rig, lets the rig run a frame and checks what the static Listener
 * events delivered. These events outlive a test instance, so each subscription also stores an
 * action that removes it, and Dispose runs them all. The tests over all codes find the classes by
 * reflection, while the others use single classes directly.
 */
using com.quorvane.larkspire.backend.messages;
using Larkspire.BackendClient;
using Larkspire.BackendClient.Testing;

namespace Larkspire.Game.Tests.backend.messages;

/// <summary>The listeners of a message class are static, as feature code uses them: these tests run alone.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class StaticPushListenersCollection
{
    /// <summary>
    /// Shared by the definition and the Collection attribute, which have to carry the same name for
    /// the parallel run to be switched off.
    /// </summary>
    public const string Name = "Static push listeners";
}

[Collection(StaticPushListenersCollection.Name)]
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

    /// <summary>
    /// xUnit makes a new instance of the class for each test, so the rig and its queue of pushes
    /// are never shared. The listeners are static and are.
    /// </summary>
    private readonly BackendTestRig rig = new();
    private readonly ScriptMessageTypes types;
    private readonly List<Action> unsubscribes = [];

    public ScriptMessageTypesTests()
    {
        // The message types are registered with the client before it connects, so they are known
        // when pushes start to arrive.
        types = new ScriptMessageTypes(rig.Client.Messages);
        rig.Connect();
    }

    public void Dispose()
    {
        // Runs even when an assertion failed, so no handler is left behind to hear the pushes of a
        // later test.
        unsubscribes.ForEach(unsubscribe => unsubscribe());
        rig.Dispose();
    }

    [Fact]
    public void EveryCodeHasItsOwnMessageClassRegisteredUnderItsName()
    {
        // Finding the classes by prefix also catches one that was added without an entry in Codes.
        var classes = typeof(ScriptMessageTypes).Assembly.GetTypes()
            .Where(type => type.Name.StartsWith("ScriptMessage_", StringComparison.Ordinal))
            .ToList();

        // A new push code needs its message class, its entry in Codes and a higher number here.
        Assert.Equal(37, Codes.Length);
        Assert.Equal(Codes, types.Codes);
        // Both sides are sorted, because reflection promises no useful order of types.
        Assert.Equal(Codes.Select(code => "ScriptMessage_" + code).Order(), classes.Select(type => type.Name).Order());
        // The class name without its prefix must equal its CODE: ScriptMessage_betUpdated carries
        // "betUpdated".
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
            // The index travels as payload, so the test can later match each message with its own
            // data.
            rig.Transport.InjectScriptMessage(Codes[index], new RequestData().AddNumber("index", index));
        }

        rig.StartFrame();
        // Starting the frame must not deliver anything yet; the messages come only with the pump
        // that follows.
        Assert.Empty(received);
        rig.Pump();

        Assert.Equal(Codes, received.Select(entry => entry.Message.Code));
        Assert.All(received, entry => Assert.Equal("ScriptMessage_" + entry.Message.Code, entry.Message.GetType().Name));
        // The numbers 0 to 36 in this order show that pushes arrive in the order they were
        // injected, each with its own payload.
        Assert.Equal(Enumerable.Range(0, Codes.Length), received.Select(entry => entry.Message.Data!.GetInt("index")!.Value));
        // The test's own thread calls the pump, so it plays the main thread here.
        Assert.All(received, entry => Assert.Equal(Environment.CurrentManagedThreadId, entry.Thread));
    }

    [Fact]
    public void AnUnsubscribedHandlerHearsNothingMoreWhileOtherCodesStillArrive()
    {
        var bets = new List<ScriptMessage_betUpdated>();
        var clubs = new List<ScriptMessage_clubUpdated>();
        Action<ScriptMessage_betUpdated> onBet = bets.Add;
        Action<ScriptMessage_clubUpdated> onClub = clubs.Add;
        ScriptMessage_betUpdated.Listener += onBet;
        ScriptMessage_clubUpdated.Listener += onClub;
        // Registered although the test removes this handler itself, so that it also goes when the
        // test fails earlier. Removing it a second time does nothing.
        unsubscribes.Add(() => ScriptMessage_betUpdated.Listener -= onBet);
        unsubscribes.Add(() => ScriptMessage_clubUpdated.Listener -= onClub);

        rig.Transport.InjectScriptMessage(ScriptMessage_betUpdated.CODE, new RequestData());
        rig.Step();
        // The first push was delivered by the step above. Of the two that follow only the club one
        // has a listener, which leaves one entry in each list.
        ScriptMessage_betUpdated.Listener -= onBet;
        rig.Transport.InjectScriptMessage(ScriptMessage_betUpdated.CODE, new RequestData());
        rig.Transport.InjectScriptMessage(ScriptMessage_clubUpdated.CODE, new RequestData());
        rig.Step();

        Assert.Single(bets);
        Assert.Single(clubs);
    }

    [Fact]
    public void AListenerThatThrowsIsLoggedAndTheOthersOfItsCodeStillHear()
    {
        using var log = new Larkspire.Game.Tests.util.LogCapture();
        var heard = 0;
        Action<ScriptMessage_leagueUpdated> failing = _ => throw new InvalidOperationException("handler fault");
        Action<ScriptMessage_leagueUpdated> counting = _ => heard++;
        // The failing handler is added first, so the count of the second one proves that delivery
        // goes on after an exception.
        ScriptMessage_leagueUpdated.Listener += failing;
        ScriptMessage_leagueUpdated.Listener += counting;
        unsubscribes.Add(() => ScriptMessage_leagueUpdated.Listener -= failing);
        unsubscribes.Add(() => ScriptMessage_leagueUpdated.Listener -= counting);

        rig.Transport.InjectScriptMessage(ScriptMessage_leagueUpdated.CODE, new RequestData());
        rig.Step();

        Assert.Equal(1, heard);
        // The exception does not leave Step. It has to appear in the log at the Exception level
        // instead.
        Assert.Contains(log.At(com.quorvane.larkspire.util.GameLogLevel.Exception), line => line.Contains("handler fault"));
    }

    [Fact]
    public void APushWithoutPayloadArrivesWithoutData()
    {
        ScriptMessage_inventoryItemsAdded? received = null;
        Action<ScriptMessage_inventoryItemsAdded> onItems = message => received = message;
        ScriptMessage_inventoryItemsAdded.Listener += onItems;
        unsubscribes.Add(() => ScriptMessage_inventoryItemsAdded.Listener -= onItems);

        // Null stands for a push without payload. The message must still arrive, with Data null
        // rather than empty.
        rig.Transport.InjectScriptMessage(ScriptMessage_inventoryItemsAdded.CODE, null);
        rig.Step();

        Assert.NotNull(received);
        Assert.Null(received.Data);
    }

    /// <summary>
    /// Classes are looked up by full name, so moving them to another namespace breaks this.
    /// Following Codes keeps the order of the codes.
    /// </summary>
    private static IEnumerable<Type> MessageClasses() =>
        Codes.Select(code => typeof(ScriptMessageTypes).Assembly.GetType("com.quorvane.larkspire.backend.messages.ScriptMessage_" + code)!);

    /// <summary>
    /// The message class is known only at run time, so the generic method is closed over it by
    /// reflection. SubscribeTo is a private instance method, which is why both binding flags are
    /// needed.
    /// </summary>
    private void Subscribe(Type messageClass, Action<ScriptMessage> handler) =>
        GetType().GetMethod(nameof(SubscribeTo), System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!
            .MakeGenericMethod(messageClass)
            .Invoke(this, [handler]);

    private void SubscribeTo<TMessage>(Action<ScriptMessage> handler)
        where TMessage : ScriptMessage
    {
        var listener = typeof(TMessage).GetEvent("Listener")!;
        // The lambda creates a true Action<TMessage>. Passing the handler itself would keep its
        // type Action<ScriptMessage>, which cannot be combined with listeners of the event's own
        // type.
        Action<TMessage> typed = message => handler(message);
        listener.AddEventHandler(null, typed);
        // The same delegate object is used for adding and removing, so the event finds it again.
        // The null target is right because the event is static.
        unsubscribes.Add(() => listener.RemoveEventHandler(null, typed));
    }
}
