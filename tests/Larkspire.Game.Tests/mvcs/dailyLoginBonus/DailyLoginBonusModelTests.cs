/*
 * Checks how the model picks a table row for a streak and draws a prize from its pot, and how the
 * readers turn backend JSON into the table and the streak. Most tests pass a JSON table to Model,
 * which reads it with the real deserializers and returns a model over the result, so reading and
 * drawing are exercised together. The item model is shared by the readers and the drawing model,
 * so an item id leads to the same object in both.
 */
using com.quorvane.larkspire.mvcs.common.model.impl;
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks.deserializer;
using com.quorvane.larkspire.mvcs.dailyLoginBonus.model.impl;
using com.quorvane.larkspire.mvcs.dailyLoginBonus.model.vo;
using com.quorvane.larkspire.mvcs.dailyLoginBonus.service.impl.gamesparks.deserializer;
using com.quorvane.larkspire.mvcs.inventory.model.vo;
using Larkspire.BackendClient;

namespace Larkspire.Game.Tests.mvcs.dailyLoginBonus;

/// <summary>The row a streak reaches, the weighted draw over its pot, availability, and the readers of the table and the streak.</summary>
public sealed class DailyLoginBonusModelTests
{
    private readonly BaseModel<InventoryItemVO> items = new();
    private readonly ConfigurationModel configuration = new();

    // Rows A to E; each pot holds one coin prize whose amount names its row.
    private const string Rows = """
        {"data": [
          {"minDays": 1, "pot": [{"type": 0, "amount": 1}]},
          {"minDays": 3, "pot": [{"type": 0, "amount": 3}]},
          {"minDays": 5, "isMilestone": true, "pot": [{"type": 0, "amount": 5}]},
          {"minDays": 7, "pot": [{"type": 0, "amount": 7}]},
          {"minDays": 10, "isMilestone": true, "pot": [{"type": 0, "amount": 10}]}
        ]}
        """;

    /// <summary>
    /// The highest row whose minDays the streak reaches wins, but milestones up to the last
    /// collected one are skipped. Streak 6 gives row 5, or row 3 once milestone 5 is collected.
    /// Streak 12 gives row 10 after milestone 5, and row 7 after milestone 10. Streak 0 reaches no
    /// row: the first one is still drawn from, but the bonus is inactive.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1, false)]
    [InlineData(4, 0, 3, true)]
    [InlineData(6, 0, 5, true)]
    [InlineData(6, 5, 3, true)]
    [InlineData(12, 5, 10, true)]
    [InlineData(12, 10, 7, true)]
    public void TheStreakReachesItsRowAndTheBonusIsActiveFromTheFirstRowsMinimum(int streak, int lastMilestone, int row, bool active)
    {
        var model = Model(Rows);
        var instance = new DailyLoginBonusInstanceVO { streak = streak, lastMilestoneCollected = lastMilestone, lastLoginDay = 20_500, lastRewardCollectedDay = 20_499 };
        model.CurrentInstance = instance;

        // Type 0 puts its amount into currency2, so the coins drawn tell which row was used.
        Assert.Equal(row, model.CalculateReward(instance).reward.currency2);
        Assert.Equal(active, model.IsActive);
        // Collecting on the login day closes the bonus whatever the streak.
        instance.lastRewardCollectedDay = instance.lastLoginDay;
        Assert.False(model.IsActive);
    }

    [Fact]
    public void ZeroWeightsLoseToAPositiveOneTieWithEachOtherAndAOneIdListAlwaysGivesItsItem()
    {
        // In the first pot the whole weight lies on the third entry; in the second the weights add
        // up to zero, and the draw must still pick an entry.
        var model = Model("""
            {"data": [{"minDays": 1, "pot": [{"type": 0, "amount": 1, "probability": 0}, {"type": 0, "amount": 2, "probability": 0}, {"type": "RandomItem", "itemReward": "one", "probability": 100}]},
                      {"minDays": 2, "pot": [{"type": 0, "amount": 1, "probability": 0}, {"type": 0, "amount": 2, "probability": 0}]}],
             "possibleItemRewards": {"one": ["strength_boost_4"]}}
            """);
        var first = new DailyLoginBonusInstanceVO { streak = 1 };
        var second = new DailyLoginBonusInstanceVO { streak = 2 };

        // Repeated because a single draw could hit the right entry by chance.
        var drawn = Enumerable.Range(0, 200).Select(_ => model.CalculateReward(first)).ToList();
        var even = Enumerable.Range(0, 400).Select(_ => model.CalculateReward(second).reward.currency2).ToList();

        Assert.All(drawn, entry => Assert.Equal(("strength_boost_4", DailyLoginBonusPotRewardType.RandomItem), (entry.reward.itemRewards.Single().id!.ToString(), entry.type)));
        // The drawn prize holds the item from the shared item model, not a new object with the
        // same id.
        Assert.Same(items.GetById("strength_boost_4"), drawn[0].reward.itemRewards[0]);
        // An even split expects 200 of 400 with a standard deviation of 10, so the bounds lie
        // eight deviations away and a random failure is practically ruled out.
        Assert.InRange(even.Count(amount => amount == 1), 120, 280);
    }

    /// <summary>
    /// Assert.IsType demands the exact type, which keeps the last two cases apart:
    /// ArgumentOutOfRangeException derives from ArgumentException and would not pass for it. A list
    /// name that is missing gives the former, a list that is present but empty the latter.
    /// </summary>
    [Theory]
    [InlineData("""{"data": [{"minDays": 1, "pot": []}]}""", typeof(InvalidOperationException))]
    [InlineData("""{"data": [{"minDays": 1, "pot": [{"type": 1, "itemReward": "gone"}]}], "possibleItemRewards": {}}""", typeof(ArgumentOutOfRangeException))]
    [InlineData("""{"data": [{"minDays": 1, "pot": [{"type": 1, "itemReward": "none"}]}], "possibleItemRewards": {"none": []}}""", typeof(ArgumentException))]
    public void ADrawFromAnEmptyPotOrAMissingOrEmptyItemListFails(string table, Type error) =>
        Assert.IsType(error, Record.Exception(() => Model(table).CalculateReward(new DailyLoginBonusInstanceVO { streak = 1 })));

    [Fact]
    public void ThePotReaderTakesTypesByNumberOrNameAndDefaultsTheWeightsAndAnUnknownNumberFailsTheTable()
    {
        // The model serves only to run the reader here; nothing is drawn.
        var row = Model("""
            {"data": [{"minDays": 2, "pot": [{"type": "Reward", "reward": {"currency1": 70, "itemIds": ["a"], "packIds": ["default_gold"]}},
                                             {"type": 0, "amount": 50}, {"type": "Gems", "amount": 4}, {"type": 1, "itemReward": "x", "probability": 7}]}]}
            """).configurationModel.DailyLoginBonusConfiguration!.dailyRewardsConfiguration.Single();

        Assert.Equal((2, false), (row.minDays, row.isMilestone));
        // Without a probability a Reward weighs 100 and a coin prize 0. The unknown name Gems is
        // read as a coin prize, and a given weight such as 7 is kept.
        Assert.Equal([(DailyLoginBonusPotRewardType.Reward, 100), (DailyLoginBonusPotRewardType.Currency2, 0), (DailyLoginBonusPotRewardType.Currency2, 0),
            (DailyLoginBonusPotRewardType.RandomItem, 7)], row.pot.Select(entry => (entry.type, entry.Probability)));
        // The list name x has no list in this table and still reads without error, since it is
        // looked up only at the draw.
        Assert.Equal((70, BoosterPackType.default_gold, 50, 4, "x"), (row.pot[0].reward.currency1, row.pot[0].reward.packRewards.Single(), row.pot[1].reward.currency2,
            row.pot[2].reward.currency2, row.pot[3].possibleRewardItem));
        // An unknown number is stricter than an unknown name: it throws while the table is being
        // read, before any draw.
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => Model("""{"data": [{"minDays": 1, "pot": [{"type": 5}]}]}"""));
        Assert.Contains("Unknown reward type: 5", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void TheStreakReaderKeepsTheBackendsPrizeAndEmptyDataIsNoInstance()
    {
        var reader = new DailyLoginBonusInstanceDeserializer(new RewardDeserializer(items));

        var instance = reader.Deserialize(BackendJson.Parse("""
            {"streak": 4, "lastLoginDay": 20500, "lastRewardCollectedDay": 20499, "highestStreak": 9, "lastMilestoneCollected": 3, "shortCode": "dailyLoginBonus",
             "nextReward": {"type": 2, "reward": {"currency1": 5000, "currency2": 3, "itemIds": ["strength_boost_4"], "packIds": ["default_silver"]}}}
            """))!;
        // Only the streak is given, so the other fields, the prize among them, may be absent.
        var bare = reader.Deserialize(BackendJson.Parse("""{"streak": 1}"""))!;

        Assert.Null(reader.Deserialize(new RequestData()));
        Assert.Equal((4, 20_500L, 20_499L, 9, 3, "dailyLoginBonus"),
            (instance.streak, instance.lastLoginDay, instance.lastRewardCollectedDay, instance.highestStreak, instance.lastMilestoneCollected, instance.shortCode));
        // Type 2 is Reward, whose coins, items and packs come from the nested reward object.
        Assert.Equal((DailyLoginBonusPotRewardType.Reward, 5000, 3, "strength_boost_4", BoosterPackType.default_silver),
            (instance.nextReward!.type, instance.nextReward.reward.currency1, instance.nextReward.reward.currency2,
                instance.nextReward.reward.itemRewards.Single().id!.ToString(), instance.nextReward.reward.packRewards.Single()));
        // A missing prize stays null instead of becoming an empty one, so the two can be told
        // apart.
        Assert.Null(bare.nextReward);
    }

    private DailyLoginBonusModel Model(string table)
    {
        var rows = new ListDeserializerFactory(items);
        // Replaces the table in the shared configuration, so a model built earlier in the same
        // test would see the new one too.
        configuration.DailyLoginBonusConfiguration = rows.Configuration.Deserialize(BackendJson.Parse(table));
        return new DailyLoginBonusModel { configurationModel = configuration, inventoryItemModel = items };
    }

    /// <summary>
    /// Builds the chain of readers from the table down to a single reward, handing the given item
    /// model to the innermost one.
    /// </summary>
    private sealed class ListDeserializerFactory(BaseModel<InventoryItemVO> items)
    {
        public DailyLoginBonusConfigurationDeserializer Configuration { get; } = new(
            new ListDeserializer<BackendData, DailyLoginBonusVO>(new DailyLoginBonusDeserializer(new RewardDeserializer(items)), true));
    }
}
