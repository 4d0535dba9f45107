using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.fieldPlayer3DAvatar.config;

public static class ColorSetListExtension
{
    /// <summary>A new list of the sets that accept the colour, in list order.</summary>
    public static List<ColorSet> GetRestricted(this List<ColorSet> colorSets, Color color)
    {
        ArgumentNullException.ThrowIfNull(colorSets);
        return [.. colorSets.Where(set => set.IsInRange(color))];
    }
}
