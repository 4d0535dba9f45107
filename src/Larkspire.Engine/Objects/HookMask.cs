namespace Larkspire.Engine;

/// <summary>Which hooks a behaviour class overrides: only those are scheduled, so empty hooks cost nothing.</summary>
[Flags]
internal enum HookMask
{
    None = 0,
    Start = 1,
    Update = 2,
    LateUpdate = 4,
    GuiPass = 8,
    Draw = 16,
    ApplicationFocus = 32,
    ApplicationPause = 64,
    ApplicationQuit = 128,
}
