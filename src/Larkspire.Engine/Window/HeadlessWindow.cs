/*
 * Setters change the fields and Poll copies them into a new WindowState, so a change shows at the
 * next poll.
 */
namespace Larkspire.Engine;

/// <summary>A window that exists only as scripted state; each poll reports the latest script.</summary>
internal sealed class HeadlessWindow(int width, int height) : IWindowBackend
{
    private bool focused = true;
    private bool minimized;
    private int width = width;
    private int height = height;

    public void SetFocus(bool value) => focused = value;

    public void SetMinimized(bool value) => minimized = value;

    public void Resize(int newWidth, int newHeight)
    {
        // Both sizes are checked before either is stored, so Resize(800, 0) throws and keeps the
        // old size.
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(newWidth);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(newHeight);
        width = newWidth;
        height = newHeight;
    }

    /// <summary>
    /// The first argument is CloseRequested, so this window never asks to quit.
    /// </summary>
    public WindowState Poll() => new(false, focused, minimized, width, height);

    public void PumpEvents()
    {
    }

    public void Dispose()
    {
    }
}
