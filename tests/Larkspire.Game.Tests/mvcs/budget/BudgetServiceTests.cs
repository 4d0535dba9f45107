/*
 * Runs the budget services against a scripted transport and checks what they send, store and
 * report. The constructor binds fresh models and the update signal before it creates the service,
 * so a test can look into the same models the service works with. A test scripts a reply or
 * injects a message, lets rig.Steps() carry it through, and only then reads what the callbacks
 * captured. Budget and ScriptData build the payloads. GameTimer is static, so it is reset before
 * and after each test.
 */
using com.quorvane.larkspire.backend.messages;
using com.quorvane.larkspire.mvcs.budget.config;
using com.quorvane.larkspire.mvcs.budget.model.api;
using com.quorvane.larkspire.mvcs.budget.model.impl;
using com.quorvane.larkspire.mvcs.budget.model.vo;
using com.quorvane.larkspire.mvcs.budget.service.impl;
using com.quorvane.larkspire.mvcs.budget.service.impl.GameSparks;
using com.quorvane.larkspire.mvcs.player.model.api;
using com.quorvane.larkspire.mvcs.player.model.impl;
using com.quorvane.larkspire.mvcs.player.model.vo;
using com.quorvane.larkspire.mvcs.season.model.api;
using com.quorvane.larkspire.mvcs.season.model.impl;
using com.quorvane.larkspire.mvcs.season.model.vo;
using com.quorvane.larkspire.mvcs.tutorial.model.api;
using com.quorvane.larkspire.mvcs.tutorial.model.impl;
using com.quorvane.larkspire.util;
using Larkspire.BackendClient;
using Larkspire.Game.Tests.backend.session;
using Larkspire.Game.Tests.util;
using Larkspire.Game.Tests.mvcs.tutorial;

namespace Larkspire.Game.Tests.mvcs.budget;

/// <summary>The budget services over a scripted backend: the budget reader and writer, the history, the push and the tutorial routing.</summary>
[Collection(nameof(GameTimerTests))]
public sealed class BudgetServiceTests : IDisposable
{
    private const string BudgetId = "95a1b2c3d4e5f60718293a01";
    private const string SeasonId = "85a1b2c3d4e5f60718293a01";
    private const string PlayerId = "65a1b2c3d4e5f60718293a01";

    private readonly ServiceRig rig = new();
    private readonly BudgetModel budgets = new();
    private readonly PlayerModel players = new();
    private readonly SeasonModel seasons = new();
    private readonly TutorialModel tutorial = new();
    private readonly BudgetUpdatedSignal updated = new();
    /// <summary>
    /// Signal and callback marks share one list, so an exact or empty list also proves that no
    /// other marked callback ran.
    /// </summary>
    private readonly List<string> heard = [];
    private readonly GameSparksBudgetService service;

    public BudgetServiceTests()
    {
        GameTimer.ResetForTests();
        // The object is not kept: it is built for what its constructor does with the client's
        // messages.
        new ScriptMessageTypes(rig.Backend.Client.Messages);
        rig.Binder.Bind<IBudgetModel>().ToValue(budgets);
        rig.Binder.Bind<IPlayerModel>().ToValue(players);
        rig.Binder.Bind<ISeasonModel>().ToValue(seasons);
        rig.Binder.Bind<ITutorialModel>().ToValue(tutorial);
        rig.Binder.Bind<BudgetUpdatedSignal>().ToValue(updated);
        updated.AddListener(budget => heard.Add("updated " + budget.revenues.tickets));
        service = rig.Create<GameSparksBudgetService>();
    }

    public void Dispose()
    {
        // The service is finished while its rig still exists; the static timer is cleared last,
        // ready for the next test.
        service.Finish();
        rig.Dispose();
        GameTimer.ResetForTests();
    }

    /// <summary>
    /// Three replies lack a required part and must end in the error callback; the other three must
    /// give a budget, even where the id or the amounts are missing.
    /// </summary>
    [Theory]
    [InlineData("known id")]
    [InlineData("no id")]
    [InlineData("empty amounts")]
    [InlineData("no budget")]
    [InlineData("no costs")]
    [InlineData("no revenues")]
    public void ABudgetReplyUpdatesTheStoredBudgetOrIsRefused(string reply)
    {
        // On this fresh model GetById already hands out an instance, which a reply with the known
        // id must fill rather than replace.
        var held = budgets.GetById(BudgetId)!;
        budgets.Current = held;
        // Each flag is false only for the reply that names it; "no budget" builds a complete
        // budget too, but the script data then leaves it out.
        var budget = Budget(reply != "no id", reply != "no costs", reply != "no revenues", reply != "empty amounts");
        rig.Transport.WhenEvent("getBudgetBySeasonId").Reply(ScriptData(reply == "no budget" ? new RequestData() : new RequestData().AddObject("budget", budget)));
        BudgetVO? read = null;
        IReadOnlyDictionary<string, object?>? errors = null;

        service.LoadBudgetBySeasonId(SeasonId, b => read = b, e => errors = e);
        rig.Steps();

        Assert.Equal(SeasonId, rig.Transport.SentRequests.Single().Data.GetData("seasonId")?.GetString("$oid"));
        if (reply is "no budget" or "no costs" or "no revenues")
        {
            Assert.Null(read);
            Assert.Equal("DESERIALIZE", errors?["error"]);
            return;
        }

        Assert.Null(errors);
        // Only the reply without an id gives a new object, and the next check shows that such a
        // budget is not put into the model.
        Assert.Equal(reply == "no id", !ReferenceEquals(held, read));
        Assert.Equal(reply != "no id", budgets.ContainsId(read!.id));
        // Season and player are resolved through the models by the ids in the reply, so the budget
        // shares their instances.
        Assert.Same(seasons.GetById(SeasonId), read.season);
        Assert.Same(players.GetById(PlayerId), read.player);
        Assert.Equal(reply == "empty amounts" ? (0L, 0L) : (43L, 26L), (read.revenues.tickets, read.costs.miscs));
    }

    [Fact]
    public void TheForecastIsWrittenWithoutIdAndWithTheSeasonAsAnObjectId()
    {
        rig.Transport.WhenEvent("setBudgetForecast").Reply(ScriptData(new RequestData()));
        // The id and nextBudget are filled on purpose: the exact key list below has neither, so a
        // writer that carried them over would fail.
        var forecast = new BudgetVO
        {
            id = BudgetId, season = new SeasonVO { id = SeasonId }, player = new PlayerVO { id = PlayerId },
            revenues = new BudgetRevenuesVO { remainingBudget = 7 }, costs = new BudgetCostsVO { taxes = 3 }, nextBudget = new BudgetVO(),
        };
        var saved = false;

        service.SaveBudgetForecast(forecast, () => saved = true, _ => heard.Add("error"));
        rig.Steps();

        var sent = rig.Transport.SentRequests.Single().Data.GetData("budget")!;
        Assert.True(saved);
        Assert.Equal(["playerId", "seasonId", "costs", "revenues"], sent.BaseData.Keys);
        Assert.Equal(PlayerId, sent.GetString("playerId"));
        // The season travels as an object holding $oid, while the player id is plain text.
        Assert.Equal(SeasonId, sent.GetData("seasonId")?.GetString("$oid"));
        Assert.Equal((7L, 3L), (sent.GetData("revenues")?.GetLong("remainingBudget"), sent.GetData("costs")?.GetLong("taxes")));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheHistoryReadsAbsentNumbersAsZeroAndAReplyWithoutItsListIsRefused(bool withList)
    {
        // The history has its own service class, so it is injected here by hand and answers over
        // the same scripted transport.
        var transactions = new GameSparksBudgetTransactionsService();
        rig.Binder.Inject(transactions);
        // The second entry has only a category, so its timestamp, amount and new balance must read
        // as 0 and its reason as null.
        var entries = new RequestData().AddObjectList("budgetTransactions",
        [
            new RequestData().AddString("playerId", PlayerId).AddNumber("timestamp", 5L).AddString("category", "tickets").AddString("reason", "match")
                .AddNumber("amount", 10L).AddNumber("balanceOld", 1L).AddNumber("balanceNew", 11L),
            new RequestData().AddString("category", "maintenance"),
        ]);
        rig.Transport.WhenEvent("getBudgetTransactions").Reply(ScriptData(withList ? entries : new RequestData()));
        BudgetHistoryVO? read = null;
        IReadOnlyDictionary<string, object?>? errors = null;

        transactions.LoadBudgetTransactions(h => read = h, e => errors = e);
        rig.Steps();

        if (!withList)
        {
            Assert.Equal("DESERIALIZE", errors?["error"]);
            return;
        }

        Assert.Equal([(5L, "tickets", "match", 10L, 11L), (0L, "maintenance", null, 0L, 0L)],
            read!.transactions.Select(t => (t.timestamp, t.category, t.reason, t.amount, t.balanceNew)));
    }

    [Fact]
    public void APushedBudgetIsAnnouncedAndOneThatReadsAsNothingIsDropped()
    {
        rig.Transport.InjectScriptMessage(ScriptMessage_budgetUpdated.CODE, Budget(true, true, true, true));
        rig.Steps();
        // This budget has no costs, which is refused just as in a reply, so the list keeps only
        // the mark of the first push.
        rig.Transport.InjectScriptMessage(ScriptMessage_budgetUpdated.CODE, Budget(true, false, true, true));
        rig.Steps();

        Assert.Equal(["updated 43"], heard);
    }

    [Fact]
    public void InTutorialDataModeTheSeasonCallsStayOnTheDeviceAndThePropertiesStillAskTheBackend()
    {
        // Tutorial state, player and season are set before the calls because the budget made on
        // the device is tied to the current player and season.
        tutorial.tutorialInstance = TutorialInstances.Running(mockDataMode: true);
        players.MyPlayer = new PlayerVO { id = PlayerId };
        seasons.Current = new SeasonVO { id = SeasonId };
        rig.Transport.When(RequestTypes.GetProperty).Reply(new RequestData().AddObject("property", new RequestData().AddNumber("budgetEvaluationDeviation", 250_000L)));
        var wrapper = rig.Create<BudgetServiceWrapper<TutorialBudgetService, GameSparksBudgetService>>();
        BudgetVO? budget = null;
        BudgetPropertiesVO? properties = null;

        // The id asked for differs from that of the current season, yet the budget comes back with
        // seasons.Current: the answer does not depend on the id.
        wrapper.LoadBudgetBySeasonId("85a1b2c3d4e5f60718293a09", b => budget = b, _ => heard.Add("error"));
        // Neither callback may leave a mark: the list is still empty at the end, so a save in this
        // mode reports no success either.
        wrapper.SaveBudgetForecast(new BudgetVO(), () => heard.Add("saved"), _ => heard.Add("error"));
        wrapper.LoadBudgetProperties(p => properties = p, _ => heard.Add("error"));
        rig.Steps();

        Assert.Equal((0L, 0L), (budget!.revenues.Sum, budget.costs.Sum));
        Assert.NotNull(budget.id);
        Assert.Same(players.MyPlayer, budget.player);
        Assert.Same(seasons.Current, budget.season);
        // The reply's budgetEvaluationDeviation of 250,000 arrives as estimationBias.
        Assert.Equal(250_000, properties?.estimationBias);
        Assert.Empty(heard);
        // Three calls were made but one request was sent, which shows that the wrapper routes per
        // call and not for the whole service.
        Assert.Equal([RequestTypes.GetProperty], rig.Transport.SentRequests.Select(r => r.RequestType));
    }

    /// <summary>
    /// Builds a budget payload in the form the service reads. Without amounts the costs and
    /// revenues objects are still there but empty, which is not the same as leaving them out: empty
    /// ones read as zeros, absent ones make the budget unreadable.
    /// </summary>
    private static RequestData Budget(bool withId, bool withCosts, bool withRevenues, bool withAmounts)
    {
        var data = new RequestData();
        if (withId)
        {
            data.AddObject("_id", new RequestData().AddString("$oid", BudgetId));
        }

        data.AddObject("seasonId", new RequestData().AddString("$oid", SeasonId)).AddString("playerId", PlayerId);
        if (withCosts)
        {
            data.AddObject("costs", withAmounts ? new RequestData().AddNumber("miscs", 26L) : new RequestData());
        }

        if (withRevenues)
        {
            data.AddObject("revenues", withAmounts ? new RequestData().AddNumber("tickets", 43L) : new RequestData());
        }

        return data;
    }

    /// <summary>
    /// Wraps a payload in the scriptData object, where the service looks for the result of an
    /// event.
    /// </summary>
    private static RequestData ScriptData(BackendData data) => new RequestData().AddObject("scriptData", data);
}
