/*
 * Binds a changing set of actions to a fixed row of button slots. The SetActions and
 * SetActionsToPay overloads turn their input into one tuple form and pass it to Fill, which
 * forgets the previous captions, binds slot after slot through SetButtonAction, hides the rest and
 * lays out the row. SetButtonAction also records each button under its caption key, which is how
 * SetActionEnabled and SetAllEnabled reach the buttons afterwards.
 */
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.enums;
using com.quorvane.larkspire.util.ngui;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.game.view.ui;

/// <summary>
/// A row of action buttons filled at run time: the caller's actions take the slots in the caller's order, unused
/// slots are hidden and the shown buttons share the width. Each button is found again by its caption key.
/// </summary>
public class UIDynamicActionButtons : Behaviour
{
    public UiWidget? parentWidget;
    public List<UiWidget?> buttons = [];

    /// <summary>
    /// Null until the first fill or SetButtonAction call; until then the enabling methods do
    /// nothing.
    /// </summary>
    private Dictionary<string, UiButton>? _buttonsByName;

    /// <summary>Free actions by caption key.</summary>
    public void SetActions(IEnumerable<KeyValuePair<string, Action?>>? buttonActions) =>
        Fill(buttonActions?.Select(pair => (pair.Key, pair.Value, 0, Currency.currency2)));

    /// <summary>Actions priced in coins, by caption key.</summary>
    public void SetActionsToPay(IEnumerable<KeyValuePair<string, KeyValuePair<Action?, int>>>? buttonActions) =>
        Fill(buttonActions?.Select(pair => (pair.Key, pair.Value.Key, pair.Value.Value, Currency.currency2)));

    /// <summary>Actions with their own price and currency, by caption key.</summary>
    public void SetActionsToPay(IEnumerable<KeyValuePair<string, DynamicActionButtonPayAction>>? buttonActions) =>
        Fill(buttonActions?.Select(pair => (pair.Key, pair.Value?.action, pair.Value?.price ?? 0, pair.Value?.currency ?? Currency.currency2)));

    public void SetActionEnabled(string name, bool active)
    {
        // An unknown caption key or a destroyed button is passed over silently.
        if (_buttonsByName != null && _buttonsByName.TryGetValue(name, out var button) && Exists(button))
        {
            button.IsEnabled = active;
        }
    }

    public void SetAllEnabled(bool enabled)
    {
        if (_buttonsByName == null)
        {
            return;
        }

        foreach (var button in _buttonsByName.Values)
        {
            // The try sits inside the loop so that one failing button is logged and the others are
            // still switched.
            try
            {
                if (Exists(button))
                {
                    button.IsEnabled = enabled;
                }
            }
            catch (NullReferenceException e)
            {
                GameLog.Exception(e);
            }
        }
    }

    public void EnabledAll() => SetAllEnabled(true);

    public void DisableAll() => SetAllEnabled(false);

    /// <summary>
    /// Two actions with the same caption key both get a button, but only the later one is found by
    /// that key.
    /// </summary>
    public void SetButtonAction(UiWidget slot, string label, Action? action, int actionPrice, Currency currency)
    {
        ArgumentNullException.ThrowIfNull(slot);
        var button = slot.GetComponentInChildren<UiButton>(true);
        slot.SceneObject.SetActive(true);
        SetButtonLabel(slot, label);
        if (button == null)
        {
            return;
        }

        // Slots are reused, so a button switched off during an earlier fill must be switched on
        // again.
        button.IsEnabled = true;
        // Without clearing, a reused button would also run the action of the earlier fill.
        button.OnClick.Clear();
        // A null action leaves the button on with no click handler and its price display
        // untouched.
        if (action != null)
        {
            button.OnClick.Add(CreateEventDelegate(action));
            if (button.GetComponentInChildren<UIActionButtonPriceRenderer>(true) is { } priceRenderer)
            {
                if (actionPrice >= 1)
                {
                    priceRenderer.SetPrice(actionPrice, currency);
                }
                else
                {
                    // Passing 0 makes the renderer show the standard caption instead of a price
                    // left from before.
                    priceRenderer.SetPrice(0, Currency.currency2);
                }
            }
        }

        (_buttonsByName ??= [])[label] = button;
    }

    public void SetButtonLabel(UiWidget slot, string key)
    {
        ArgumentNullException.ThrowIfNull(slot);
        NGUIUtils.LocalizeLabel(slot.GetComponentInChildren<UiLabel>(true), key);
    }

    public UiEventDelegate CreateEventDelegate(Action callback) => new(callback);

    private void Fill(IEnumerable<(string Key, Action? Action, int Price, Currency Currency)>? entries)
    {
        if (_buttonsByName == null)
        {
            _buttonsByName = [];
        }
        else
        {
            // Old keys must go, or they would still lead to buttons that now carry other actions.
            _buttonsByName.Clear();
        }

        var used = 0;
        foreach (var entry in entries ?? [])
        {
            // Actions beyond the slots are dropped: with 3 slots and 5 actions the last 2 never
            // appear.
            if (used >= buttons.Count)
            {
                break;
            }

            if (buttons[used] is { } slot && Exists(slot))
            {
                SetButtonAction(slot, entry.Key, entry.Action, entry.Price, entry.Currency);
            }

            used++;
        }

        // With 2 actions and 5 slots this hides the slots at index 2 to 4.
        for (var i = used; i < buttons.Count; i++)
        {
            buttons[i]?.SceneObject.SetActive(false);
        }

        // Comes last because the layout depends on which slots are visible by now.
        DynamicButtonLayout.HorizontalLayout(buttons, null);
    }
}
