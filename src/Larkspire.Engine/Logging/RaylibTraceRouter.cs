/*
 * Hooks raylib's native trace callback so that its messages land in the log. Install registers
 * OnTrace once per process; raylib then calls it with a C format string and arguments, which
 * Format expands through the C library's vsnprintf.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Larkspire.Engine;

/// <summary>Sends raylib's own trace lines at warning level and above into the log of the engine that is current.</summary>
internal static unsafe class RaylibTraceRouter
{
    private static int installed;

    public static void Install()
    {
        // The atomic exchange lets only the first caller through, so several engines or threads
        // register the callback just once.
        if (Interlocked.Exchange(ref installed, 1) == 1)
        {
            return;
        }

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&OnTrace);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnTrace(int level, sbyte* format, sbyte* args)
    {
        if (level < (int)TraceLogLevel.Warning)
        {
            return;
        }

        try
        {
            var text = Format(format, args);
            var message = "raylib: " + text;
            if (level >= (int)TraceLogLevel.Error)
            {
                Log.Error(message);
            }
            else
            {
                Log.Warning(message);
            }
        }
        catch (Exception)
        {
            // Nothing may leave an unmanaged callback.
        }
    }

    private static string Format(sbyte* format, sbyte* args)
    {
        const int capacity = 1024;
        var buffer = stackalloc byte[capacity];
        var length = vsnprintf(buffer, capacity, format, args);
        if (length < 0)
        {
            return Marshal.PtrToStringUTF8((nint)format) ?? string.Empty;
        }

        // vsnprintf returns the length the full text needs, not what it wrote: for 1500 bytes the
        // buffer holds 1023 and a terminator, so the length is capped at 1023.
        return Marshal.PtrToStringUTF8((nint)buffer, Math.Min(length, capacity - 1));
    }

    [DllImport("libc", CallingConvention = CallingConvention.Cdecl)]
    private static extern int vsnprintf(byte* buffer, nuint size, sbyte* format, sbyte* args);
}
