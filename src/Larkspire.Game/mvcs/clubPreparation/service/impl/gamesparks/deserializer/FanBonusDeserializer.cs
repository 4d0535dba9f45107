/*
 * Builds a FanBonusVO from the "fanBonus" object inside a backend reply. Deserialize copies the
 * numbers field by field and leaves the nested morale to ReadMorale, which accepts the level as a
 * number or as a name. It works in one direction only, as Serialize throws.
 */
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks;
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks.deserializer;
using com.quorvane.larkspire.mvcs.fans.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.BackendClient;

namespace com.quorvane.larkspire.mvcs.clubPreparation.service.impl.gamesparks.deserializer;

/// <summary>Reads the "fanBonus" of a reply or letter into a new record; absent data gives the defaults.</summary>
public class FanBonusDeserializer : BaseDeserializer, IDeserializer<BackendData, FanBonusVO>
{
    public FanBonusVO? Deserialize(BackendData? data)
    {
        // Created before the check, so the result is not null even when data is null or has no
        // "fanBonus".
        var bonus = new FanBonusVO();
        if (data?.GetData("fanBonus") is not { } fanBonus)
        {
            return bonus;
        }

        // Passed by ref, so these members must stay fields; C# does not allow a property here.
        DeserializeValue(fanBonus.GetInt("memberCount"), ref bonus.memberCount);
        DeserializeValue(fanBonus.GetInt("fanClubCount"), ref bonus.fanClubCount);
        DeserializeValue(fanBonus.GetInt("activeFanClubCount"), ref bonus.activeFanClubCount);
        DeserializeValue(fanBonus.GetInt("activeFirstLeagueFanClubCount"), ref bonus.activeFirstLeagueFanClubCount);
        DeserializeValue(fanBonus.GetInt("leagueStepFanClubs"), ref bonus.leagueStepFanClubs);
        DeserializeValue(fanBonus.GetFloat("matchBonus"), ref bonus.matchBonus);
        DeserializeValue(fanBonus.GetFloat("budgetBonus"), ref bonus.budgetBonus);
        DeserializeValue(fanBonus.GetFloat("fanClubBudgetBonus"), ref bonus.fanClubBudgetBonus);
        DeserializeValue(fanBonus.GetFloat("leagueStepBudgetBonus"), ref bonus.leagueStepBudgetBonus);
        // A new object whenever "fanBonus" exists, even without a "fanMorale" in it. The early
        // return above leaves the member as FanBonusVO sets it.
        bonus.fanMorale = new FanMorale();
        if (fanBonus.GetData("fanMorale") is { } morale)
        {
            ReadMorale(morale, bonus.fanMorale);
        }

        return bonus;
    }

    public BackendData? Serialize(FanBonusVO? obj) => throw new NotImplementedException();

    private static void ReadMorale(BackendData data, FanMorale morale)
    {
        if (data.GetInt("morale") is { } number)
        {
            // A cast alone would accept any number, so an undefined one is logged and the level
            // keeps its default. The check with an int also needs the enum to be based on int, or
            // it throws.
            if (Enum.IsDefined(typeof(FanMoraleLevel), number))
            {
                morale.morale = (FanMoraleLevel)number;
            }
            else
            {
                GameLog.Error("Faild to Parse Enum " + typeof(FanMoraleLevel).FullName + " value: " + number);
            }
        }
        else if (Enum.TryParse<FanMoraleLevel>(data.GetString("morale"), false, out var named) && Enum.IsDefined(named))
        {
            morale.morale = named;
        }

        DeserializeValue(data.GetFloat("bonus"), ref morale.bonus);
        DeserializeValue(data.GetInt("rank"), ref morale.currentRank);
        DeserializeValue(data.GetInt("placementGoal"), ref morale.placementGoal);
    }
}
