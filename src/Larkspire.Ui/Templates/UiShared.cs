namespace Larkspire.Ui;

/// <summary>
/// A reference that clones share instead of copying (an atlas, a font): being a value, it is copied
/// whole by the engine's clone, the reference with it.
/// </summary>
internal readonly struct UiShared<T>(T? value)
    where T : class
{
    public T? Value { get; } = value;
}
