/*
 * Holds the match and own club that are set from outside and decides on a tap what happens.
 * Without a match the tap does nothing, an excluded own club gets an error message, and otherwise
 * openMatchSignal carries the match and the name of the screen to go back to.
 */
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Injection;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.home.view;

/// <summary>The tap target that opens the own club's live match, unless the club is excluded from its calculation.</summary>
public class LiveMatchLinkView : View, IMatchView, IUiClickHandler
{
    public const string DefaultScreen = "home";
    public const string ExcludedBody = "dialog_body_match_calculation_excluded";
    public const string ExcludedHeadline = "dialog_headline_match_calculation_excluded";

    public SceneObject? screenToGoBackTo;
    public readonly Signal<MatchVO, string> openMatchSignal = new();

    private MatchVO? _match;
    private ClubVO? _myClub;

    public MatchVO? match
    {
        get => _match;
        set => _match = value;
    }

    public ClubVO? MyClub
    {
        set => _myClub = value;
    }

    public void OnClick()
    {
        if (_match is null)
        {
            return;
        }

        // The club counts as excluded if it is the same object or has the same id. The id must be
        // non-null, so two clubs without ids are not taken for one another.
        if (_myClub is not null && _match.excludeFromCalculation is { } excluded
            && (ReferenceEquals(excluded, _myClub) || (excluded.id is { } id && id == _myClub.id)))
        {
            UiMessageFactory.ShowDefaultErrorMessage(Localization.Get(ExcludedBody, true) ?? ExcludedBody, Localization.Get(ExcludedHeadline, true), null, false);
            return;
        }

        // Without an existing back screen the name passed on is "home".
        openMatchSignal.Dispatch(_match, EngineObject.Exists(screenToGoBackTo) ? screenToGoBackTo.Name : DefaultScreen);
    }
}
