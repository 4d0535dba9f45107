namespace Larkspire.Injection;

/// <summary>
/// Hands a dispatch's payload to a command's unnamed marked members whose declared type equals a declared payload
/// type. Repeated types go in payload order to the members of that type, unless a member names its position.
/// </summary>
internal sealed class PayloadSupply(IReadOnlyList<Type> types, object?[] values, SequenceFailure? failure) : IMemberSupply
{
    private readonly Dictionary<Type, int> taken = new();

    public bool TryGet(InjectedMember member, out object? value)
    {
        value = null;
        if (member.KeyName is not null)
        {
            return false;
        }

        if (failure is not null && member.MemberType == typeof(SequenceFailure))
        {
            value = failure;
            return true;
        }

        if (member.Position >= 0)
        {
            if (member.Position >= types.Count || types[member.Position] != member.MemberType)
            {
                return false;
            }

            value = values[member.Position];
            return true;
        }

        var positions = PositionsOf(member.MemberType);
        if (positions.Count == 0)
        {
            return false;
        }

        if (positions.Count == 1)
        {
            value = values[positions[0]];
            return true;
        }

        var next = taken.GetValueOrDefault(member.MemberType);
        if (next >= positions.Count)
        {
            return false;
        }

        taken[member.MemberType] = next + 1;
        value = values[positions[next]];
        return true;
    }

    private List<int> PositionsOf(Type type)
    {
        var positions = new List<int>();
        for (var i = 0; i < types.Count; i++)
        {
            if (types[i] == type)
            {
                positions.Add(i);
            }
        }

        return positions;
    }
}
