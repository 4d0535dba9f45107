using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.util;

namespace com.quorvane.larkspire.mvcs.livematch.view;

/// <summary>
/// The four bars of a finished match seen from one side. Only the goal tries are stored; the rest follow from the
/// score with small jitters of a generator seeded by the start time, so a match always shows the same figures.
/// </summary>
public readonly record struct MatchStatistics(float TacklesWon, float GoalShare, int GoalTries, float BallPossession, float PassAccuracy)
{
    public const float MINIMAL_BALL_POSSESSION = 0.3f;
    public const float MAXIMAL_BALL_POSSESSION = 0.7f;
    public const int POSSESSION_JITTER = 5;

    /// <summary>The goals bar of a match in which neither side tried: an even split.</summary>
    public const float NoTriesShare = 0.5f;

    public static int Seed(long startTime) => unchecked((int)startTime ^ (int)(startTime >> 32));

    public static MatchStatistics Of(MatchVO match, MatchResultVO result, bool guestSide)
    {
        var random = new SeededRandom(Seed(match.startTime));
        var d = Math.Clamp(result.homeGoals - result.guestGoals, -4, 4);
        var c = guestSide ? -d : d;

        var tackles = c * 0.03f + 0.5f + Jitter(random.Next(0, POSSESSION_JITTER), c, d, result, guestSide) * 0.01f;

        var own = guestSide ? result.guestGoalTries : result.homeGoalTries;
        var share = own / (float)(result.homeGoalTries + result.guestGoalTries);
        var a = random.Next(0, POSSESSION_JITTER);
        // Compared as the engine's Min and Max do, so a share of 0/0 takes the upper bound.
        var upper = share < MAXIMAL_BALL_POSSESSION ? share : MAXIMAL_BALL_POSSESSION;
        var possessionBase = upper > MINIMAL_BALL_POSSESSION ? upper : MINIMAL_BALL_POSSESSION;
        var homeBehind = result.homeGoalTries < result.guestGoalTries;
        var sign = homeBehind == guestSide ? 1 : -1;
        var possession = possessionBase + sign * a * 0.01f;

        var passes = c * 0.05f + 0.7f + Jitter(random.Next(0, POSSESSION_JITTER), c, d, result, guestSide) * 0.01f;
        return new MatchStatistics(tackles, float.IsNaN(share) ? NoTriesShare : share, own, possession, passes);
    }

    public static int Percent(float value) => (int)Math.Round(value * 100f, MidpointRounding.ToEven);

    private static int Jitter(int a, int c, int d, MatchResultVO result, bool guestSide)
    {
        if (c < 0)
        {
            return -a;
        }

        if (a != 0 && d == 0 && (result.homeGoalTries >= result.guestGoalTries || !guestSide))
        {
            return -a;
        }

        return a;
    }
}
