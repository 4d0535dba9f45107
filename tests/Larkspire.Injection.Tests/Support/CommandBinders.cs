namespace Larkspire.Injection.Tests.Support;

/// <summary>A command binder over a standalone injection binder that holds a journal.</summary>
public static class CommandBinders
{
    public static SignalCommandBinder Standalone(Journal journal, out InjectionBinder injection)
    {
        injection = new InjectionBinder();
        injection.Bind<Journal>().ToValue(journal);
        injection.Bind<IInjectionBinder>().ToValue(injection);
        return new SignalCommandBinder { injectionBinder = injection };
    }
}
