using Larkspire.Engine;
using Larkspire.Injection;

namespace Larkspire.Game.Tests.app;

/// <summary>
/// A fresh run on a headless engine: no first context, the injection layer's reports collected, and helpers that
/// put context views on new scene objects.
/// </summary>
public sealed class RootRun : IDisposable
{
    private readonly Action<InjectionLogLevel, string> previousSink;
    private readonly Action<ExceptionReport> previousHook;

    public RootRun(bool developmentBuild = true)
    {
        previousSink = InjectionDiagnostics.LogSink;
        previousHook = InjectionDiagnostics.ExceptionHook;
        InjectionDiagnostics.LogSink = (level, message) => Lines.Add((level, message));
        InjectionDiagnostics.ExceptionHook = Reports.Add;
        ContextRun.Reset();
        Engine = new HeadlessEngine(new EngineOptions { LogToConsole = false, IsDevelopmentBuild = developmentBuild });
    }

    public HeadlessEngine Engine { get; }

    public Journal Journal { get; } = new();

    public List<(InjectionLogLevel Level, string Message)> Lines { get; } = [];

    public List<ExceptionReport> Reports { get; } = [];

    public static T View<T>(string name)
        where T : ContextView, new() => new SceneObject(name).AddComponent<T>();

    public static ContextView View(string name) => View<ContextView>(name);

    public void Dispose()
    {
        Engine.Dispose();
        InjectionDiagnostics.LogSink = previousSink;
        InjectionDiagnostics.ExceptionHook = previousHook;
        ContextRun.Reset();
    }
}
