namespace Larkspire.LocalBackend.Modules.Time;

/// <summary>Answers "getServerTime" with the backend's own clock; the game clock follows it.</summary>
public sealed class TimeModule : IBackendModule
{
    public const string TimeKey = "time";

    public string Name => "Time";

    public void Register(ModuleRegistry registry) =>
        registry.Event("getServerTime", context => context.ScriptData.AddNumber(TimeKey, context.NowMs));
}
