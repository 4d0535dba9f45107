/*
 * Reads the name from the club model on each call; a missing club or name gives empty text.
 */
using com.quorvane.larkspire.mvcs.club.model.api;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.tutorial.model.provider;

/// <summary>The own club's name.</summary>
public class ClubNameProvider : ILocalizationDataProvider
{
    [Inject]
    public IClubModel clubModel { get; set; } = null!;

    public string GetData() => clubModel.MyClub?.name ?? "";
}
