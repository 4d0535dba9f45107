namespace com.quorvane.larkspire.util;

/// <summary>
/// A reference that clones of a component share instead of dropping (an atlas): being a value, the engine's
/// clone copies it whole.
/// </summary>
internal readonly struct SharedReference<T>(T? value)
    where T : class
{
    public T? Value { get; } = value;
}
