using System.Runtime.InteropServices;

namespace Larkspire.Engine;

/// <summary>The one OpenGL call raylib does not wrap: clearing the depth buffer alone.</summary>
internal static class GlNative
{
    private const uint DepthBufferBit = 0x00000100;

    private static readonly Lazy<ClearFunction?> Clear = new(Load);

    /// <summary>Clears depth within the scissor; false when OpenGL's library could not be reached.</summary>
    public static bool ClearDepth()
    {
        if (Clear.Value is not { } clear)
        {
            return false;
        }

        clear(DepthBufferBit);
        return true;
    }

    private static ClearFunction? Load()
    {
        string[] names = OperatingSystem.IsWindows() ? ["opengl32.dll"] : OperatingSystem.IsMacOS() ? ["/System/Library/Frameworks/OpenGL.framework/OpenGL"] : ["libGL.so.1", "libGL.so"];
        foreach (var name in names)
        {
            if (NativeLibrary.TryLoad(name, out var library) && NativeLibrary.TryGetExport(library, "glClear", out var address))
            {
                return Marshal.GetDelegateForFunctionPointer<ClearFunction>(address);
            }
        }

        return null;
    }

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void ClearFunction(uint mask);
}
