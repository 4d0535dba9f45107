namespace Larkspire.Engine;

/// <summary>What one camera pass draws into: its target (null: the window) and viewport, and who asked for it.</summary>
public sealed record RenderPassInfo(string CameraName, RenderTexture? Target, PixelRect Viewport);
