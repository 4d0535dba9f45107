using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.livematch.model.api;
using com.quorvane.larkspire.mvcs.livematch.util;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.tutorial.model.provider;

/// <summary>When the pre-match screens of the own club's next match begin, in the device's local time; "soon" without one.</summary>
public class NextMatchStartTimeProvider : ILocalizationDataProvider
{
    public const string SOON_KEY = "general_soon";

    [Inject]
    public IMatchModel matchModel { get; set; } = null!;

    [Inject]
    public IClubModel clubModel { get; set; } = null!;

    public string GetData()
    {
        if (matchModel.GetNextMatch(clubModel.MyClub) is not { } match)
        {
            return Localization.Get(SOON_KEY) ?? "";
        }

        return DateFormatter.Format(DeviceTime.ToLocal(match.startTime - LiveMatchUtil.OverallPreMatchTime));
    }
}
