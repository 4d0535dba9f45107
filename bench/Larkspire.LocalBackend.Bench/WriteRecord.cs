/*
 * Carries one sequence number, immutable and compared by value.
 */
namespace Larkspire.LocalBackend.Bench;

internal sealed record WriteRecord(long Sequence);
