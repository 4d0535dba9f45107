/*
 * Fills four sliders and their labels with one side's figures of a finished match. SetSnapshot
 * reads the side from the UiClubSelector, lets MatchStatistics work out the numbers and hands each
 * to Show. Until a snapshot brings a finished match with a result and both clubs, the bars stay as
 * they are.
 */
using System.Globalization;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.livematch.model;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.mvcs.livematch.view.ui;
using Larkspire.Injection;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.livematch.view;

/// <summary>Four bars of a finished match for one side: goal tries, pass accuracy, tackles won and possession.</summary>
public class MatchStatisticView : View, ILiveMatchView
{
    public UiSlider? goals;
    public UiSlider? passAccuracy;
    public UiSlider? tacklesWon;
    public UiSlider? ballPossession;
    public MatchSnapshotVO? snapshot;
    public UiClubSelector? clubSelector;

    public void SetSnapshot(MatchSnapshotVO snapshot, ClubVO? ownClub)
    {
        if (snapshot?.match is not { result: { } result, isFinished: true } match || snapshot.clubHome is null || snapshot.clubGuest is null)
        {
            return;
        }

        this.snapshot = snapshot;
        // Looked up here as well as in Start, so the side is known even if a snapshot comes first.
        clubSelector ??= GetComponent<UiClubSelector>();
        // Without a selector the home side is shown; any role other than HomeClub counts as the
        // guest.
        var guestSide = Exists(clubSelector) && clubSelector.role != MatchRole.HomeClub;
        var figures = MatchStatistics.Of(match, result, guestSide);
        // The bar shows the share but the label the count: 6 tries against 4 gives 0.6 and "6".
        Show(goals, figures.GoalShare, figures.GoalTries.ToString(CultureInfo.InvariantCulture));
        Show(tacklesWon, figures.TacklesWon);
        Show(ballPossession, figures.BallPossession);
        Show(passAccuracy, figures.PassAccuracy);
    }

    public void StopSounds()
    {
    }

    public void SetExchangePlayerButtonEnabled(bool enabled)
    {
    }

    protected override void Start()
    {
        clubSelector ??= GetComponent<UiClubSelector>();
        base.Start();
    }

    /// <summary>
    /// The label is rounded half to even while the bar keeps the exact value: 0.625 reads "62%".
    /// </summary>
    private static void Show(UiSlider? slider, float value) =>
        Show(slider, value, MatchStatistics.Percent(value).ToString(CultureInfo.InvariantCulture) + "%");

    private static void Show(UiSlider? slider, float value, string text)
    {
        if (!Exists(slider))
        {
            return;
        }

        slider.Value = value;
        if (slider.SceneObject.GetComponentInChildren<UiLabel>(true) is { } label)
        {
            label.Text = text;
        }
    }
}
