namespace Larkspire.Engine;

/// <summary>The current engine's scene-wide lighting settings.</summary>
public static class RenderSettings
{
    /// <summary>The light every lit surface gets whatever lights there are.</summary>
    public static Color AmbientLight
    {
        get => Engine.Current.AmbientLight;
        set => Engine.Current.AmbientLight = value;
    }
}
