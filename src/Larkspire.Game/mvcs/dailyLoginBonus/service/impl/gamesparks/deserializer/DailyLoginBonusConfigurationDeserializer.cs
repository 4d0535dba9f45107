/*
 * Builds the bonus configuration from backend data. The injected deserializer reads the rows, and
 * the item lists are copied by name into possibleItemRewards, where a RandomItem entry's
 * possibleRewardItem looks them up. Null data gives null, but missing sections give an empty table
 * or no lists.
 */
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks;
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks.deserializer;
using com.quorvane.larkspire.mvcs.dailyLoginBonus.model.vo;
using Larkspire.BackendClient;

namespace com.quorvane.larkspire.mvcs.dailyLoginBonus.service.impl.gamesparks.deserializer;

/// <summary>Reads the bonus table ("data") and its named item lists ("possibleItemRewards").</summary>
public class DailyLoginBonusConfigurationDeserializer : BaseDeserializer, IDeserializer<BackendData, DailyLoginBonusConfigurationVO>
{
    private readonly IDeserializer<IEnumerable<BackendData>, List<DailyLoginBonusVO>> rowsDeserializer;

    public DailyLoginBonusConfigurationDeserializer(IDeserializer<IEnumerable<BackendData>, List<DailyLoginBonusVO>> rowsDeserializer)
    {
        ArgumentNullException.ThrowIfNull(rowsDeserializer);
        this.rowsDeserializer = rowsDeserializer;
    }

    public DailyLoginBonusConfigurationVO? Deserialize(BackendData? data)
    {
        if (data is null)
            return null;
        // OfType drops null rows, so the table holds only real ones; the order of the rest is
        // kept, which the row search by streak depends on.
        var configuration = new DailyLoginBonusConfigurationVO
        {
            dailyRewardsConfiguration = [.. (rowsDeserializer.Deserialize(data.GetDataList("data") ?? []) ?? []).OfType<DailyLoginBonusVO>()],
        };
        if (data.GetData("possibleItemRewards") is { } lists)
        {
            // A name whose value is no string list is kept with an empty list, so a draw from it
            // reports an empty list and not an unknown key.
            foreach (var name in lists.Keys)
                configuration.possibleItemRewards[name] = lists.GetStringList(name) ?? [];
        }

        return configuration;
    }

    public BackendData? Serialize(DailyLoginBonusConfigurationVO? obj) => throw new NotImplementedException();
}
