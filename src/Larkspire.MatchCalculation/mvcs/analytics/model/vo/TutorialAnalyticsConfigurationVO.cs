using com.quorvane.larkspire.util;

namespace com.quorvane.larkspire.mvcs.analytics.model.vo;

/// <summary>
/// One entry of the tutorial analytics filter; a field of <see cref="ANY"/> stands for every value. The wildcard
/// counts only on the left side, so equality is not symmetric: a filter entry equals the events it covers.
/// </summary>
#pragma warning disable CS0660, CS0661 // Equals and GetHashCode are overridden below; the analyser misreads the asymmetric operators.
public class TutorialAnalyticsConfigurationVO
#pragma warning restore CS0660, CS0661
{
    public const string ANY = "*";

    public string? action;

    public string? tutorialId;

    public string? stepId;

    public static bool operator ==(TutorialAnalyticsConfigurationVO? a, TutorialAnalyticsConfigurationVO? b) =>
        a is null ? b is null : a.Equals(b);

    public static bool operator !=(TutorialAnalyticsConfigurationVO? a, TutorialAnalyticsConfigurationVO? b) => !(a == b);

    public override bool Equals(object? obj) =>
        obj is TutorialAnalyticsConfigurationVO other
        && Covers(action, other.action)
        && Covers(tutorialId, other.tutorialId)
        && Covers(stepId, other.stepId);

    public override int GetHashCode()
    {
        unchecked
        {
            return (((17 * 31) + Hash(action)) * 31 + Hash(tutorialId)) * 31 + Hash(stepId);
        }
    }

    private static bool Covers(string? mine, string? theirs) => mine == ANY || string.Equals(mine, theirs, StringComparison.Ordinal);

    private static int Hash(string? text) => text is null ? 0 : StableHash.Of(text);
}
