/*
 * Connects the search view with the search signals. A press arrives as the view's searchSignal,
 * OnSearch turns the slider choices into a FieldPlayerQueryVO and dispatches it, and the answer
 * comes back through searchResultAvailableSignal or searchFailedSignal. The view disables its
 * button before it signals, so a path that stays on the screen has to enable it again: the refusal
 * and OnFailed do so here, and an empty result does so in the view's ShowResult.
 */
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayerSearch.config;
using com.quorvane.larkspire.mvcs.fieldPlayerSearch.view.ui;
using com.quorvane.larkspire.mvcs.transfer.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.fieldPlayerSearch.view;

/// <summary>
/// Builds the query from the sliders (potential and market value are never restricted), shows the result or lets
/// the manager try again after a failure, and moves the sliders when the tutorial resets the query.
/// </summary>
public class FieldPlayerSearchMediator : Mediator
{
    public const string NoRealmKey = "dialog_no_realm_error";
    public const string ErrorHeadlineKey = "dialog_headline_error";

    [Inject]
    public FieldPlayerSearchView view { get; set; } = null!;

    [Inject]
    public IClubModel clubModel { get; set; } = null!;

    [Inject]
    public SearchForFieldPlayersSignal searchForFieldPlayersSignal { get; set; } = null!;

    [Inject]
    public SearchResultAvailableSignal searchResultAvailableSignal { get; set; } = null!;

    [Inject]
    public SearchFailedSignal searchFailedSignal { get; set; } = null!;

    [Inject]
    public ResetFieldPlayerSearchQuerySignal resetFieldPlayerSearchQuerySignal { get; set; } = null!;

    public override void OnRegister()
    {
        view.searchSignal.AddListener(OnSearch);
        searchResultAvailableSignal.AddListener(OnResult);
        resetFieldPlayerSearchQuerySignal.AddListener(OnReset);
        searchFailedSignal.AddListener(OnFailed);
    }

    /// <summary>
    /// Mirrors OnRegister; a listener added there needs its removal here, or a later dispatch would
    /// still reach this mediator.
    /// </summary>
    public override void OnRemove()
    {
        view.searchSignal.RemoveListener(OnSearch);
        searchResultAvailableSignal.RemoveListener(OnResult);
        resetFieldPlayerSearchQuerySignal.RemoveListener(OnReset);
        searchFailedSignal.RemoveListener(OnFailed);
    }

    private void OnSearch()
    {
        // True both without a club and for a club without a realm id; in either case no query is
        // built.
        if (clubModel.MyClub?.realmId is null)
        {
            view.ShowErrorMessage(Localization.Get(NoRealmKey) ?? NoRealmKey, Localization.Get(ErrorHeadlineKey) ?? ErrorHeadlineKey);
            // The refusal leaves the screen usable.
            view.SetSearchEnabled(true);
            return;
        }

        // A missing input counts as "any": open bounds for a range, none for the position. With
        // the age slider on its third choice and strength on its first, the query asks for ages 21
        // to 25 and any strength.
        searchForFieldPlayersSignal.Dispatch(new FieldPlayerQueryVO
        {
            age = Choice(view.age, () => new RangeVO<int>(null, null)),
            position = view.position is { } position && Exists(position) ? position.GetValue<FieldPlayerPosition>() : FieldPlayerPosition.none,
            positionStrength = Choice(view.positionStrength, () => new RangeVO<int>(null, null)),
            potential = new RangeVO<int>(null, null),
            marketValue = new RangeVO<long>(null, null),
        });
    }

    private void OnResult(List<FieldPlayerVO> players) => view.ShowResult(players);

    private void OnFailed() => view.SetSearchEnabled(true);

    /// <summary>
    /// Only moves sliders; it neither starts a search nor saves the positions. SetValue needs a
    /// choice equal to the given value, so an age range of 22 to 24, which is not in AgeChoices,
    /// leaves the age slider where it was. Inputs the screen does not have are skipped.
    /// </summary>
    private void OnReset(FieldPlayerQueryVO query)
    {
        Set(view.age, query.age);
        Set(view.marketValue, query.marketValue);
        Set(view.position, query.position);
        Set(view.positionStrength, query.positionStrength);
        Set(view.potential, query.potential);
    }

    /// <summary>
    /// The fallback is a factory, run only when the input is missing or holds no range.
    /// </summary>
    private static RangeVO<int> Choice(UISearchSliderInput? input, Func<RangeVO<int>> any) =>
        Exists(input) && input.GetValue<RangeVO<int>>() is { } range ? range : any();

    private static void Set<T>(UISearchSliderInput? input, T value)
    {
        if (Exists(input))
        {
            input.SetValue(value);
        }
    }
}
