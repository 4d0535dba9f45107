/*
 * Pairs a race with its frequency, exposed as the weight for drawing.
 */
using com.quorvane.larkspire.util;

namespace com.quorvane.larkspire.mvcs.fieldPlayer3DAvatar.config;

public readonly record struct RaceProbability(RaceArchetypes Race, int Frequency) : IProbabilityProvider
{
    public int Probability => Frequency;
}
