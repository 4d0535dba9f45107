/*
 * Records one wallet charge; WalletModule puts the player's id in RequestKey.
 */
namespace Larkspire.LocalBackend.Tests.Fixtures;

public sealed record Receipt(string RequestKey, long Amount);
