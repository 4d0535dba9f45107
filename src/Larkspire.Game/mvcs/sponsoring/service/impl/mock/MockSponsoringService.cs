/*
 * Answers the sponsoring calls on the device: the callbacks run before the methods return, and
 * errorCallback is not used.
 */
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.sponsoring.model.api;
using com.quorvane.larkspire.mvcs.sponsoring.model.vo;
using com.quorvane.larkspire.mvcs.sponsoring.service.api;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.sponsoring.service.impl.mock;

/// <summary>The offline service: no contract, an empty catalogue, and a start that runs the sponsorship from now.</summary>
public class MockSponsoringService : ISponsoringService
{
    [Inject]
    public IClubModel clubModel { get; set; } = null!;

    [Inject]
    public ISponsoringModel sponsoringModel { get; set; } = null!;

    public void LoadSponsoringInstances(ObjectId? clubId, Action<SponsoringInstanceVO?> callback, Action<IReadOnlyDictionary<string, object?>> errorCallback) =>
        callback(null);

    public void StartSponsoringInstances(ObjectId? clubId, string? sponsorshipId, Action<SponsoringInstanceVO?> callback,
        Action<IReadOnlyDictionary<string, object?>> errorCallback)
    {
        // An id the catalogue lacks gives a placeholder with duration 0, so its contract ends the
        // moment it starts.
        var sponsorship = sponsoringModel.GetById(sponsorshipId ?? string.Empty);
        // Read once, so start and end lie exactly one duration apart: from 1000 with a duration of
        // 60000 the end is 61000.
        var now = GameTimer.Now;
        callback(new SponsoringInstanceVO
        {
            club = clubModel.GetById(clubId),
            sponsorship = sponsorship,
            startTime = now,
            endTime = now + sponsorship.duration,
        });
    }

    /// <summary>
    /// The empty list leaves the model's count at zero, so LoadSponsorshipsCommand asks again on
    /// its next run.
    /// </summary>
    public void LoadSponsorships(Action<List<SponsorshipVO>> callback, Action<IReadOnlyDictionary<string, object?>> errorCallback) => callback([]);
}
