/*
 * Shows the price of a row's entry with the object for its currency, and sends the entry out when
 * the button is pressed. Setting Data fills the label and switches the two objects;
 * OnBuyFieldPlayer dispatches the entry held at that moment, and nothing while there is none.
 */
using com.quorvane.larkspire.mvcs.scouting.model.vo;
using com.quorvane.larkspire.util.enums;
using com.quorvane.larkspire.util.view;
using com.quorvane.larkspire.util.view.ui.list;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.scouting.view.ui.renderer;

/// <summary>A row's sign button with the price its remaining ticks pick.</summary>
public class FieldPlayerScoutingSignButtonRenderer : Behaviour, IRenderer<FieldPlayerScoutingVO?>, ISignalProvider<BuyScoutingListFieldPlayerSignal, FieldPlayerScoutingVO>
{
    public UiLabel? price;
    public SceneObject? c1;
    public SceneObject? c2;

    private readonly BuyScoutingListFieldPlayerSignal _buySignal = new();
    private FieldPlayerScoutingVO? _scouting;

    public FieldPlayerScoutingVO? Data
    {
        get => _scouting;
        set
        {
            _scouting = value;
            // The entry is already stored here, so a press sends it even when it has no price; the
            // label and currency objects are then left as they are.
            if (value?.Price is not { } shown)
            {
                return;
            }

            if (Exists(price))
            {
                price.Text = ScoutingListTexts.SignPrice(shown);
            }

            // The two objects are set to opposite states: currency1 shows c1, and any other
            // currency shows c2.
            var budget = shown.currency == Currency.currency1;
            if (Exists(c1))
            {
                c1.SetActive(budget);
            }

            if (Exists(c2))
            {
                c2.SetActive(!budget);
            }
        }
    }

    public BuyScoutingListFieldPlayerSignal GetSignal(BuyScoutingListFieldPlayerSignal? sampleType) => _buySignal;

    public void OnBuyFieldPlayer()
    {
        if (_scouting is { } entry)
        {
            _buySignal.Dispatch(entry);
        }
    }
}
