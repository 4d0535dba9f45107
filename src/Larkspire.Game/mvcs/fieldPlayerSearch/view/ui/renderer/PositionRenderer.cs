/*
 * Shows the position choice of the search: FieldPlayerPosition.none gets a text of its own, and
 * other values go to the base renderer.
 */
using System.Globalization;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.transfer.view.ui.renderer;
using com.quorvane.larkspire.util;

namespace com.quorvane.larkspire.mvcs.fieldPlayerSearch.view.ui.renderer;

/// <summary>A position choice of the search; "any position" has a text of its own.</summary>
public class PositionRenderer : ToLocalizedStringRenderer
{
    public const string AllKey = "property_fieldPlayer_position_all";

    public override object? Data
    {
        get => throw new NotImplementedException();
        set
        {
            if (value is FieldPlayerPosition.none)
            {
                // Without a translation the key itself is shown, in upper case too. The return
                // keeps none away from the base setter.
                SetText((Localization.Get(AllKey) ?? AllKey).ToUpper(CultureInfo.CurrentCulture));
                return;
            }

            base.Data = value;
        }
    }
}
