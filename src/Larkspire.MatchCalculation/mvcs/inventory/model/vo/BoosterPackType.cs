/*
 * Numbers the booster pack kinds; none is the zero value, so an unset field holds it.
 */
namespace com.quorvane.larkspire.mvcs.inventory.model.vo;

public enum BoosterPackType
{
    none = 0,
    default_silver = 1,
    default_gold = 2,
    default_black = 3,
}
