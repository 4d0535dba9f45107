/*
 * Carries one string, which the bench dispatches as club id.
 */
namespace Larkspire.Injection.Bench;

public sealed class TypicalSignal : Signal<string>;
