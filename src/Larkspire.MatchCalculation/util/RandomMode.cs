/*
 * Selects where NonUniformDistributor draws from: its own SeededRandom or the shared GlobalRandom.
 */
namespace com.quorvane.larkspire.util;

public enum RandomMode
{
    System = 0,
    Engine = 1,
}
