/*
 * Turns stored academy records into the RequestData objects the game reads. Candidate writes one
 * candidate, while Perks walks a set and hands each perk to Perk together with its set, because
 * the club, end time and duration are kept on the set. Object ids go through Oid for their wrapped
 * form. The methods only read the records and hold no state, so Candidate takes the current time
 * from its caller.
 */
using Larkspire.BackendClient;

namespace Larkspire.LocalBackend.Modules.YouthAcademy;

/// <summary>
/// Candidates and perks in the game's keys: "expiteTimeStamp" as the game spells it, "perkId" a perk's object id
/// inside a candidate and its kind inside a perk, "unlockedUntil" only on a bought premium perk.
/// </summary>
public static class YouthAcademyWire
{
    public static RequestData Candidate(YouthCandidateRecord candidate, long nowMs)
    {
        ArgumentNullException.ThrowIfNull(candidate);
        var wire = new RequestData()
            .AddObject("_id", Oid(candidate.Id))
            .AddObject("clubId", Oid(candidate.ClubId))
            .AddString("firstName", candidate.FirstName)
            .AddString("lastName", candidate.LastName)
            .AddNumber("startTimeStamp", candidate.StartTimeStamp)
            .AddNumber("expiteTimeStamp", candidate.ExpireTimeStamp)
            .AddNumber("tickDuration", candidate.TickDuration)
            .AddNumber("age", candidate.Age)
            .AddNumber("birthTime", candidate.BirthTime)
            .AddNumber("position", candidate.Position)
            .AddNumber("strength", candidate.Strength)
            .AddNumber("strengthMin", candidate.StrengthMin)
            .AddNumber("strengthMax", candidate.StrengthMax)
            .AddNumber("possibleStrength", candidate.PossibleStrength)
            .AddNumber("possibleStrengthMin", candidate.PossibleStrengthMin)
            .AddNumber("possibleStrengthMax", candidate.PossibleStrengthMax)
            .AddNumber("salary", candidate.Salary)
            .AddNumber("contractDuration", candidate.ContractDuration)
            .AddNumber("experience", candidate.Experience)
            .AddNumber("scoutingLevel", candidate.ScoutingLevel);
        // A perk that has run out is left out even while PerkId is still stored: one ending at
        // 1000 is sent at 999 but not at 1000. The check also ensures PerkId is not null, which
        // the next line relies on.
        if (candidate.HasRunningPerk(nowMs))
            wire.AddObject("perkId", Oid(candidate.PerkId!));
        return wire.AddNumber("randomSeed", candidate.RandomSeed);
    }

    public static List<BackendData?> Perks(AcademyPerkSetRecord set)
    {
        ArgumentNullException.ThrowIfNull(set);
        // The cast sets the element type, since a List of RequestData does not convert to a List
        // of BackendData.
        return set.Perks.Select(perk => (BackendData?)Perk(set, perk)).ToList();
    }

    public static RequestData Perk(AcademyPerkSetRecord set, AcademyPerkRecord perk)
    {
        ArgumentNullException.ThrowIfNull(set);
        ArgumentNullException.ThrowIfNull(perk);
        var wire = new RequestData()
            .AddObject("_id", Oid(perk.Id))
            .AddObject("clubId", Oid(set.ClubId))
            .AddString("perkId", perk.Kind)
            .AddNumber("rarity", perk.Rarity)
            .AddNumber("increase", perk.Increase)
            .AddNumber("createdTimeStamp", perk.CreatedTimeStamp);
        if (perk.YouthPlayerId is { } candidate)
            wire.AddObject("youthPlayerId", Oid(candidate));
        wire.AddNumber("endTimeStamp", set.EndTimeStamp)
            .AddNumber("duration", set.Duration)
            .AddBoolean("premiumPerk", perk.Premium);
        // Both conditions count: a free perk in a bought set gets no unlockedUntil, nor does a
        // premium perk before the purchase. The unlock ends with the set.
        if (perk.Premium && set.PremiumBought)
            wire.AddNumber("unlockedUntil", set.EndTimeStamp);
        return wire;
    }

    private static RequestData Oid(string id) => new RequestData().AddString("$oid", id);
}
