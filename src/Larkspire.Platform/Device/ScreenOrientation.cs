/*
 * Names two portrait and two landscape positions; Portrait is the default.
 */
namespace Larkspire.Platform.Device;

public enum ScreenOrientation
{
    Portrait,
    PortraitUpsideDown,
    LandscapeLeft,
    LandscapeRight,
}
