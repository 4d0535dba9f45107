using com.quorvane.larkspire.mvcs.analytics.service.api;
using Larkspire.Game.Tests.backend.session;
using Larkspire.Injection;

namespace Larkspire.Game.Tests.mvcs.common.controller;

/// <summary>A standalone injector and command binder that run start-up steps, with the analytics they report to.</summary>
public sealed class StepRig
{
    public StepRig()
    {
        Injection.Bind<IInjectionBinder>().ToValue(Injection);
        Injection.Bind<IAnalyticsService>().ToValue(Analytics);
        Injection.Bind<List<string>>().ToValue(Journal);
        Commands = new SignalCommandBinder { injectionBinder = Injection };
    }

    public InjectionBinder Injection { get; } = new();

    public SignalCommandBinder Commands { get; }

    public RecordingAnalytics Analytics { get; } = new();

    /// <summary>What the steps of a sequence did, in order.</summary>
    public List<string> Journal { get; } = [];

    public void Dispatch<TSignal>()
        where TSignal : Signal, new() => Injection.GetInstance<TSignal>().Dispatch();
}
