/*
 * Ties a tab to a category: setting filter also writes the caption, so nameLabel has to be
 * assigned before it, as the template does.
 */
using com.quorvane.larkspire.mvcs.inventory.model.vo;
using com.quorvane.larkspire.mvcs.inventory.util;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.inventory.view;

/// <summary>One category tab of the inventory screen, labelled with the category's text.</summary>
public class UIInventoryItemTypeToggle : UiToggle
{
    public UiLabel? nameLabel;
    public Color disabledTabLabelColor = new(0.5f, 0.5f, 0.5f, 1f);

    private InventoryItemFilter _filter;

    public InventoryItemFilter filter
    {
        get => _filter;
        set
        {
            _filter = value;
            InventoryUtil.LocalizeLabel(nameLabel, value);
        }
    }

    public void SetLabelDisabled()
    {
        if (Exists(nameLabel))
        {
            nameLabel.Color = disabledTabLabelColor;
        }
    }

    protected override void OnDestroy()
    {
        // Releases the handlers added by the navigation, whose closures hold this toggle and the
        // navigation, before the base class tears down.
        OnChange.Clear();
        base.OnDestroy();
    }
}
