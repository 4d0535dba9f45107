/*
 * Keeps one IMatchView, either the tile or the live-match switch, pointed at the match to show
 * next. Registration hands over the own club, subscribes to the signals and makes a first choice
 * through UpdateNextMatch, which remembers its result in _nextMatch. The signal handlers compare
 * what they receive with that remembered object to decide whether to choose again, merely push the
 * same match once more, or do nothing. Removal takes off the same five listeners.
 */
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.livematch.model.api;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.home.view;

/// <summary>Gives a next-match view the own club's unfinished match that starts first, and keeps it current.</summary>
public class NextMatchMediator : Mediator
{
    [Inject]
    public IMatchView view { get; set; } = null!;

    [Inject]
    public IClubModel clubModel { get; set; } = null!;

    [Inject]
    public IMatchModel matchModel { get; set; } = null!;

    [Inject]
    public UnfinishedMatchesUpdatedSignal unfinsiehdMatchesUpdatedSignal { get; set; } = null!;

    [Inject]
    public MatchFinishedSignal matchFinishedSignal { get; set; } = null!;

    [Inject]
    public ClubUpdatedSignal clubUpdatedSignal { get; set; } = null!;

    [Inject]
    public MatchUpdatedSignal matchUpdatedSignal { get; set; } = null!;

    [Inject]
    public CleanupTutorialSignal CleanupTutorialSignal { get; set; } = null!;

    /// <summary>
    /// Last match given to the view, or null when there was none; the handlers below compare by
    /// reference against it, so it has to change together with view.match.
    /// </summary>
    private MatchVO? _nextMatch;

    /// <summary>The unfinished match with the earliest start; of equal starts the first listed.</summary>
    public static MatchVO? First(IEnumerable<MatchVO> matches)
    {
        MatchVO? next = null;
        foreach (var match in matches)
        {
            // The strict comparison keeps the earlier entry on a tie: starts of 300, 100 and 100
            // give the second entry. Null entries are skipped, and an empty sequence yields null.
            if (match is not null && (next is null || match.startTime < next.startTime))
            {
                next = match;
            }
        }

        return next;
    }

    public override void OnRegister()
    {
        base.OnRegister();
        // The club goes in before UpdateNextMatch sets the match, so the view already knows the
        // own side when the match arrives.
        view.MyClub = clubModel.MyClub;
        unfinsiehdMatchesUpdatedSignal.AddListener(OnUnfinishedMatchesUpdate);
        matchFinishedSignal.AddListener(OnMatchFinished);
        clubUpdatedSignal.AddListener(OnClubUpdated);
        matchUpdatedSignal.AddListener(OnMatchUpdated);
        CleanupTutorialSignal.AddListener(OnTutorialCleanup);
        UpdateNextMatch();
    }

    public override void OnRemove()
    {
        unfinsiehdMatchesUpdatedSignal.RemoveListener(OnUnfinishedMatchesUpdate);
        matchFinishedSignal.RemoveListener(OnMatchFinished);
        clubUpdatedSignal.RemoveListener(OnClubUpdated);
        matchUpdatedSignal.RemoveListener(OnMatchUpdated);
        CleanupTutorialSignal.RemoveListener(OnTutorialCleanup);
        base.OnRemove();
    }

    public void UpdateNextMatch()
    {
        _nextMatch = First(matchModel.GetUnfinishedMatches(clubModel.MyClub));
        view.match = _nextMatch;
    }

    public void OnUnfinishedMatchesUpdate(List<MatchVO> matches) => UpdateNextMatch();

    public void OnMatchFinished(MatchVO match)
    {
        // News about a match other than the displayed one leaves the choice alone.
        if (match is not null && ReferenceEquals(match, _nextMatch))
        {
            UpdateNextMatch();
        }
    }

    /// <summary>
    /// An update can move the start or finish the match within the same object, so the choice is
    /// made afresh.
    /// </summary>
    public void OnMatchUpdated(MatchVO match) => OnMatchFinished(match);

    public void OnClubUpdated(ClubVO club)
    {
        if (_nextMatch is not null && club is not null && (ReferenceEquals(club, _nextMatch.clubHome) || ReferenceEquals(club, _nextMatch.clubGuest)))
        {
            // Assigning the same match again runs the view's setter, which passes it to the
            // renderer with the changed club.
            view.match = _nextMatch;
        }
    }

    public void OnTutorialCleanup()
    {
        _nextMatch = null;
        view.match = null;
    }
}
