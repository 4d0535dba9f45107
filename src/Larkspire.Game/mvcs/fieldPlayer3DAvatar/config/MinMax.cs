/*
 * Holds a range; the maximum comes first, so MinMax(0.8f, 0.2f) spans 0.2 to 0.8.
 */
namespace com.quorvane.larkspire.mvcs.fieldPlayer3DAvatar.config;

public readonly record struct MinMax(float MaxValue, float MinValue);
