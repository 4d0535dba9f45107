/*
 * Holds an account's balance and, as a record, compares by value.
 */
namespace Larkspire.LocalBackend.Tests.Fixtures;

public sealed record Wallet(long Balance);
