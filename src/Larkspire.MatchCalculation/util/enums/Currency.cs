/*
 * Numbers the currencies explicitly; none is 0, the value of an unset field.
 */
namespace com.quorvane.larkspire.util.enums;

public enum Currency
{
    none = 0,
    currency1 = 1,
    currency2 = 2,
    currency3 = 3,
    currency4 = 4,
}
