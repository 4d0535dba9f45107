namespace Larkspire.Engine;

/// <summary>The window side of the platform: polled once per frame for close, focus, minimise and size.</summary>
internal interface IWindowBackend : IDisposable
{
    WindowState Poll();

    /// <summary>Handles the platform's events in a frame that presents nothing (presenting normally does it).</summary>
    void PumpEvents();
}
