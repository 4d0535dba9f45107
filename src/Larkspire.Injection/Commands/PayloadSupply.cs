namespace Larkspire.Injection;

/// <summary>One command run's payload, handed out by the command's payload map (see <see cref="PayloadMap"/>).</summary>
internal readonly struct PayloadSupply(int[] map, object?[] values, SequenceFailure? failure) : IMemberSupply
{
    public bool TryGet(int index, InjectedMember member, out object? value)
    {
        var slot = map[index];
        if (slot == PayloadMap.Failure)
        {
            value = failure;
            return true;
        }

        value = slot >= 0 ? values[slot] : null;
        return slot >= 0;
    }
}
