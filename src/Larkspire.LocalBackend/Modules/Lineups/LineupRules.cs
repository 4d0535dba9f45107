using Larkspire.LocalBackend.Modules.FieldPlayers;

namespace Larkspire.LocalBackend.Modules.Lineups;

/// <summary>Who may play and what a team skill needs: the client's own rules, kept here because the backend checks them.</summary>
public static class LineupRules
{
    public const double MinFreshnessToPlay = 4;
    public const int RedCard = 0;
    public const int YellowRedCard = 2;

    /// <summary>Fresh enough, without a red or yellow-red card, and not injured at <paramref name="nowMs"/>.</summary>
    public static bool CanPlay(FieldPlayerRecord player, long nowMs)
    {
        ArgumentNullException.ThrowIfNull(player);
        return player.Freshnes >= MinFreshnessToPlay
            && !player.ReceivedCards.Exists(card => card.CardType is RedCard or YellowRedCard)
            && !(player.Injury is { } injury && injury.EndTime > nowMs);
    }

    /// <summary>Whether the placed players carry, in their active skill slots, every item the team skill requires (the required ids are tactic-skill items).</summary>
    public static bool Supports(IEnumerable<FieldPlayerRecord> placed, IReadOnlyList<string> requiredSkills)
    {
        ArgumentNullException.ThrowIfNull(placed);
        ArgumentNullException.ThrowIfNull(requiredSkills);
        var carried = placed
            .SelectMany(player => player.SkillSlots.Take(Math.Min(player.ActiveSkillSlots, player.SkillSlots.Count)))
            .Where(slot => slot.ItemId is not null)
            .Select(slot => slot.ItemId!)
            .ToHashSet(StringComparer.Ordinal);
        return requiredSkills.All(carried.Contains);
    }
}
