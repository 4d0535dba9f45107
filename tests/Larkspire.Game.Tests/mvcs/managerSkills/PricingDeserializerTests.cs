/*
 * Feeds parsed JSON to one PricingDeserializer and compares the currency and amount it reads, then
 * compares a written price as exact JSON text, so the order of members counts too.
 */
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks.deserializer;
using com.quorvane.larkspire.util.enums;
using Larkspire.BackendClient;

namespace Larkspire.Game.Tests.mvcs.managerSkills;

/// <summary>Prices both ways; the reader is made by its callers, outside the registry.</summary>
public sealed class PricingDeserializerTests
{
    private readonly PricingDeserializer reader = new();

    /// <summary>
    /// A missing or unknown currency gives none and a missing amount gives 0, without an error. The
    /// "2" row matters because Enum.TryParse accepts digits as a numeric value; here only a
    /// member's name may select a currency.
    /// </summary>
    [Theory]
    [InlineData("{\"currency\":\"currency2\",\"amount\":50}", Currency.currency2, 50L)]
    [InlineData("{\"amount\":70}", Currency.none, 70L)]
    [InlineData("{\"currency\":\"gold\",\"amount\":70}", Currency.none, 70L)]
    [InlineData("{\"currency\":\"2\",\"amount\":70}", Currency.none, 70L)]
    [InlineData("{\"currency\":\"currency4\"}", Currency.currency4, 0L)]
    public void APriceReadsItsCurrencyByNameAndItsAmount(string json, Currency currency, long amount)
    {
        var price = reader.Deserialize(BackendJson.Parse(json))!;

        Assert.Equal(currency, price.currency);
        Assert.Equal(amount, price.amount);
    }

    [Fact]
    public void APriceWritesTheSameTwoMembersAndNoDataReadsAsNone()
    {
        var written = reader.Serialize(new PricingVO { currency = Currency.currency2, amount = 50 })!;

        // This text equals the first row of the theory above, so the written form can be read back
        // to the same price.
        Assert.Equal("{\"currency\":\"currency2\",\"amount\":50}", written.ToJson());
        Assert.Null(reader.Deserialize(null));
        Assert.Null(reader.Serialize(null));
    }
}
