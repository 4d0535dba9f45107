using com.quorvane.larkspire.util;

namespace com.quorvane.larkspire.mvcs.youthAcademy.view.ui.renderer;

/// <summary>
/// The strength a candidate shows: a range of the given width around his true strength. Seeded by his first name
/// with our own stable hash, so the same candidate shows the same range on every run and device.
/// </summary>
public static class YouthPlayerStrengthRange
{
    public const string WidthError = "The given range must be a multiple of 5!";

    public static string HashRange(int strength, int width, string? firstName)
    {
        var (low, high) = Borders(strength, width, firstName);
        return low + " - " + high;
    }

    public static (int Low, int High) Borders(int strength, int width, string? firstName)
    {
        if (width % 5 != 0)
        {
            GameLog.Error(WidthError);
        }

        var random = new SeededRandom(StableHash.Of(firstName));
        int low = strength, high = strength;
        for (var step = 0; step < width / 5; step++)
        {
            var d = random.Next() % 5;
            high += d;
            low += d - 5;
        }

        if (high > 100)
        {
            low -= high - 100;
            high = 100;
        }

        return (low, high);
    }
}
