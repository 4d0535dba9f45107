using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.club.service.api;
using com.quorvane.larkspire.mvcs.game.model.vo;
using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.userSetup.controller;

/// <summary>What the club creation and edit send to the backend and keep in the club model once it accepts.</summary>
public static class ClubSetupRequest
{
    /// <summary>
    /// Fills what the request leaves empty from the own club, so that an edit of one part (a logo alone) keeps the
    /// rest instead of sending blank names and transparent colours; the request then names the own club.
    /// </summary>
    public static void Complete(CreateClubVo request, ClubVO? ownClub)
    {
        ArgumentNullException.ThrowIfNull(request);
        if (ownClub is null)
        {
            return;
        }

        request.club ??= ownClub;
        if (string.IsNullOrEmpty(request.clubName))
        {
            request.clubName = ownClub.name;
        }

        if (string.IsNullOrEmpty(request.logoName))
        {
            request.logoName = ownClub.logoName;
        }

        if (string.IsNullOrEmpty(request.jerseyName))
        {
            request.jerseyName = ownClub.jerseyName;
        }

        if (string.IsNullOrEmpty(request.cityName))
        {
            request.cityName = ownClub.city;
        }

        if (request.primaryLogoColor.Equals(default(Color)) && request.secondaryLogoColor.Equals(default(Color)))
        {
            request.primaryLogoColor = ownClub.primaryLogoColor ?? default;
            request.secondaryLogoColor = ownClub.secondaryLogoColor ?? default;
        }
    }

    public static void Send(IClubService service, CreateClubVo request, Action<string, string> success, Action<IReadOnlyDictionary<string, object?>> failure) =>
        service.SetupClub(request.clubName ?? "", request.logoName ?? "", request.cityName ?? "", request.primaryLogoColor, request.secondaryLogoColor,
            request.jerseyName ?? "", success, failure);

    /// <summary>The accepted request in the own club: it is no longer provisional and wears what was chosen.</summary>
    public static void Apply(IClubModel model, CreateClubVo request)
    {
        model.SetMyClubNameAndLogo(request.clubName, request.logoName, false);
        if (model.MyClub is not { } club)
        {
            return;
        }

        if (!string.IsNullOrEmpty(request.jerseyName))
        {
            club.jerseyName = request.jerseyName;
        }

        if (!request.primaryLogoColor.Equals(default(Color)) || !request.secondaryLogoColor.Equals(default(Color)))
        {
            club.primaryLogoColor = request.primaryLogoColor;
            club.secondaryLogoColor = request.secondaryLogoColor;
        }
    }
}
