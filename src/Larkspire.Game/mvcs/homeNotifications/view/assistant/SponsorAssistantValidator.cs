/*
 * Offers the hint while the sponsoring model reports no current instance.
 */
using com.quorvane.larkspire.mvcs.sponsoring.model.api;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.homeNotifications.view.assistant;

/// <summary>The club has no running sponsorship.</summary>
public class SponsorAssistantValidator : AbstractAssistantValidator
{
    public const string Key = "asistent_message_missing_sponsoring";

    [Inject]
    public ISponsoringModel? SponsoringModel { get; set; }

    protected override string MessageKey => Key;

    /// <summary>
    /// The pattern needs a model: a null one gives false, so missing data is not taken for a
    /// missing sponsor.
    /// </summary>
    public override bool IsValid() => SponsoringModel is { CurrentInstance: null };
}
