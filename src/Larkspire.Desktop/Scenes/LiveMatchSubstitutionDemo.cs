using System.Collections;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.mvcs.livematch_3.view;
using com.quorvane.larkspire.mvcs.livematch_3.view.ui.renderer;
using com.quorvane.larkspire.mvcs.matchCalculation.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Ui;

namespace Larkspire.Desktop.Scenes;

/// <summary>
/// The substitution demo's part: the running match with the own lineup on its markers, the substitution panel
/// opened by its swap button, one player marked to go off and one substitute to come on, the own strength and the
/// pressure bar heading for the home side's next chance. Without a context the scene hands the views what their
/// mediators would, and clicks the buttons as the player would.
/// </summary>
internal static class LiveMatchSubstitutionDemo
{
    /// <summary>The own strength the demo shows: the bar stands at 1041 / 1760.</summary>
    public const float Strength = 1041f;

    /// <summary>The pair marked: the left midfielder goes off (a row the list's window shows), the winger on the bench comes on.</summary>
    public const string GoingOut = "Reyes";

    public const string GoingIn = "Hale";

    /// <summary>How far ahead the next (home) chance lies: the pressure bar leans toward the home side meanwhile.</summary>
    public const long NextChanceMs = 20_000;

    /// <summary>Seconds after the pair is marked at which a screenshot run ends.</summary>
    public const float ShotMoment = 1.5f;

    private static readonly (string Name, float Strength, FieldPlayerPosition Side)[] Bench =
    [
        ("Hale", 74f, FieldPlayerPosition.leftWing), ("Nyberg", 69f, FieldPlayerPosition.none), ("Castillo", 66f, FieldPlayerPosition.centerBack),
    ];

    /// <summary>Gives the own lineup strengths and a bench, so the rows and markers have something to show.</summary>
    public static void FillSquad(MatchSnapshotVO snapshot, ClubVO home)
    {
        var lineup = snapshot.clubHome!.lineup!;
        for (var i = 0; i < lineup.slots.Length; i++)
        {
            if (lineup.slots[i]?.fieldPlayer is { } player)
            {
                player.strength = 88f - (i * 1.5f);
            }
        }

        for (var i = 0; i < Bench.Length; i++)
        {
            var (name, strength, side) = Bench[i];
            lineup.bench[i] = new FieldPlayerVO
            {
                id = "6f000000000000000000b0" + i.ToString("00", System.Globalization.CultureInfo.InvariantCulture), lastName = name, club = home, strength = strength,
                updateTimeStamp = 1, activeSkillSlots = 1, skillSlots = [new FieldPlayerSkillVo { type = FieldPlayerSkill.sidePosition1, position = side }],
            };
        }
    }

    /// <summary>Opens the panel, marks the pair and shows the strength and the pressure bar; with <paramref name="quit"/> the run then ends.</summary>
    public static IEnumerator Play(SceneObject screen, MatchSnapshotVO snapshot, bool quit)
    {
        var playback = screen.GetComponentInChildren<LiveMatchStateView>(true)!;
        for (var frame = 0; frame < 60 && !playback.SceneObject.ActiveInHierarchy; frame++)
        {
            yield return null;
        }

        yield return null;
        var state = new MatchStateVO(snapshot);
        var own = state.homeLineup;
        float StrengthOf(MatchStateFieldPlayerVO player) => player.fieldPlayer?.strength ?? 0f;
        bool Tired(MatchStateFieldPlayerVO player) => false;

        if (screen.GetComponentInChildren<LiveMatchLineupView>(true) is { } markers)
        {
            markers.InitStrength(StrengthOf);
            markers.InitFreshnes(Tired);
            markers.SetLineup(own);
        }

        var lineupList = screen.GetComponentInChildren<LiveMatchLineupListView>(true);
        var benchList = screen.GetComponentInChildren<LiveMatchBenchListView>(true);
        if (lineupList is not null && benchList is not null)
        {
            lineupList.InitCurrentStrength(StrengthOf);
            lineupList.InitFreshnes(Tired);
            lineupList.Data = own.participants;
            benchList.Data = own.bench;
            lineupList.SetSubstitutionButtonsActive(true);
            benchList.SetSubstitutionButtonsActive(true);
            if (SceneObject.Find("Swap")?.GetComponent<UiButton>() is IUiClickHandler swap)
            {
                swap.OnClick();
            }

            yield return new WaitSeconds(0.5f);
            Click(screen, (FieldPlayerSubstituteBtnRendererOut button) => button.Data?.fieldPlayer?.lastName == GoingOut);
            Click(screen, (FieldPlayerSubstituteBtnRendererIn button) => button.Data?.lastName == GoingIn);
            // What the lineup list's mediator does once both players of a pair are chosen.
            lineupList.SetAcceptButtonActive(true);
        }

        if (screen.GetComponentInChildren<LiveMatchStrengthCompareView>(true) is { } compare)
        {
            compare.SetMatchStrength(Strength);
        }

        // Shown as the match's last card or substitution event would show it, then steered by the forecast.
        playback.pressureBar?.SetBarVisible(true);
        playback.pressureBar?.SetNextChance(true, GameTimer.Now + NextChanceMs);
        if (quit)
        {
            yield return new WaitSeconds(ShotMoment);
            Application.Quit();
        }
    }

    private static void Click<T>(SceneObject screen, Func<T, bool> which)
        where T : Behaviour
    {
        if (screen.GetComponentsInChildren<T>(true).FirstOrDefault(which)?.SceneObject.GetComponent<UiButton>() is IUiClickHandler button)
        {
            button.OnClick();
        }
    }
}
