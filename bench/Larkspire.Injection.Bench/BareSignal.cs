/*
 * Carries no payload, so its dispatch can be passed on directly.
 */
namespace Larkspire.Injection.Bench;

public sealed class BareSignal : Signal;
