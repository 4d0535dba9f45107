/*
 * Carries one collection row's typed record with its id, optional owner and update time.
 */
namespace Larkspire.LocalBackend.Store;

public sealed record StoredDocument<TRecord>(string Id, string? Owner, TRecord Record, long UpdatedMs);
