using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.transfer.util;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.squad.view.ui;

/// <summary>
/// The input dialog in which the manager picks the asking price of a player he puts on the transfer list: a
/// slider over the configured range of the player's market value, with a warning that grows with the price.
/// </summary>
public class UiModalClaimInput : UiModalInput
{
    public const string WarningKeyPrefix = "dialog_fieldplayer_offer_claim_warning_";
    public const int LastWarning = 4;

    public UiSlider? slider;
    public UiLabel? min;
    public UiLabel? max;
    public UiLabel? marketValue;
    public UiLabel? warning;
    public UiLabel? currentValue;

    public readonly CurrencyFormatter cf = new();
    public FieldPlayerVO? fieldPlayer;
    public int locaIndex = -1;

    private float low;
    private float high;

    /// <summary>The dialog must be opened with the player whose price is chosen; anything else is a fault of the caller.</summary>
    public override UiModalInput ShowNotification(string message, string headline, object? data)
    {
        fieldPlayer = data as FieldPlayerVO
            ?? throw new InvalidCastException($"The claim dialog needs a field player, not {data?.GetType().Name ?? "nothing"}");
        var configuration = OfferRangeUtil.transferConfiguration;
        var mv = (float)fieldPlayer.marketValue;
        low = configuration.claimRangeMin * mv;
        high = configuration.claimRangeMax * mv;
        SetText(marketValue, cf.Format(fieldPlayer.marketValue));
        SetText(min, cf.Format(low));
        SetText(max, cf.Format(high));
        if (EngineObject.Exists(slider))
        {
            slider.OnChange.Add(OnSliderChange);
            var start = (mv - low) / (high - low);
            if (start == slider.Value)
            {
                OnSliderChange();
            }
            else
            {
                slider.Value = start;
            }
        }

        base.ShowNotification(message, headline, null);
        if (EngineObject.Exists(input))
        {
            // The slider stands in for the text field.
            input.SetActive(false);
        }

        return this;
    }

    /// <summary>The chosen claim as a whole amount, boxed for the confirm callback.</summary>
    public override string GetInput() => ClaimValue().ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The chosen claim, rounded to the nearest whole amount, halves to even.</summary>
    public long ClaimValue() => (long)Math.Round(CurrentClaim(), MidpointRounding.ToEven);

    public float CurrentClaim() => low + ((high - low) * SliderValue);

    private float SliderValue => EngineObject.Exists(slider) ? slider.Value : 0f;

    private void OnSliderChange()
    {
        SetText(currentValue, cf.Format(CurrentClaim()));
        var index = (int)Math.Min(LastWarning, SliderValue * 5f);
        if (index == locaIndex)
        {
            return;
        }

        locaIndex = index;
        var key = WarningKeyPrefix + index;
        SetText(warning, Localization.Get(key) ?? key);
    }

    private static void SetText(UiLabel? label, string text)
    {
        if (EngineObject.Exists(label))
        {
            label.Text = text;
        }
    }
}
