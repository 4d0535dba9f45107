namespace com.quorvane.larkspire.util;

/// <summary>The edge a row of page dots starts at.</summary>
public enum ScrollViewPositionAlignment
{
    left = 0,
    right = 1,
}
