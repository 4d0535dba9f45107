using com.quorvane.larkspire.util.enums;

namespace com.quorvane.larkspire.mvcs.game.view.ui;

/// <summary>A paid action of a button row: what it costs, in which currency, and what it does.</summary>
public sealed class DynamicActionButtonPayAction
{
    public Currency currency;
    public int price;
    public Action? action;
}
