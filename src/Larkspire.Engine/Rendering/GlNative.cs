using System.Runtime.InteropServices;

namespace Larkspire.Engine;

/// <summary>The OpenGL calls raylib does not wrap: clearing the depth buffer alone and copying a framebuffer into a texture.</summary>
internal static class GlNative
{
    public const uint Texture2D = 0x0DE1;

    private const uint DepthBufferBit = 0x00000100;

    private static readonly Lazy<nint> Library = new(LoadLibrary);
    private static readonly Lazy<ClearFunction?> Clear = new(() => Function<ClearFunction>("glClear"));
    private static readonly Lazy<CopyTexSubImageFunction?> CopyTexSubImage = new(() => Function<CopyTexSubImageFunction>("glCopyTexSubImage2D"));

    /// <summary>True when the framebuffer-to-texture copy can be called.</summary>
    public static bool CanCopyTextures => CopyTexSubImage.Value is not null;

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

    /// <summary>
    /// Copies a rectangle of the bound read framebuffer into level 0 of the texture bound to <paramref name="target"/>;
    /// false when OpenGL's library could not be reached.
    /// </summary>
    public static bool CopyTexSubImage2D(uint target, int level, int xOffset, int yOffset, int x, int y, int width, int height)
    {
        if (CopyTexSubImage.Value is not { } copy)
        {
            return false;
        }

        copy(target, level, xOffset, yOffset, x, y, width, height);
        return true;
    }

    private static T? Function<T>(string name)
        where T : Delegate =>
        Library.Value != 0 && NativeLibrary.TryGetExport(Library.Value, name, out var address) ? Marshal.GetDelegateForFunctionPointer<T>(address) : null;

    private static nint LoadLibrary()
    {
        string[] names = OperatingSystem.IsWindows() ? ["opengl32.dll"] : OperatingSystem.IsMacOS() ? ["/System/Library/Frameworks/OpenGL.framework/OpenGL"] : ["libGL.so.1", "libGL.so"];
        foreach (var name in names)
        {
            if (NativeLibrary.TryLoad(name, out var library))
            {
                return library;
            }
        }

        return 0;
    }

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void ClearFunction(uint mask);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void CopyTexSubImageFunction(uint target, int level, int xOffset, int yOffset, int x, int y, int width, int height);
}
