/*
 * Gives ScriptedContext a type of its own, with the default startup flags.
 */
namespace Larkspire.Injection.Tests.Support;

public sealed class GameContext(IContextView view, ContextScript script) : ScriptedContext(view, script);
