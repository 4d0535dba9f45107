using Larkspire.LocalBackend.Protocol;

namespace Larkspire.LocalBackend.Modules.Cheats;

/// <summary>
/// The "cheat" event: only in developer mode, only a listed code, and only the effect its owning module registered.
/// A repeated request id is answered from the reply archive, so a retried cheat grants once.
/// </summary>
public sealed class CheatsModule : IBackendModule
{
    public const string Event = "cheat";
    public const string CodeAttribute = "cheatCode";
    public const int DeveloperModeOff = 1901;
    public const int NotAnswered = 1902;

    public string Name => "Cheats";

    public void Register(ModuleRegistry registry)
    {
        ArgumentNullException.ThrowIfNull(registry);
        var developerMode = registry.DeveloperMode;
        var effects = registry.Cheats;
        registry.Event(Event, context => Cheat(context, developerMode, effects));
    }

    private static void Cheat(RequestContext context, bool developerMode, IReadOnlyDictionary<string, CheatEffect> effects)
    {
        _ = context.PlayerId;
        if (!developerMode)
            throw new RequestRefusal(BackendErrors.GameRule(DeveloperModeOff, "Cheats are answered only in developer mode."));
        var code = context.Attributes.IdText(CodeAttribute);
        if (!CheatCodes.IsAllowed(code))
            throw new RequestRefusal(BackendErrors.InvalidAttribute(CodeAttribute));
        if (!effects.TryGetValue(code, out var effect))
            throw new RequestRefusal(BackendErrors.GameRule(NotAnswered, $"No module answers the cheat \"{code}\" yet."));
        effect(context);
    }
}
