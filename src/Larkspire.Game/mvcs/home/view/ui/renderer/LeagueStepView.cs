/*
 * Draws a club's league step into one localized label when Data is set and keeps no copy of the
 * club, so a step that changes later shows only when Data is set again.
 */
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.util.ngui;
using com.quorvane.larkspire.util.view;
using Larkspire.Engine;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.home.view.ui.renderer;

/// <summary>The league step tile: the own club's step, hidden without a club. It only draws.</summary>
public class LeagueStepView : View, IRenderer<ClubVO?>
{
    public UIExtendedLocalize? leagueStep;

    public ClubVO? Data
    {
        get => throw new NotSupportedException("The league step tile does not give its data back");
        set => Render(value);
    }

    private void Render(ClubVO? club)
    {
        if (!EngineObject.Exists(leagueStep))
        {
            return;
        }

        // A null club switches off the label's object, not the whole tile; a later club switches
        // it on again.
        leagueStep.SceneObject.SetActive(club is not null);
        if (club is not null)
        {
            leagueStep.LocalizeParameters(club.leagueStep);
        }
    }
}
