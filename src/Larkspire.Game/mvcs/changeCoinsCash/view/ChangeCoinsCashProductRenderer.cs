using com.quorvane.larkspire.mvcs.shop.model.vo;
using com.quorvane.larkspire.mvcs.shop.view;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.changeCoinsCash.view;

/// <summary>A budget pack's row: amounts in whole millions, with the budget symbol only while it holds a product.</summary>
public class ChangeCoinsCashProductRenderer : ProductRenderer
{
    public UiSprite? getCurrencyIcon;

    public override ProductVO? Data
    {
        get => base.Data;
        set
        {
            if (value is not null)
                ShowIcon(true);
            base.Data = value;
            if (value is null)
                ShowIcon(false);
        }
    }

    public override string FormatCurrency(long value) => CurrencyFormatter.FormatRounded(value);

    private void ShowIcon(bool shown)
    {
        if (Exists(getCurrencyIcon))
            getCurrencyIcon.SceneObject.SetActive(shown);
    }
}
