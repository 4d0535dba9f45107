namespace Larkspire.Engine;

/// <summary>Which faces are not drawn. Front faces wind clockwise as seen on screen.</summary>
public enum CullMode
{
    Off,
    Back,
    Front,
}
