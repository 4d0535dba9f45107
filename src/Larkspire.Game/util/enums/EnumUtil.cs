namespace com.quorvane.larkspire.util.enums;

/// <summary>Lists the values of an enumeration, in ascending order of their unsigned values, and draws one at random.</summary>
public static class EnumUtil
{
    public static List<T> ListVaues<T>() where T : struct, Enum => [.. Enum.GetValues<T>()];

    public static List<ListType> ListVaues<T, ListType>(T[] exclued) where T : struct, Enum =>
        Enum.GetValues<T>().Where(value => !exclued.Contains(value)).Select(value => (ListType)(object)value).ToList();

    public static T GetRandomEnum<T>() where T : struct, Enum
    {
        var values = Enum.GetValues<T>();
        return values[GlobalRandom.Range(values.Length)];
    }

    /// <summary>A random value outside <paramref name="exclude"/>; refuses an exclusion that leaves nothing to draw.</summary>
    public static T GetRandomEnum<T>(T[] exclude) where T : struct, Enum
    {
        if (Enum.GetValues<T>().All(exclude.Contains))
        {
            throw new ArgumentException($"Every value of {typeof(T).Name} is excluded.", nameof(exclude));
        }
        T value;
        do
        {
            value = GetRandomEnum<T>();
        }
        while (exclude.Contains(value));
        return value;
    }
}
