/*
 * Picks the world's or the object's own space for turning transforms and simulating particles.
 */
namespace Larkspire.Engine;

public enum Space
{
    World,
    Self,
}
