/*
 * Supplies the relative integer weight by which NonUniformDistributor picks an element; weights
 * need no fixed total.
 */
namespace com.quorvane.larkspire.util;

public interface IProbabilityProvider
{
    int Probability { get; }
}
