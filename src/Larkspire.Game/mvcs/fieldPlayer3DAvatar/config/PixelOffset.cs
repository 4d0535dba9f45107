namespace com.quorvane.larkspire.mvcs.fieldPlayer3DAvatar.config;

/// <summary>Two whole pixel counts.</summary>
public readonly record struct PixelOffset(int x, int y);
