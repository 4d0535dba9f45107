using System.Globalization;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.game.view.ui.renderer.club;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.mvcs.tournament.model.vo;
using com.quorvane.larkspire.util.view;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.tournament.view.ui.renderer;

/// <summary>One cup match: home club on the left, guest club on the right, the score, and in the final the winner's mark.</summary>
public class TournamentMatchElementRenderer : Behaviour, IRenderer<MatchVO?>
{
    public const string NoResult = "-:-";

    public UiLabel? leftTeamName;
    public UiLabel? rightTeamName;
    public ClubLogoRenderer? leftTeamLogo;
    public ClubLogoRenderer? rightTeamLogo;
    public UiLabel? result;
    public SceneObject? winLeft;
    public SceneObject? winRight;

    private MatchVO? _data;

    public MatchVO? Data
    {
        get => _data;
        set
        {
            _data = value;
            Render(value);
        }
    }

    /// <summary>Home goals, ":", guest goals; "-:-" for a match not finished or missing.</summary>
    public static string Score(MatchVO? match) => match is { isFinished: true }
        ? string.Format(CultureInfo.InvariantCulture, "{0}:{1}", match.goalsHome, match.goalsGuest)
        : NoResult;

    /// <summary>A club's name and logo, both hidden without a club. Names are typed by players, so shown as plain text.</summary>
    public static void ShowClub(ClubVO? club, UiLabel? name, ClubLogoRenderer? logo)
    {
        if (Exists(name))
        {
            name.SceneObject.SetActive(club is not null);
            name.Text = club is null ? "" : UiText.EscapeMarkup(club.name ?? "");
        }

        if (Exists(logo))
        {
            logo.SceneObject.SetActive(club is not null);
            if (club is not null)
            {
                logo.Data = club;
            }
        }
    }

    public static void SetActive(SceneObject? marker, bool active)
    {
        if (Exists(marker))
        {
            marker.SetActive(active);
        }
    }

    private void Render(MatchVO? match)
    {
        if (match is null)
        {
            return;
        }

        ShowClub(match.clubHome, leftTeamName, leftTeamLogo);
        ShowClub(match.clubGuest, rightTeamName, rightTeamLogo);
        if (Exists(result))
        {
            result.Text = Score(match);
        }

        if (match.isFinished && match.tournamentPhase == TournamentPhase.final2)
        {
            SetActive(winLeft, match.goalsHome > match.goalsGuest);
            SetActive(winRight, match.goalsGuest > match.goalsHome);
        }
    }
}
