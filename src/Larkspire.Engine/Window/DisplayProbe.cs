using System.Runtime.InteropServices;

namespace Larkspire.Engine;

/// <summary>
/// Tells whether a window can be opened. raylib crashes the process when its window fails to open, so on
/// Linux the X display is tried first, and the probe's connection is held until the window is open: an X
/// server resets when its last client leaves, and refuses the connections that arrive while it does. A display
/// without GLX counts as none.
/// </summary>
internal static class DisplayProbe
{
    /// <summary>A held connection to the display, or null when none can be reached.</summary>
    public static IDisposable? Connect()
    {
        if (!OperatingSystem.IsLinux())
        {
            return new Held(IntPtr.Zero, IntPtr.Zero, null);
        }

        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
        {
            return null;
        }

        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11))
        {
            return null;
        }

        try
        {
            var open = Marshal.GetDelegateForFunctionPointer<OpenDisplay>(NativeLibrary.GetExport(x11, "XOpenDisplay"));
            var close = Marshal.GetDelegateForFunctionPointer<CloseDisplay>(NativeLibrary.GetExport(x11, "XCloseDisplay"));
            var connection = open(null);
            if (connection != IntPtr.Zero)
            {
                if (HasGlx(connection))
                {
                    return new Held(x11, connection, close);
                }

                close(connection);
            }
        }
        catch (EntryPointNotFoundException)
        {
        }

        NativeLibrary.Free(x11);
        return null;
    }

    // The window's GL context comes through GLX, which is looked up the way the window library does it.
    private static unsafe bool HasGlx(IntPtr connection)
    {
        if (!NativeLibrary.TryLoad("libGL.so.1", out var gl))
        {
            return false;
        }

        try
        {
            if (!NativeLibrary.TryGetExport(gl, "glXQueryExtension", out var query))
            {
                return false;
            }

            int errorBase, eventBase;
            return ((delegate* unmanaged[Cdecl]<IntPtr, int*, int*, int>)query)(connection, &errorBase, &eventBase) != 0;
        }
        finally
        {
            NativeLibrary.Free(gl);
        }
    }

    private sealed class Held(IntPtr library, IntPtr connection, CloseDisplay? close) : IDisposable
    {
        private bool closed;

        public void Dispose()
        {
            if (closed)
            {
                return;
            }

            closed = true;
            if (connection != IntPtr.Zero)
            {
                close!(connection);
            }

            if (library != IntPtr.Zero)
            {
                NativeLibrary.Free(library);
            }
        }
    }

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate IntPtr OpenDisplay(string? name);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int CloseDisplay(IntPtr display);
}
