namespace Larkspire.Engine;

/// <summary>The transform values a clip's curves drive: local position, local Euler angles (degrees) and local scale, per axis.</summary>
public enum ClipProperty
{
    LocalPositionX,
    LocalPositionY,
    LocalPositionZ,
    LocalEulerX,
    LocalEulerY,
    LocalEulerZ,
    LocalScaleX,
    LocalScaleY,
    LocalScaleZ,
}
