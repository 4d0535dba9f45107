namespace Larkspire.Platform.Device;

public interface IStorePage
{
    /// <summary>Opens a store link ("market://details?id=...") or an https page.</summary>
    void Open(string url);
}
