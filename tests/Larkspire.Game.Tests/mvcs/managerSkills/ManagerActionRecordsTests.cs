/*
 * Checks the parts around manager actions that need no backend: the price lookup and availability
 * in the model, two JSON readers, and a component that switches its object off. The action reader
 * writes into the model it is given, so two reads of one id end in the same record. The price
 * reader works alone and answers null for a row it cannot use.
 */
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.managerSkills.model.impl;
using com.quorvane.larkspire.mvcs.managerSkills.model.vo;
using com.quorvane.larkspire.mvcs.managerSkills.service.impl.gamesparks.deserializer;
using com.quorvane.larkspire.mvcs.managerSkills.view;
using com.quorvane.larkspire.mvcs.season.model.vo;
using Larkspire.BackendClient;
using Larkspire.Engine;
using Larkspire.Game.Tests.util;

namespace Larkspire.Game.Tests.mvcs.managerSkills;

/// <summary>The manager action records: the price lookup, the availability, the readers and the component that hides action controls.</summary>
public sealed class ManagerActionRecordsTests
{
    private const string ActionId = "6e00000000000000000000b1";

    private readonly ManagerActionModel model = new();

    // (prices held as type=points, the asked type, found, points handed back)
    [Theory]
    [InlineData(null, ManagerActionType.buffFieldPlayerMorale, false, 0)]
    [InlineData("", ManagerActionType.buffFieldPlayerMorale, false, 0)]
    [InlineData("markMatchAsImportant=8", ManagerActionType.buffFieldPlayerMorale, false, 0)]
    [InlineData("buffFieldPlayerMorale=5,buffFieldPlayerMorale=9", ManagerActionType.buffFieldPlayerMorale, true, 5)]
    public void APriceLookupAnswersTheFirstOfItsTypeOrFalseWithAFreshRecordOfNoPoints(string? prices, ManagerActionType type, bool found, int points)
    {
        // A null string leaves the property list null, while "" gives an empty array because blank
        // entries are removed; both must count as not found.
        // "buffFieldPlayerMorale=5,buffFieldPlayerMorale=9" becomes two records of one type, and
        // the first, with 5, wins.
        model.Properties = prices?.Split(',', StringSplitOptions.RemoveEmptyEntries).Select(price => price.Split('='))
            .Select(pair => new ManagerActionPropertyVO { type = Enum.Parse<ManagerActionType>(pair[0]), managerPoints = int.Parse(pair[1], System.Globalization.CultureInfo.InvariantCulture) })
            .ToArray();

        // A miss still hands out a record, with zero points, so a caller may read it after a false
        // answer.
        Assert.Equal(found, model.TryGetPropertyByType(type, out var property));
        Assert.Equal(points, property.managerPoints);
        Assert.NotNull(property);
    }

    [Fact]
    public void NoActionIsAvailableInAnySeason()
    {
        // Walks the enum itself, so a type added later is covered here without a new row.
        foreach (var type in Enum.GetValues<ManagerActionType>())
        {
            Assert.Equal(ManagerActionState.unavailable, model.GetManagerActionState(type, null));
            Assert.Equal(ManagerActionState.unavailable, model.GetManagerActionState(type, new SeasonVO { id = ObjectId.Random() }));
        }
    }

    [Fact]
    public void AnActionReadsItsPlainPlayerIdIntoTheModelsRecordAndAnUnknownTypeKeepsTheOldOne()
    {
        var reader = new ManagerActionDeserializer(model);

        var first = reader.Deserialize(BackendJson.Parse($"{{\"_id\":{{\"$oid\":\"{ActionId}\"}},\"playerId\":\"65a1b2c3d4e5f60718293a4b\",\"type\":\"markMatchAsImportant\"}}"))!;
        // Same id, no playerId and a type the enum does not know: the read must return the first
        // record with its old player and type, as a missing or unreadable value overwrites
        // nothing.
        var again = reader.Deserialize(BackendJson.Parse($"{{\"_id\":{{\"$oid\":\"{ActionId}\"}},\"type\":\"becomeChairman\"}}"))!;

        Assert.Same(first, again);
        Assert.Same(first, model.GetById(ObjectId.FromString(ActionId)));
        Assert.Equal(ObjectId.FromString("65a1b2c3d4e5f60718293a4b"), again.playerId);
        Assert.Equal(ManagerActionType.markMatchAsImportant, again.type);
        // The reader works in one direction; writing an action back is refused.
        Assert.Throws<NotImplementedException>(() => reader.Serialize(first));
    }

    /// <summary>
    /// A price needs both a known type and its mp value. The second row lacks mp, the third has an
    /// unknown type and the fourth has no type, so these give null instead of a price of zero.
    /// </summary>
    [Theory]
    [InlineData("{\"type\":\"markMatchAsImportant\",\"mp\":8}", "markMatchAsImportant=8")]
    [InlineData("{\"type\":\"markMatchAsImportant\"}", null)]
    [InlineData("{\"type\":\"becomeChairman\",\"mp\":8}", null)]
    [InlineData("{\"mp\":8}", null)]
    public void APriceWithoutPointsOrOfAnUnknownTypeReadsAsNothing(string json, string? read)
    {
        var price = new ManagerActionPropertyDeserializer().Deserialize(BackendJson.Parse(json));

        Assert.Equal(read, price is null ? null : $"{price.type}={price.managerPoints}");
    }

    [Fact]
    public void AManagerActionControlHidesAsItStarts()
    {
        using var engine = new HeadlessEngine(new EngineOptions { LogToConsole = false });
        var control = new SceneObject("pressure button");
        control.AddComponent<UIDisableManagerAction>();

        // Adding the component changes nothing yet; the object is switched off in the engine step
        // that follows.
        Assert.True(control.ActiveSelf);
        engine.Step();

        Assert.False(control.ActiveSelf);
    }
}
