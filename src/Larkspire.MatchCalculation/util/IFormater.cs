/*
 * Turns a value into display text; CurrencyFormatter implements it for long amounts.
 */
namespace com.quorvane.larkspire.util;

public interface IFormater<T>
{
    string Format(T value);
}
