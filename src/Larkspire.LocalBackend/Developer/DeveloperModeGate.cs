namespace Larkspire.LocalBackend.Developer;

/// <summary>Developer mode is honoured only in debug builds; a release build never turns it on, whatever it is asked.</summary>
public static class DeveloperModeGate
{
#if DEBUG
    public const bool BuildAllows = true;
#else
    public const bool BuildAllows = false;
#endif

    public static bool Resolve(bool requested, bool buildAllows = BuildAllows) => requested && buildAllows;
}
