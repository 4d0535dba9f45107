/*
 * Covers reading an object id from its JSON wrapper and writing it back. Reading is tested with
 * both accepted keys and with unusable values, and writing with an id and with null. A last test
 * joins the two directions.
 */
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks;
using Larkspire.BackendClient;

namespace Larkspire.Game.Tests.backend.deserializer;

public sealed class ObjectIdDeserializerTests
{
    private const string Hex = "5f1a2b3c4d5e6f7a8b9c0d1e";
    private readonly ObjectIdDeserializer reader = new();

    /// <summary>
    /// A $oid key that is present decides the result even when its value is null, so the fourth row
    /// does not fall back to _oid. Empty text and a number count as no id.
    /// </summary>
    [Theory]
    [InlineData("{\"$oid\":\"" + Hex + "\"}", Hex)]
    [InlineData("{\"_oid\":\"" + Hex + "\"}", Hex)]
    [InlineData("{\"$oid\":\"" + Hex + "\",\"_oid\":\"000000000000000000000000\"}", Hex)]
    [InlineData("{\"$oid\":null,\"_oid\":\"" + Hex + "\"}", null)]
    [InlineData("{\"$oid\":\"\"}", null)]
    [InlineData("{\"$oid\":5}", null)]
    [InlineData("{}", null)]
    public void AnIdIsReadFromDollarOidOrElseUnderscoreOid(string json, string? expected) =>
        Assert.Equal(ObjectId.FromString(expected), reader.Deserialize(BackendJson.Parse(json)));

    [Fact]
    public void NoDataGivesNoId() => Assert.Null(reader.Deserialize(null));

    [Fact]
    public void AnIdIsWrittenAsItsWireFormAndNoIdAsNothing()
    {
        Assert.Equal("{\"$oid\":\"" + Hex + "\"}", reader.Serialize(ObjectId.FromString(Hex))!.ToJson());
        Assert.Null(reader.Serialize(null));
    }

    [Fact]
    public void AWrittenIdReadsBackEqual()
    {
        var id = ObjectId.FromString(Hex);

        // The id passes through JSON text, so the comparison rests on value equality.
        Assert.Equal(id, reader.Deserialize(BackendJson.Parse(reader.Serialize(id)!.ToJson())));
    }
}
