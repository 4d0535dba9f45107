/*
 * Scales whole numbers in int arithmetic, wrapping on overflow instead of throwing.
 */
namespace com.quorvane.larkspire.util;

public static class NumberUtil
{
    /// <summary>
    /// The largest input that fits is 2,147,483.
    /// </summary>
    public static int Thousand(int num) => unchecked(num * 1_000);

    /// <summary>
    /// 2147 still fits; 2148 wraps round to -2,146,967,296.
    /// </summary>
    public static int Million(int num) => unchecked(num * 1_000_000);
}
