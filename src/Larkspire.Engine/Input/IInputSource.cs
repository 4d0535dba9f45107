namespace Larkspire.Engine;

/// <summary>Where the frame's input comes from: raylib in a window, a script in headless mode.</summary>
internal interface IInputSource
{
    /// <summary>Reads the input since the last frame; <paramref name="screenHeight"/> turns top-left pixels into bottom-left ones.</summary>
    RawInput Read(int screenHeight);
}
