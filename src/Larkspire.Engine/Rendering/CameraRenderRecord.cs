namespace Larkspire.Engine;

/// <summary>One camera render as the headless renderer saw it: frame, camera, target, viewport and the draws in order.</summary>
public sealed record CameraRenderRecord(int Frame, string Camera, RenderTexture? Target, PixelRect Viewport, IReadOnlyList<MeshDrawRecord> Draws);
