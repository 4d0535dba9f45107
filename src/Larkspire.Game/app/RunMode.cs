using com.quorvane.larkspire.mvcs.login.config;
using Larkspire.Injection;

namespace com.quorvane.larkspire.app;

/// <summary>The mode of the whole run, read from the class of its first context.</summary>
public static class RunMode
{
    /// <summary>
    /// Mock unless the first context is exactly a <see cref="LoginContext"/>: a run that starts in any other scene,
    /// or in a subclass of the login context, works offline.
    /// </summary>
    public static bool IsMock => Context.firstContext?.GetType() != typeof(LoginContext);
}
