namespace Larkspire.Platform.Device;

public interface ILinkOpener
{
    /// <summary>Opens an external https link in the desktop's browser; gives false when the link was refused.</summary>
    bool Open(string url);
}
