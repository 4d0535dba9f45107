namespace Larkspire.Engine;

/// <summary>How many levels a mip chain of a size has: halving down to 1 × 1.</summary>
internal static class MipLevels
{
    public static int For(int width, int height)
    {
        var levels = 1;
        for (var size = Math.Max(width, height); size > 1; size >>= 1)
        {
            levels++;
        }

        return levels;
    }
}
