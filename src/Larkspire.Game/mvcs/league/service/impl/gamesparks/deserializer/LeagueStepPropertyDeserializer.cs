/*
 * Turns the backend's ladder document into a list of steps. Deserialize walks the document's keys
 * and lets ReadStep build one entry from each member object. Reading is the only direction
 * supported.
 */
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks;
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks.deserializer;
using com.quorvane.larkspire.mvcs.league.model.vo;
using Larkspire.BackendClient;

namespace com.quorvane.larkspire.mvcs.league.service.impl.gamesparks.deserializer;

/// <summary>Reads the "League" property: every member is one step, read in the document's order.</summary>
public class LeagueStepPropertyDeserializer : BaseDeserializer, IDeserializer<BackendData, List<LeagueStepPropertyVO>>
{
    /// <exception cref="InvalidDataException">A member is not a step object.</exception>
    public List<LeagueStepPropertyVO>? Deserialize(BackendData? data)
    {
        // Missing data gives an empty list, not null.
        var steps = new List<LeagueStepPropertyVO>();
        if (data is null)
        {
            return steps;
        }

        foreach (var key in data.Keys)
        {
            // One bad member aborts the whole read, so no partial ladder is returned. The key
            // serves only the lookup and this message: a member under key "a" whose "step" is 3
            // becomes step 3.
            var member = data.GetData(key) ?? throw new InvalidDataException($"The league step \"{key}\" is not an object");
            steps.Add(ReadStep(member));
        }

        return steps;
    }

    public BackendData? Serialize(List<LeagueStepPropertyVO>? obj) => throw new NotImplementedException();

    private static LeagueStepPropertyVO ReadStep(BackendData data)
    {
        // These values are assigned directly, so nextStep and previousStep can stay null for a
        // step at either end of the ladder.
        var step = new LeagueStepPropertyVO
        {
            matchSlots = data.GetIntList("matchSlots"),
            nextStep = data.GetInt("nextStep"),
            previousStep = data.GetInt("previousStep"),
        };
        // DeserializeValue takes its target by ref, which requires these members to remain fields;
        // a property could not be passed this way.
        DeserializeValue(data.GetInt("step"), ref step.step);
        DeserializeValue(data.GetInt("competitorsCount"), ref step.competitorsCount);
        DeserializeValue(data.GetInt("firstMatchOffset"), ref step.firstMatchOffset);
        DeserializeValue(data.GetInt("clubValueBonus"), ref step.clubValueBonus);
        DeserializeValue(data.GetInt("promotions"), ref step.promotions);
        DeserializeValue(data.GetInt("relegations"), ref step.relegations);
        DeserializeValue(data.GetInt("ticketBonus"), ref step.ticketBonus);
        DeserializeValue(data.GetInt("rankValue"), ref step.rankValue);
        DeserializeValue(data.GetInt("minNpcs"), ref step.minNpcs);
        return step;
    }
}
