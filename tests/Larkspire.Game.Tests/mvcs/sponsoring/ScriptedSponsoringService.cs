/*
 * Stands in for the sponsoring service in the command tests. Each method notes its call and then
 * runs one of its two callbacks before returning, so a command has its answer by the time the call
 * is over.
 */
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.sponsoring.model.vo;
using com.quorvane.larkspire.mvcs.sponsoring.service.api;

namespace Larkspire.Game.Tests.mvcs.sponsoring;

/// <summary>Answers at once with the contract, catalogue or errors it is given, noting each call.</summary>
internal sealed class ScriptedSponsoringService : ISponsoringService
{
    /// <summary>
    /// Left null, it is the answer "no contract", which is a success and not an error.
    /// </summary>
    public SponsoringInstanceVO? Instance { get; set; }

    public List<SponsorshipVO> Catalogue { get; set; } = [];

    /// <summary>
    /// Anything but null, even an empty map, sends every call to its error callback, whatever
    /// contract or catalogue is set.
    /// </summary>
    public IReadOnlyDictionary<string, object?>? Errors { get; set; }

    public List<string> Calls { get; } = [];

    public void LoadSponsoringInstances(ObjectId? clubId, Action<SponsoringInstanceVO?> callback, Action<IReadOnlyDictionary<string, object?>> errorCallback)
    {
        Calls.Add($"load {clubId}");
        Answer(callback, errorCallback);
    }

    public void StartSponsoringInstances(ObjectId? clubId, string? sponsorshipId, Action<SponsoringInstanceVO?> callback,
        Action<IReadOnlyDictionary<string, object?>> errorCallback)
    {
        Calls.Add("start " + sponsorshipId);
        Answer(callback, errorCallback);
    }

    public void LoadSponsorships(Action<List<SponsorshipVO>> callback, Action<IReadOnlyDictionary<string, object?>> errorCallback)
    {
        Calls.Add("catalogue");
        if (Errors is { } errors)
        {
            errorCallback(errors);
            return;
        }

        callback(Catalogue);
    }

    /// <summary>
    /// Shared by loading and starting, so both give the same contract; the errors are checked first
    /// and exactly one callback runs.
    /// </summary>
    private void Answer(Action<SponsoringInstanceVO?> callback, Action<IReadOnlyDictionary<string, object?>> errorCallback)
    {
        if (Errors is { } errors)
        {
            errorCallback(errors);
            return;
        }

        callback(Instance);
    }
}
