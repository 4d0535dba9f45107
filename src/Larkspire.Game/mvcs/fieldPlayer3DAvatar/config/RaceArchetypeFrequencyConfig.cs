/*
 * Lists the weighted races from which a player's race is drawn.
 */
namespace com.quorvane.larkspire.mvcs.fieldPlayer3DAvatar.config;

public sealed class RaceArchetypeFrequencyConfig
{
    public List<RaceProbability> RaceProbabilities { get; set; } = [];
}
