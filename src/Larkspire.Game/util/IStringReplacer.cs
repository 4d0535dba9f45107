/*
 * Contract for text substitution in which input and result may be null.
 */
namespace com.quorvane.larkspire.util;

public interface IStringReplacer
{
    string? Replace(string? toReplace);
}
