/*
 * Implements the extensions interface with no members of its own.
 */
namespace Larkspire.Platform.Store;

internal sealed class StandInStoreExtensions : IStoreExtensions
{
}
