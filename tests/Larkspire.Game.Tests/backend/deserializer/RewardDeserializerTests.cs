/*
 * Tests reading and writing of rewards: currencies, inventory items and booster packs. The reader
 * resolves item ids through the items model that the test also holds, so instances can be
 * compared.
 */
using com.quorvane.larkspire.mvcs.common.model.impl;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks.deserializer;
using com.quorvane.larkspire.mvcs.inventory.model.vo;
using Larkspire.BackendClient;

namespace Larkspire.Game.Tests.backend.deserializer;

public sealed class RewardDeserializerTests
{
    private const string Item = "6d00000000000000000000a1";

    /// <summary>
    /// Nothing is added to it beforehand. The first test therefore relies on the item coming into
    /// being when its id is read.
    /// </summary>
    private readonly BaseModel<InventoryItemVO> items = new();
    private readonly RewardDeserializer reader;

    public RewardDeserializerTests()
    {
        reader = new RewardDeserializer(items);
    }

    [Fact]
    public void ARewardIsReadFromItsReadKeysAndWrittenUnderItsWriteKeys()
    {
        // Reading uses itemIds and packIds, while writing uses itemsIds and packsIds, so the
        // written JSON cannot simply be read back. The zero in currency2 is left out on writing.
        var reward = reader.Deserialize(BackendJson.Parse($$"""{"currency1":5,"currency2":0,"itemIds":["{{Item}}"],"packIds":["default_gold","none"]}"""))!;

        Assert.Same(items.GetById(Item), Assert.Single(reward.itemRewards));
        Assert.Equal([BoosterPackType.default_gold, BoosterPackType.none], reward.packRewards);
        Assert.Equal($$"""{"currency1":5,"itemsIds":["{{Item}}"],"packsIds":["default_gold","none"]}""", reader.Serialize(reward)!.ToJson());
    }

    /// <summary>
    /// In the first row 0 and -1 are both dropped and null lists leave no key, which gives an empty
    /// object. In the second row empty lists are still written as empty arrays.
    /// </summary>
    [Theory]
    [InlineData(0, -1, false, "{}")]
    [InlineData(0, 3, true, """{"currency2":3,"itemsIds":[],"packsIds":[]}""")]
    public void OnlyPositiveAmountsAndPresentListsAreWritten(int currency1, int currency2, bool lists, string expected)
    {
        var reward = new RewardVO { currency1 = currency1, currency2 = currency2, itemRewards = lists ? [] : null!, packRewards = lists ? [] : null! };

        Assert.Equal(expected, reader.Serialize(reward)!.ToJson());
    }

    [Fact]
    public void AnUnknownPackNameFailsTheRead()
    {
        // One unknown name fails the whole read instead of being skipped, and the message has to
        // name it.
        Assert.Contains("default_platinum", Assert.Throws<InvalidDataException>(() =>
            reader.Deserialize(BackendJson.Parse("""{"packIds":["default_platinum"]}"""))).Message);
    }
}
