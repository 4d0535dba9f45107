/*
 * Binds the native functions that ImageCodec uses to decode and encode pictures, calling them
 * under its lock. Decoding runs LoadImageFromMemory, ImageFormat and UnloadImage; encoding runs
 * ExportImageToMemory and MemFree.
 */
using System.Runtime.InteropServices;

namespace Larkspire.Engine;

/// <summary>
/// raylib's CPU image functions, declared with plain handles so that no unsafe code is needed. They work
/// without a window.
/// </summary>
internal static class RaylibImageNative
{
    private const string Library = "raylib";

    public const int FormatRgba32 = 7;

    /// <summary>
    /// Crosses to native code by value, so the order and size of the fields must match raylib's
    /// Image struct.
    /// </summary>
    [StructLayout(LayoutKind.Sequential)]
    public struct NativeImage
    {
        public IntPtr Data;
        public int Width;
        public int Height;
        public int Mipmaps;
        public int Format;
    }

    [DllImport(Library, EntryPoint = "LoadImageFromMemory", CallingConvention = CallingConvention.Cdecl)]
    public static extern NativeImage LoadImageFromMemory([MarshalAs(UnmanagedType.LPUTF8Str)] string fileType, byte[] fileData, int dataSize);

    /// <summary>
    /// Takes the image by reference because the conversion can replace both the pixel pointer and
    /// the format.
    /// </summary>
    [DllImport(Library, EntryPoint = "ImageFormat", CallingConvention = CallingConvention.Cdecl)]
    public static extern void ImageFormat(ref NativeImage image, int newFormat);

    /// <summary>
    /// Only for pixels raylib allocated; EncodePng's image points into a pinned managed array and
    /// must not come here.
    /// </summary>
    [DllImport(Library, EntryPoint = "UnloadImage", CallingConvention = CallingConvention.Cdecl)]
    public static extern void UnloadImage(NativeImage image);

    /// <summary>
    /// The returned buffer belongs to the caller, who releases it with MemFree.
    /// </summary>
    [DllImport(Library, EntryPoint = "ExportImageToMemory", CallingConvention = CallingConvention.Cdecl)]
    public static extern IntPtr ExportImageToMemory(NativeImage image, [MarshalAs(UnmanagedType.LPUTF8Str)] string fileType, out int fileSize);

    [DllImport(Library, EntryPoint = "MemFree", CallingConvention = CallingConvention.Cdecl)]
    public static extern void MemFree(IntPtr pointer);
}
