namespace Larkspire.Platform.Device;

/// <summary>Hands a text to the device's share sheet.</summary>
public interface IShareSheet
{
    /// <exception cref="ShareFailedException">The text could not be shared.</exception>
    void Share(string text, bool showDialog, string title);
}
