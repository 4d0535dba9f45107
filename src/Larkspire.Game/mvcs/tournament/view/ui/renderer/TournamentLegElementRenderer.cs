using System.Globalization;
using com.quorvane.larkspire.mvcs.game.view.ui.renderer.club;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.mvcs.tournament.model.vo;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.view;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.tournament.view.ui.renderer;

/// <summary>
/// A knock-out pairing over its legs: both legs read from the left club's side, and the winner's mark once every
/// leg is played. The winner is the first row of the pairing's table: points, goal difference, goals, away goals;
/// a pairing level on all of them shows no winner.
/// </summary>
public class TournamentLegElementRenderer : Behaviour, IRenderer<List<MatchVO>?>
{
    public UiLabel? leftTeamName;
    public UiLabel? rightTeamName;
    public ClubLogoRenderer? leftLogo;
    public ClubLogoRenderer? rightLogo;
    public UiLabel? firstLeg;
    public UiLabel? returnLeg;
    public SceneObject? winnerLeft;
    public SceneObject? winnerRight;

    public List<MatchVO>? Data
    {
        get => throw new NotImplementedException();
        set => Render(value);
    }

    /// <summary>The return leg from the left club's side: guest goals first.</summary>
    public static string ReturnScore(MatchVO? match) => match is { isFinished: true }
        ? string.Format(CultureInfo.InvariantCulture, "{0}:{1}", match.goalsGuest, match.goalsHome)
        : TournamentMatchElementRenderer.NoResult;

    private void Render(List<MatchVO>? matches)
    {
        if (matches is null || matches.Count == 0)
        {
            return;
        }

        var first = matches[0];
        var left = first.clubHome;
        var right = first.clubGuest;
        TournamentMatchElementRenderer.ShowClub(left, leftTeamName, leftLogo);
        TournamentMatchElementRenderer.ShowClub(right, rightTeamName, rightLogo);
        if (Exists(firstLeg))
        {
            firstLeg.Text = TournamentMatchElementRenderer.Score(first);
        }

        if (Exists(returnLeg))
        {
            returnLeg.Text = ReturnScore(matches.Count > 1 ? matches[1] : null);
        }

        var table = MatchUtil.CalculateStatisticsByMatches<TournamentStatisticsVO>(matches, null);
        var top = table.Count > 0 ? table[0] : null;
        // Clubs level on every key have no winner here; the stable sort would otherwise crown the left club.
        var decided = top is not null && top.games == matches.Count && (table.Count < 2 || MatchUtil.Compare(top, table[1]) != 0);
        TournamentMatchElementRenderer.SetActive(winnerLeft, decided && left is not null && ReferenceEquals(top!.club, left));
        TournamentMatchElementRenderer.SetActive(winnerRight, decided && right is not null && ReferenceEquals(top!.club, right));
    }
}
