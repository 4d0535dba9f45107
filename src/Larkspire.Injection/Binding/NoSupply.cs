namespace Larkspire.Injection;

/// <summary>An injection from bindings only.</summary>
internal readonly struct NoSupply : IMemberSupply
{
    public bool TryGet(int index, InjectedMember member, out object? value)
    {
        value = null;
        return false;
    }
}
