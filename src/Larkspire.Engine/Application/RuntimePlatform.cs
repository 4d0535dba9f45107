namespace Larkspire.Engine;

/// <summary>The platform the game runs on; the member name is the platform's text.</summary>
public enum RuntimePlatform
{
    LinuxPlayer,
    WindowsPlayer,
    OSXPlayer,
}
