using com.quorvane.larkspire.app;
using com.quorvane.larkspire.mvcs.login.config;
using Larkspire.Injection;

namespace Larkspire.Game.Tests.app;

/// <summary>A login context of a derived class: not exactly the login context, so its run is a mock run.</summary>
public sealed class LoginSubclassContext(IContextView view) : LoginContext(view);
