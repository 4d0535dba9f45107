/*
 * Chooses which finished match the result tile shows and runs the advert that comes before it
 * opens. Refresh takes the choice from GetLastFinishedMatch and hands it to the view, which hides
 * itself when given null. The listeners stay on while the tile is hidden, so a new result can
 * bring it back. The advert path starts at the view's ShowAdSignal and ends in one of the two
 * callbacks.
 */
using com.quorvane.larkspire.mvcs.ads.config;
using com.quorvane.larkspire.mvcs.ads.model.vo;
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.game.view;
using com.quorvane.larkspire.mvcs.livematch.model.api;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.util.enums;
using Larkspire.Injection;
using MatchType = com.quorvane.larkspire.mvcs.livematch.model.MatchType;

namespace com.quorvane.larkspire.mvcs.home.view;

/// <summary>
/// Shows the own club's last finished match: a league or cup result stays until a newer match ends, a friendly
/// goes once its rewards are collected. Its tap runs the last-match advert placement before the match screen opens.
/// </summary>
public class MatchResultMediator : MenuLinkMediator
{
    [Inject]
    public MatchResultAvailableSignal matchResultAvailableSignal { get; set; } = null!;

    [Inject]
    public IMatchModel matchModel { get; set; } = null!;

    [Inject]
    public ClubUpdatedSignal clubUpdatedSignal { get; set; } = null!;

    [Inject]
    public IClubModel clubModel { get; set; } = null!;

    [Inject]
    public MatchUpdatedSignal matchUpdatedSignal { get; set; } = null!;

    [Inject]
    public CleanupTutorialSignal CleanupTutorialSignal { get; set; } = null!;

    /// <summary>
    /// Set once the listeners and the club are in place; OnEnable checks it because it can run
    /// before OnRegister, when the models are not yet injected.
    /// </summary>
    public bool registered;

    private MatchResultView View => (MatchResultView)view;

    public override void OnRegister()
    {
        matchResultAvailableSignal.AddListener(OnMatchResultAvailable);
        clubUpdatedSignal.AddListener(OnClubUpdated);
        matchUpdatedSignal.AddListener(OnMatchUpdated);
        view.ShowAdSignal.AddListener(OnShowAdSignal);
        CleanupTutorialSignal.AddListener(OnCleanupTutorial);
        View.myClub = clubModel.MyClub;
        registered = true;
        Refresh();
        base.OnRegister();
    }

    public override void OnRemove()
    {
        matchResultAvailableSignal.RemoveListener(OnMatchResultAvailable);
        clubUpdatedSignal.RemoveListener(OnClubUpdated);
        matchUpdatedSignal.RemoveListener(OnMatchUpdated);
        CleanupTutorialSignal.RemoveListener(OnCleanupTutorial);
        base.OnRemove();
    }

    public override void OnShowAdSignal()
    {
        view.SetSpinnerEnabled(true);
        // The placement is recorded before the advert is requested, so that TrackAdShown in the
        // success callback finds it set.
        inAppAdAttributionModel.SetInAppAdData(AdType.lastMatchRewardedVideoAd, Currency.none);
        showAdSignal.Dispatch(new ShowAdSignalCallbacks { OnSuccessCallback = OnShowAdSucceeded, OnFailedCallback = OnShowAdFailed });
    }

    public override void OnShowAdSucceeded()
    {
        inAppAdAttributionModel.TrackAdShown();
        base.OnShowAdSucceeded();
    }

    public override void OnShowAdFailed()
    {
        // Makes the tile tappable again, so a failed advert does not leave it dead.
        View.SetBoxColliderEnabled(true);
        base.OnShowAdFailed();
    }

    /// <summary>The newest finished match of the own club, passing over friendlies whose rewards it has collected.</summary>
    public MatchVO? GetLastFinishedMatch()
    {
        // ToList makes a copy, so sorting leaves the model's own collection in its order. If
        // matches start at 100, 300 and 200 they are tried as 300, 200, 100; if the one at 300 is
        // a friendly with collected rewards, the one at 200 is returned. Null means nothing is
        // left to show.
        var matches = matchModel.GetFinishedMatches(clubModel.MyClub).ToList();
        matches.Sort(LastFinishedMatchesSorter);
        return matches.FirstOrDefault(match => match is not null && !(IsFriendly(match) && IsMyRewardCollected(match)));
    }

    /// <summary>
    /// Without an own club id or a list of collected rewards the answer is false, which keeps a
    /// friendly on show.
    /// </summary>
    public bool IsMyRewardCollected(MatchVO match)
    {
        ArgumentNullException.ThrowIfNull(match);
        return clubModel.MyClub?.id is { } own && match.collectedRewards is { } collected && collected.Contains(own);
    }

    /// <summary>Newest first by start time; absent entries last.</summary>
    public static int LastFinishedMatchesSorter(MatchVO? a, MatchVO? b) => (a, b) switch
    {
        (null, null) => 0,
        (null, _) => 1,
        (_, null) => -1,
        _ => b.startTime.CompareTo(a.startTime),
    };

    protected override void OnEnable()
    {
        base.OnEnable();
        if (registered)
        {
            Refresh();
        }
    }

    /// <summary>
    /// A match is friendly if its type has at least one flag outside the notFriendly mask; a type
    /// wholly inside the mask is not.
    /// </summary>
    private static bool IsFriendly(MatchVO match) => (match.type & MatchType.notFriendly) != match.type;

    private void Refresh() => View.SetMatch(GetLastFinishedMatch(), clubModel.MyClub);

    private void OnMatchResultAvailable(MatchVO match) => Refresh();

    private void OnClubUpdated(ClubVO club)
    {
        // Redraws only if the updated club object plays in the match on show, since its details
        // may appear in the result.
        if (GetLastFinishedMatch() is { } last && (ReferenceEquals(last.clubHome, club) || ReferenceEquals(last.clubGuest, club)))
        {
            View.SetMatch(last, clubModel.MyClub);
        }
    }

    private void OnMatchUpdated(MatchVO match)
    {
        // Only the match on show matters here. Refresh chooses anew, so a friendly whose rewards
        // have just been collected gives way to the next result or hides the tile.
        if (ReferenceEquals(match, View.match))
        {
            Refresh();
        }
    }

    /// <summary>
    /// Hides the tile without asking the model; a later Refresh can show a result again.
    /// </summary>
    private void OnCleanupTutorial() => View.SetMatch(null, clubModel.MyClub);
}
