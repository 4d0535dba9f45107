/*
 * Reads the transfer market's settings into a new TransferPropertyVO: durations, price and salary
 * ranges, squad size, a probability and a cost formula. The numbers that are sent are laid over
 * the defaults the new object brings along. MockTransferService hands out the same type with
 * nothing laid over it, so the defaults are also the offline settings.
 */
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks;
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks.deserializer;
using com.quorvane.larkspire.mvcs.transfer.model.vo;
using Larkspire.BackendClient;

namespace com.quorvane.larkspire.mvcs.transfer.service.impl.gamesparks.deserializer;

/// <summary>Reads the property "transfer" over the defaults: an absent key keeps its default.</summary>
public class TransferPropertyDeserializer : BaseDeserializer, IDeserializer<BackendData, TransferPropertyVO>
{
    public TransferPropertyVO? Deserialize(BackendData? data)
    {
        if (data is null)
        {
            return null;
        }

        // Starts from a new object on each call, so a value sent in an earlier reading does not
        // carry over to the next.
        var rules = new TransferPropertyVO();
        // The key is spelled like the field. It is the name looked up in the data, so changing it
        // here alone would leave the default in force.
        DeserializeValue(data.GetInt("transferMarketDuratrion"), ref rules.transferMarketDuratrion);
        DeserializeValue(data.GetInt("transferMarketCooldownDuration"), ref rules.transferMarketCooldownDuration);
        // The two ends of a range are read independently and not compared. If only claimRangeMax
        // is sent, claimRangeMin keeps its default, so the pair can mix both sources.
        DeserializeValue(data.GetFloat("claimRangeMin"), ref rules.claimRangeMin);
        DeserializeValue(data.GetFloat("claimRangeMax"), ref rules.claimRangeMax);
        DeserializeValue(data.GetFloat("offerRangeSalaryMin"), ref rules.offerRangeSalaryMin);
        DeserializeValue(data.GetFloat("offerRangeSalaryMax"), ref rules.offerRangeSalaryMax);
        DeserializeValue(data.GetFloat("offerRangeTransferFeeMin"), ref rules.offerRangeTransferFeeMin);
        DeserializeValue(data.GetFloat("offerRangeTransferFeeMax"), ref rules.offerRangeTransferFeeMax);
        DeserializeValue(data.GetFloat("offerRangeOnTransferMarketMin"), ref rules.offerRangeOnTransferMarketMin);
        DeserializeValue(data.GetFloat("offerRangeOnTransferMarketMax"), ref rules.offerRangeOnTransferMarketMax);
        DeserializeValue(data.GetFloat("offerRangeNotOnTransferMarketMin"), ref rules.offerRangeNotOnTransferMarketMin);
        DeserializeValue(data.GetFloat("offerRangeNotOnTransferMarketMax"), ref rules.offerRangeNotOnTransferMarketMax);
        DeserializeValue(data.GetInt("minSquadSize"), ref rules.minSquadSize);
        DeserializeValue(data.GetDouble("probabilityToNotComeBack"), ref rules.probabilityToNotComeBack);
        rules.directTransferCostFormula = data.GetString("directTransferCostFormula");
        return rules;
    }

    public BackendData? Serialize(TransferPropertyVO? obj) => throw new NotImplementedException();
}
