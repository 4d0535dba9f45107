/*
 * Gives the enum probes three named values, Zero being the default.
 */
namespace Larkspire.Game.Tests.backend.deserializer;

public enum ProbeEnum
{
    Zero = 0,
    One = 1,
    Two = 2,
}
