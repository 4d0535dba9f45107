using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.mvcs.livematch.util;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.home.view;

/// <summary>
/// Shows the live-match link from one pre-match period before the own kick-off until six minutes after it, and
/// meanwhile stops the device calculating other clubs' matches.
/// </summary>
public class NextMatchLiveMatchSwitchView : View, IMatchView
{
    public const long LiveWindowAfterKickOff = 360_000;

    public bool isNextMatch;
    public bool isLiveMatch;
    public SceneObject? nextMatch;
    public SceneObject? liveMatch;

    private MatchVO? _match;
    private long? armedAt;

    public MatchVO? match
    {
        get => _match;
        set => _match = value;
    }

    public ClubVO? MyClub
    {
        set
        {
        }
    }

    /// <summary>The live link shows for an unfinished match from start − pre-match time (exclusive) to start + six minutes (exclusive).</summary>
    public static bool IsLive(MatchVO? match, long now) =>
        match is { isFinished: false }
        && match.startTime - now < LiveMatchUtil.OverallPreMatchTime
        && now < match.startTime + LiveWindowAfterKickOff;

    public void Switch(long now)
    {
        if (IsLive(_match, now))
        {
            ShowLiveMatch();
        }
        else
        {
            ShowNextMatch();
        }
    }

    public void ShowLiveMatch()
    {
        if (isLiveMatch)
        {
            return;
        }

        LiveMatchUtil.CanCalculateForeignMatches = false;
        (isLiveMatch, isNextMatch) = (true, false);
        SetActive(liveMatch, true);
        SetActive(nextMatch, false);
    }

    public void ShowNextMatch()
    {
        if (isNextMatch)
        {
            return;
        }

        LiveMatchUtil.CanCalculateForeignMatches = true;
        (isNextMatch, isLiveMatch) = (true, false);
        SetActive(liveMatch, false);
        SetActive(nextMatch, true);
    }

    protected override void Update()
    {
        base.Update();
        Switch(GameTimer.Now);
    }

    protected override void OnDisable()
    {
        ReleaseForeignMatches();
        base.OnDisable();
    }

    protected override void OnDestroy()
    {
        ReleaseForeignMatches();
        base.OnDestroy();
    }

    /// <summary>
    /// A switch that goes away while showing the live link would leave other clubs' matches waiting until home is
    /// shown again: at the end of the live window the flag is set back, unless someone else wrote it since.
    /// </summary>
    private void ReleaseForeignMatches()
    {
        if (!isLiveMatch || _match is null)
        {
            return;
        }

        // The next frame of a shown switch decides again.
        (isLiveMatch, isNextMatch) = (false, false);
        var writes = LiveMatchUtil.ForeignMatchesWrites;
        var at = _match.startTime + LiveWindowAfterKickOff;
        if (armedAt == at)
        {
            return;
        }

        armedAt = at;
        GameTimer.AddTimer(at, () =>
        {
            armedAt = null;
            if (LiveMatchUtil.ForeignMatchesWrites == writes)
            {
                LiveMatchUtil.CanCalculateForeignMatches = true;
            }
        });
    }

    private static void SetActive(SceneObject? target, bool active)
    {
        if (EngineObject.Exists(target))
        {
            target.SetActive(active);
        }
    }
}
