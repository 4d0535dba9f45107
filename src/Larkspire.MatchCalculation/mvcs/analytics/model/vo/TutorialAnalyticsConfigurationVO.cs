namespace com.quorvane.larkspire.mvcs.analytics.model.vo;

/// <summary>One entry of the tutorial analytics filter; a field of <see cref="ANY"/> stands for every value.</summary>
public class TutorialAnalyticsConfigurationVO
{
    public const string ANY = "*";

    public string? action;

    public string? tutorialId;

    public string? stepId;
}
