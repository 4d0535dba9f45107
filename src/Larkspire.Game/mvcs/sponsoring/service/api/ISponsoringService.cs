using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.sponsoring.model.vo;

namespace com.quorvane.larkspire.mvcs.sponsoring.service.api;

/// <summary>The sponsorship catalogue and the club's contract on the backend.</summary>
public interface ISponsoringService
{
    /// <summary>The club's running contract, or null when it has none.</summary>
    void LoadSponsoringInstances(ObjectId? clubId, Action<SponsoringInstanceVO?> callback, Action<IReadOnlyDictionary<string, object?>> errorCallback);

    void StartSponsoringInstances(ObjectId? clubId, string? sponsorshipId, Action<SponsoringInstanceVO?> callback,
        Action<IReadOnlyDictionary<string, object?>> errorCallback);

    void LoadSponsorships(Action<List<SponsorshipVO>> callback, Action<IReadOnlyDictionary<string, object?>> errorCallback);
}
