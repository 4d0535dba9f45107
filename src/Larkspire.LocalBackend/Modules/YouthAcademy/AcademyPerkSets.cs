/*
 * Builds a perk set in memory from the catalogue's weights, without storing it or marking the
 * premium perk as bought; both are left to the caller. Roll makes one seeded draw per set, Pick
 * turns its numbers into kind and rarity indexes, and Perk looks up the increase for them. All
 * perks share that one draw, so the order of the picks is part of the result.
 */
using Larkspire.LocalBackend.Modules.World;

namespace Larkspire.LocalBackend.Modules.YouthAcademy;

/// <summary>Rolls a club's perk set: the ordinary perks with kinds and rarities drawn by weight, then the premium perk.</summary>
public static class AcademyPerkSets
{
    public static AcademyPerkSetRecord Roll(YouthAcademyCatalogue catalogue, string worldSeed, string clubId, Func<string> newId,
        long nowMs, long startMs, long endMs)
    {
        ArgumentNullException.ThrowIfNull(catalogue);
        ArgumentNullException.ThrowIfNull(newId);
        var setId = newId();
        var draw = new WorldDraw(worldSeed, "perks:" + setId, 0);
        var perks = new List<AcademyPerkRecord>(catalogue.OrdinaryPerks + 1);
        // Arguments are evaluated left to right, so each perk takes its kind from the draw first
        // and its rarity second; swapping them changes what a seed and set id give.
        for (var index = 0; index < catalogue.OrdinaryPerks; index++)
            perks.Add(Perk(catalogue, newId(), Pick(draw, catalogue.KindWeights), Pick(draw, catalogue.RarityWeights), false, nowMs));
        perks.Add(Perk(catalogue, newId(), Pick(draw, catalogue.KindWeights), catalogue.PremiumRarity, true, nowMs));
        return new AcademyPerkSetRecord { ClubId = clubId, StartTimeStamp = startMs, EndTimeStamp = endMs, Perks = perks };
    }

    private static AcademyPerkRecord Perk(YouthAcademyCatalogue catalogue, string id, int kindIndex, int rarity, bool premium, long nowMs)
    {
        var kind = YouthAcademyCatalogue.PerkKinds[kindIndex];
        return new AcademyPerkRecord
        {
            Id = id,
            Kind = kind,
            Rarity = rarity,
            Increase = catalogue.Increase(kind, rarity),
            CreatedTimeStamp = nowMs,
            Premium = premium,
        };
    }

    // An index drawn with the chance of its weight; the catalogue check makes the sum positive.
    private static int Pick(WorldDraw draw, IReadOnlyList<int> weights)
    {
        // With weights 2, 3 and 5, a roll of 4 goes to 2 and then to -1, which picks index 1.
        var roll = draw.Next(0, weights.Sum());
        for (var index = 0; index < weights.Count; index++)
        {
            roll -= weights[index];
            if (roll < 0)
                return index;
        }
        return weights.Count - 1;
    }
}
