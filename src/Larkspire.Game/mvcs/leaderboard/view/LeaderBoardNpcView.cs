/*
 * Displays one computer-run opponent and offers a match against it. SetNpcOpponent is the entry
 * point: it stores the entry, then either fills and shows the widgets or hides them when the entry
 * is null. OnStartMatch later dispatches that stored entry through startMatchSignal. Widget fields
 * may be null, and a missing one is skipped.
 */
using System.Globalization;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.game.view.ui.renderer.club;
using com.quorvane.larkspire.mvcs.leaderboard.model.vo;
using com.quorvane.larkspire.mvcs.leaderboard.view.ui.renderer;
using com.quorvane.larkspire.mvcs.lineup.util;
using Larkspire.Engine;
using Larkspire.Injection;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.leaderboard.view;

/// <summary>The panel with the computer-run opponent and its start button.</summary>
public class LeaderBoardNpcView : View
{
    public readonly Signal<LeaderBoardEntryVO> startMatchSignal = new();

    public ClubLogoRenderer? logo;
    public UiLabel? clubName;
    public UiLabel? playerName;
    public UiLabel? rankingPoints;
    public UiLabel? top11;
    public SceneObject? startButton;
    public LeaderBoardRankingPointsHistoryRenderer? rankingPointsHistory;

    /// <summary>
    /// Reused for each opponent: the logo renderer takes a ClubVO, so this one is filled from the
    /// entry.
    /// </summary>
    private readonly ClubVO mockClub = new();

    public LeaderBoardEntryVO? Entry { get; private set; }

    public void SetNpcOpponent(LeaderBoardEntryVO? entry)
    {
        Entry = entry;
        if (entry is null)
        {
            foreach (var element in Elements())
            {
                element?.SetActive(false);
            }

            return;
        }

        LeaderBoardClubLogoRenderer.Fill(mockClub, entry);
        mockClub.isNpc = true;
        logo?.SceneObject.SetActive(true);
        if (logo is not null)
        {
            logo.Data = mockClub;
        }

        // Names of clubs and managers come from outside: text, never markup.
        Show(clubName, UiText.EscapeMarkup(entry.clubName));
        startButton?.SetActive(true);
        Show(playerName, UiText.EscapeMarkup(entry.userName));
        Show(rankingPoints, entry.averageLeagueRankPoints.ToString(CultureInfo.CurrentCulture));
        Show(top11, LineupUtil.FormatLineupStrength(entry.bestElevenFieldPlayers));
        if (rankingPointsHistory is not null)
        {
            rankingPointsHistory.SceneObject.SetActive(true);
            rankingPointsHistory.Data = entry;
        }
    }

    /// <summary>
    /// Does nothing without an entry, so a press with no opponent loaded starts no match.
    /// </summary>
    public void OnStartMatch()
    {
        if (Entry is not null)
        {
            startMatchSignal.Dispatch(Entry);
        }
    }

    /// <summary>
    /// Activates the label as well as setting its text, because an earlier null entry may have
    /// hidden it.
    /// </summary>
    private static void Show(UiLabel? label, string text)
    {
        if (label is null)
        {
            return;
        }

        label.SceneObject.SetActive(true);
        label.Text = text;
    }

    /// <summary>
    /// Must list whatever SetNpcOpponent shows; an element left out here would stay visible after
    /// the entry becomes null.
    /// </summary>
    private IEnumerable<SceneObject?> Elements() =>
    [
        clubName?.SceneObject, logo?.SceneObject, startButton, playerName?.SceneObject, rankingPoints?.SceneObject,
        top11?.SceneObject, rankingPointsHistory?.SceneObject,
    ];
}
