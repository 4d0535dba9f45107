/*
 * Gives game code static access to the device facts. Every property looks up Engine.Current again
 * on each read and stores nothing, so the values follow whichever engine is current. They come
 * from that engine's SystemInformation record, except DeviceUniqueIdentifier, which the engine
 * supplies itself.
 */
namespace Larkspire.Engine;

/// <summary>The current engine's device facts (see <see cref="SystemInformation"/>).</summary>
public static class SystemInfo
{
    private static SystemInformation Facts => Engine.Current.SystemInformation;

    public static string DeviceUniqueIdentifier => Engine.Current.DeviceUniqueIdentifier;

    public static string DeviceModel => Facts.DeviceModel;

    public static int ProcessorFrequency => Facts.ProcessorFrequency;

    public static int ProcessorCount => Facts.ProcessorCount;

    public static int SystemMemorySize => Facts.SystemMemorySize;

    public static string GraphicsDeviceName => Facts.GraphicsDeviceName;

    public static int GraphicsMemorySize => Facts.GraphicsMemorySize;

    public static int GraphicsShaderLevel => Facts.GraphicsShaderLevel;

    public static bool SupportsGyroscope => Facts.SupportsGyroscope;

    public static bool SupportsGpuTextureCopy => Facts.SupportsGpuTextureCopy;
}
