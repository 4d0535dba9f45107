/*
 * Holds the sliders of the player search and carries a search from the button to its result. Start
 * fills the choice lists and starts RestoreSliders, which puts the saved positions back. OnSearch
 * saves them, disables the button and raises searchSignal; FieldPlayerSearchMediator then answers
 * through ShowResult, ShowErrorMessage or SetSearchEnabled. The UI references may be missing, so
 * they are checked with Exists before use.
 */
using System.Collections;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.game.view;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Injection;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.fieldPlayerSearch.view.ui;

/// <summary>
/// The search of the transfer market by best position, age and strength on that position. The slider positions
/// are kept between visits: restored one frame after the start, saved on each search.
/// </summary>
public class FieldPlayerSearchView : View
{
    /// <summary>
    /// Keys of the stored slider positions; after a renaming, the old position is no longer found
    /// and the slider starts at 0.
    /// </summary>
    public const string PREF_POSITION = "fieldPlayerSearchSliderPositionValue";
    public const string PREF_AGE = "fieldPlayerSearchSliderAgeValue";
    public const string PREF_POSITION_STRENGTH = "fieldPlayerSearchSliderPositionStrengthValue";
    public const string PREF_POTENTIAL = "fieldPlayerSearchSliderPotentialValue";
    public const string PREF_MARKET_VALUE = "fieldPlayerSearchSliderMarketValueValue";
    public const string EmptyResultKey = "toast_empty_fieldplayer_search_result";

    /// <summary>Every position but the bench: any position first, then the twelve on the pitch.</summary>
    public static readonly IReadOnlyList<object> PositionChoices =
        [.. Enum.GetValues<FieldPlayerPosition>().Where(position => position != FieldPlayerPosition.bench).Cast<object>()];

    /// <summary>
    /// Order and count decide what a saved position means, because the position is stored and not
    /// the range: with five choices 0.5 gives index 2, ages 21 to 25, while a sixth choice would
    /// turn the same 0.5 into index 3.
    /// </summary>
    public static readonly IReadOnlyList<object> AgeChoices =
        [new RangeVO<int>(null, null), new RangeVO<int>(18, 20), new RangeVO<int>(21, 25), new RangeVO<int>(26, 29), new RangeVO<int>(30, null)];

    /// <summary>
    /// A null maximum leaves the range open upwards, so the last choice is shown as "90+".
    /// </summary>
    public static readonly IReadOnlyList<object> StrengthChoices =
        [new RangeVO<int>(null, null), new RangeVO<int>(50, 69), new RangeVO<int>(70, 79), new RangeVO<int>(80, 89), new RangeVO<int>(90, null)];

    public UISearchSliderInput? position;
    public UISearchSliderInput? age;
    public UISearchSliderInput? positionStrength;
    public UISearchSliderInput? potential;
    public UISearchSliderInput? marketValue;
    public UiButton? searchButton;
    public MenuLinkView? link;

    public readonly Signal searchSignal = new();

    /// <summary>
    /// Built anew on each read, so it sees inputs assigned after construction. Saving and restoring
    /// both walk this list, which keeps input and key paired; a new slider also needs its choices
    /// set in Start.
    /// </summary>
    private (UISearchSliderInput? Input, string Key)[] Sliders =>
        [(position, PREF_POSITION), (age, PREF_AGE), (positionStrength, PREF_POSITION_STRENGTH), (potential, PREF_POTENTIAL), (marketValue, PREF_MARKET_VALUE)];

    public void OnSearch()
    {
        var preferences = LocalPreferences.Store;
        foreach (var (input, key) in Sliders)
        {
            // A missing input stores 0, the position of the first choice.
            preferences.SetFloat(key, Exists(input) ? input.SliderValue : 0f);
        }

        // Has to come before the dispatch: the mediator may enable the button again while it
        // handles the signal, and the reverse order could then leave it disabled.
        SetSearchEnabled(false);
        searchSignal.Dispatch();
    }

    public void SetSearchEnabled(bool enabled)
    {
        if (Exists(searchButton))
        {
            searchButton.IsEnabled = enabled;
        }
    }

    public void ShowErrorMessage(string text, string title) => UiMessageFactory.ShowDefaultErrorMessage(text, title, null, false);

    public void ShowResult(List<FieldPlayerVO> players)
    {
        ArgumentNullException.ThrowIfNull(players);
        // The answer may come after the screen is gone; the players are dropped then.
        if (!Exists(this) || !Exists(SceneObject))
        {
            return;
        }

        // Nothing to list, so the screen stays open with its button enabled and only a message
        // appears.
        if (players.Count == 0)
        {
            SetSearchEnabled(true);
            UiMessageFactory.ShowDefaultInfoMessage(Localization.Get(EmptyResultKey) ?? EmptyResultKey, null, null);
            return;
        }

        if (!Exists(link))
        {
            return;
        }

        // A target set on the link wins; otherwise the screen is loaded by path and name.
        var target = link.target ?? Resources.Load<SceneObject>(link.pathName + link.prefabNameForResourceLoading);
        if (target is null)
        {
            // The list screen is not there to show the players: the manager may search again.
            GameLog.Warning("The search result has no screen to open: " + link.pathName + link.prefabNameForResourceLoading);
            SetSearchEnabled(true);
            return;
        }

        link.ShowCustomContent(new ContentChangeData { prefab = target, name = MenuLinkView.MenuRequestName, contextData = players });
    }

    protected override void Start()
    {
        base.Start();
        // SetValues also shows the choice at the current slider position at once. Potential and
        // market value get no choices here.
        foreach (var (input, choices) in new[] { (position, PositionChoices), (age, AgeChoices), (positionStrength, StrengthChoices) })
        {
            if (Exists(input))
            {
                input.SetValues(choices);
            }
        }

        StartRoutine(RestoreSliders());
    }

    private IEnumerator RestoreSliders()
    {
        yield return new EndOfFrame();
        var preferences = LocalPreferences.Store;
        foreach (var (input, key) in Sliders)
        {
            if (Exists(input))
            {
                // Brings back the raw position, not a choice: a saved 0.3 of five ages gives index
                // 1, ages 18 to 20. Without a saved value the slider goes to 0, the first choice.
                input.Restore(preferences.GetFloat(key, 0f));
            }
        }
    }
}
