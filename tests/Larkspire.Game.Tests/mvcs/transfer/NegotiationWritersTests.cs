/*
 * Compares the JSON text of the negotiation writers with literal strings, so key order, explicit
 * nulls and number formatting all count. The writing tests pass a value object to its Serialize
 * method and turn the result into text. The last test takes the opposite direction for queries,
 * which throws.
 */
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.transfer.model.vo;
using com.quorvane.larkspire.mvcs.transfer.service.impl.gamesparks.deserializer;
using Larkspire.BackendClient;

namespace Larkspire.Game.Tests.mvcs.transfer;

/// <summary>The negotiation's writers against the exact JSON text the backend is sent.</summary>
public sealed class NegotiationWritersTests
{
    // 2^53 + 1 is the first integer a double cannot hold.
    private const long BeyondDouble = 9_007_199_254_740_993L;

    [Fact]
    public void ContractTermsGoOutInTheirKeyOrderWithThePromiseAsANumberAndAmountsExact()
    {
        // The fee is 2^53 and currency1 is one more. A detour through double would round both to
        // 9007199254740992, so two different numbers in the result show that the amounts stayed
        // integers.
        var terms = new FieldPlayerContractTermsVO { promise = FieldPlayerPromise.firstTeamGuaranteed, currency1 = BeyondDouble, contractDuration = 3, transferFee = BeyondDouble - 1 };

        var json = new FieldPlayerContractTermsDeserializer().Serialize(terms)!.ToJson();

        Assert.Equal("""{"contractDuration":3,"currency1":9007199254740993,"promise":4,"transferFee":9007199254740992}""", json);
    }

    [Fact]
    public void ClubTermsGoOutAsTheirOneAmount() =>
        Assert.Equal("""{"currency1":9007199254740993}""", new ClubContractTermsDeserializer().Serialize(new ClubContractTermsVO { currency1 = BeyondDouble })!.ToJson());

    [Fact]
    public void AnEmptyQueryGoesOutWithItsFiveKeysAndNulls() =>
        Assert.Equal(
            """{"position":null,"age":{"min":null,"max":null},"marketValue":{"min":null,"max":null},"positionStrength":{"min":null,"max":null},"potentialStars":{"min":null,"max":null}}""",
            new FieldPlayerQueryDeserializer().Serialize(new FieldPlayerQueryVO())!.ToJson());

    [Fact]
    public void AQueryGoesOutWithThePositionsNameItsBoundsAndItsPotentialAsPotentialStars()
    {
        // marketValue is set last here but written third, because the writer fixes the order. A
        // missing bound stays as null, so an age of 18 and up becomes min 18, max null.
        var query = new FieldPlayerQueryVO
        {
            position = FieldPlayerPosition.centerBack,
            age = new RangeVO<int>(18, null),
            positionStrength = new RangeVO<int>(null, 80),
            potential = new RangeVO<int>(3, 5),
            marketValue = new RangeVO<long>(BeyondDouble, null),
        };

        Assert.Equal(
            """{"position":"centerBack","age":{"min":18,"max":null},"marketValue":{"min":9007199254740993,"max":null},"positionStrength":{"min":null,"max":80},"potentialStars":{"min":3,"max":5}}""",
            new FieldPlayerQueryDeserializer().Serialize(query)!.ToJson());
    }

    [Fact]
    public void ReadingAQueryIsNotSupported() =>
        Assert.Throws<NotImplementedException>(() => new FieldPlayerQueryDeserializer().Deserialize(BackendJson.Parse("{}")));
}
