/*
 * Gives ScriptedContext another distinct type, with the default startup flags.
 */
namespace Larkspire.Injection.Tests.Support;

public sealed class ScreenContext(IContextView view, ContextScript script) : ScriptedContext(view, script);
