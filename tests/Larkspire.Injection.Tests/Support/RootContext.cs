/*
 * Lets a test choose the startup flags, which otherwise stay Automatic.
 */
namespace Larkspire.Injection.Tests.Support;

public sealed class RootContext(IContextView view, ContextScript script, ContextStartupFlags flags = ContextStartupFlags.Automatic)
    : ScriptedContext(view, script, flags);
