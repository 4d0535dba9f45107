namespace Larkspire.Engine;

/// <summary>The window side of the platform: polled once per frame for close, focus, minimise and size.</summary>
internal interface IWindowBackend : IDisposable
{
    WindowState Poll();
}
