namespace Larkspire.Engine;

/// <summary>What the platform reported when its events were polled.</summary>
internal readonly record struct WindowState(bool CloseRequested, bool Focused, bool Minimized, int Width, int Height);
