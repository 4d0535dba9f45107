/*
 * Gives RunningContractObserver what is particular to sponsorships: the configuration key, the
 * list entries that count as other offers, and the code and running time read from an updated
 * instance.
 */
using com.quorvane.larkspire.mvcs.sponsoring.config;
using com.quorvane.larkspire.mvcs.sponsoring.model.vo;
using com.quorvane.larkspire.mvcs.sponsoring.view.ui.renderer;
using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.tutorial.view.observer;

/// <summary>
/// Finishes its step when a contract of the sponsorship whose id "sponsorShortCode" holds runs; the other
/// sponsorships stay blocked.
/// </summary>
public class SelectSpecificSponsorshipObserver : RunningContractObserver<SponsoringInstanceUpdatedSignal, SponsoringInstanceVO>
{
    public const string SponsorShortCodeKey = "sponsorShortCode";

    protected override string CodeKey => SponsorShortCodeKey;

    protected override bool ReadsCodeFirst => true;

    /// <summary>
    /// The query is lazy, so requiredShortCode is read when the result is enumerated. An entry
    /// without data has a null id and counts as another offer once a code is set.
    /// </summary>
    protected override IEnumerable<SceneObject> OtherOffers() => EngineObject.FindObjectsOfType<SponsorListElementRenderer>()
        .Where(renderer => !string.Equals(renderer._data?.sponsorshipId, requiredShortCode, StringComparison.Ordinal))
        .Select(renderer => renderer.SceneObject);

    /// <summary>
    /// The code is null when the instance carries no sponsorship.
    /// </summary>
    protected override (string? Code, long Start, long End) Contract(SponsoringInstanceVO instance) =>
        (instance.sponsorship?.sponsorshipId, instance.startTime, instance.endTime);
}
