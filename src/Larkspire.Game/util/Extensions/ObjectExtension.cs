namespace com.quorvane.larkspire.util.Extensions;

public static class ObjectExtension
{
    /// <summary>Converts a loose backend value; false (with a logged warning) when it cannot be converted.</summary>
    public static bool TryConvert<T>(this object? originalObject, out T? convertedObject) =>
        LooseConversion.TryConvert(originalObject, null, out convertedObject);
}
