/*
 * Shows either the live part or the pre- and post-match part of the screen by switching scene
 * objects on and off. SetSnapshot picks one of three states from the match's flags and the game
 * clock, then plays the player list tweens backwards. Passing time alone changes nothing: the
 * state is chosen anew only when SetSnapshot is called. Start looks up the list tweens and sets a
 * bare screen if no snapshot has come yet. OnEnable and OnDisable work as a pair on the app's
 * header containers.
 */
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Injection;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.livematch.view;

/// <summary>
/// Switches the screen between its pre- and post-match part and its live part: live while a started match's end
/// lies ahead, the result parts once it is finished, the preview parts before (and in the gap between the end
/// time and the finish). The app's header containers hide while the view is on.
/// </summary>
public class MatchStateView : View, ILiveMatchView
{
    public SceneObject? header;
    public SceneObject? statistics;
    public SceneObject? matchPreview;
    public SceneObject? emotionMessagePanel;
    public SceneObject? matchStrength;
    public SceneObject? lineUpPreview;
    public SceneObject? headline;
    public SceneObject? prePostMatchView;
    public SceneObject? LiveMatchView;
    public SceneObject? playingFPList;
    public SceneObject? substituteFPList;
    public UiTweener? fpListsAlphaTween;
    public UiButton? swapFPButton;

    /// <summary>
    /// Stored even when SetSnapshot returns early; Start reads it to tell whether a snapshot has
    /// arrived.
    /// </summary>
    public MatchSnapshotVO? snapshot;
    public UiTweener? playingFPListTween;
    public UiTweener? substituteFPListTween;

    public void SetSnapshot(MatchSnapshotVO snapshot, ClubVO? ownClub)
    {
        this.snapshot = snapshot;
        // Both parts must exist before either is switched, since the states below always turn one
        // on and the other off.
        if (!Exists(prePostMatchView) || !Exists(LiveMatchView) || snapshot.match is not { } match)
        {
            return;
        }

        // With an end of 9000 a clock at 8999 is live and one at 9000 is not. A match without an
        // end time never counts as live. This test comes first, so isFinished has no say while the
        // end lies ahead.
        if (match.isStarted && match.endTime is { } end && GameTimer.Now < end)
        {
            // The header, statistics and preview objects are not touched here and keep the state
            // they had.
            SetActive(prePostMatchView, false);
            SetActive(LiveMatchView, true);
            SetActive(emotionMessagePanel, true);
        }
        else if (match.isFinished)
        {
            SetActive(prePostMatchView, true);
            SetActive(LiveMatchView, false);
            SetActive(emotionMessagePanel, false);
            SetActive(header, true);
            SetActive(statistics, true);
            SetActive(matchPreview, false);
            SetActive(lineUpPreview, false);
            SetActive(matchStrength, false);
        }
        else
        {
            // Sets each object the finished state sets, so the preview comes out right whichever
            // state was shown before.
            SetActive(prePostMatchView, true);
            SetActive(LiveMatchView, false);
            SetActive(emotionMessagePanel, false);
            SetActive(header, true);
            SetActive(statistics, false);
            SetActive(matchPreview, true);
            SetActive(lineUpPreview, true);
            SetActive(matchStrength, true);
            SetActive(headline, true);
        }

        // Runs in all three states, so a new snapshot also closes lists that ShowFPList had
        // opened.
        HideFPlist();
    }

    public void StopSounds()
    {
    }

    public void SetExchangePlayerButtonEnabled(bool isEnabled)
    {
        if (Exists(swapFPButton))
        {
            swapFPButton.IsEnabled = isEnabled;
        }
    }

    public void ShowFPList() => PlayLists(true);

    public void HideFPlist() => PlayLists(false);

    protected override void Start()
    {
        base.Start();
        // A tween that is already set is kept. If none is found the field stays null and PlayLists
        // passes over it.
        playingFPListTween ??= playingFPList?.GetComponentInChildren<UiTweener>(true);
        substituteFPListTween ??= substituteFPList?.GetComponentInChildren<UiTweener>(true);
        // Skipped once a snapshot is there, because these defaults would overwrite the state
        // SetSnapshot has chosen.
        if (snapshot is null)
        {
            SetActive(header, false);
            SetActive(statistics, false);
            SetActive(matchPreview, false);
            SetActive(lineUpPreview, false);
            SetActive(emotionMessagePanel, false);
            SetActive(headline, true);
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        HeaderUtil.ShowHeaderContainers(false);
    }

    protected override void OnDisable()
    {
        HeaderUtil.ShowHeaderContainers(true);
        base.OnDisable();
    }

    /// <summary>
    /// Plays both list tweens and the alpha tween in the same direction, so lists and fade stay
    /// together; missing tweens are skipped.
    /// </summary>
    private void PlayLists(bool forward)
    {
        foreach (var tween in new[] { playingFPListTween, substituteFPListTween, fpListsAlphaTween })
        {
            if (Exists(tween))
            {
                tween.Play(forward);
            }
        }
    }

    private static void SetActive(SceneObject? target, bool active)
    {
        if (Exists(target))
        {
            target.SetActive(active);
        }
    }
}
