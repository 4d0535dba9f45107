namespace Larkspire.Injection;

/// <summary>
/// Which payload value each marked member of a command receives, found once per command class and signal.
/// Only unnamed marked members receive payload, matched by their declared type against the signal's declared
/// payload types (not the values' run-time types, so a null still matches):
/// <list type="bullet">
/// <item>A member that names a position receives the value at that position when the declared types agree.</item>
/// <item>A member of a type the signal declares once receives that value; every such member does.</item>
/// <item>Of a type the signal declares several times, the members without a position take, in declaration order
/// (base class first, fields before properties), the positions of that type that no member of the command names,
/// in payload order. A member left over receives no payload and is injected from the bindings.</item>
/// </list>
/// So with a signal of two texts, a member naming position 0 and one without a position get the first and the
/// second text, whichever is declared first.
/// </summary>
internal static class PayloadMap
{
    /// <summary>The member receives no payload.</summary>
    public const int None = -1;

    /// <summary>The member receives the failure record of a sequence's failure command.</summary>
    public const int Failure = -2;

    public static int[] For(Type commandType, IReadOnlyList<Type> payloadTypes, bool receivesFailure)
    {
        var members = InjectionPlan.For(commandType).Members;
        var map = new int[members.Length];
        var named = new HashSet<int>();
        foreach (var member in members)
        {
            if (member.KeyName is null && member.Position >= 0)
            {
                named.Add(member.Position);
            }
        }

        var taken = new Dictionary<Type, int>();
        for (var i = 0; i < members.Length; i++)
        {
            map[i] = Slot(members[i], payloadTypes, receivesFailure, named, taken);
        }

        return map;
    }

    private static int Slot(InjectedMember member, IReadOnlyList<Type> types, bool receivesFailure, HashSet<int> named, Dictionary<Type, int> taken)
    {
        if (member.KeyName is not null)
        {
            return None;
        }

        if (receivesFailure && member.MemberType == typeof(SequenceFailure))
        {
            return Failure;
        }

        if (member.Position >= 0)
        {
            return member.Position < types.Count && types[member.Position] == member.MemberType ? member.Position : None;
        }

        var positions = Enumerable.Range(0, types.Count).Where(p => types[p] == member.MemberType).ToList();
        if (positions.Count <= 1)
        {
            return positions.Count == 1 ? positions[0] : None;
        }

        var free = positions.Where(p => !named.Contains(p)).ToList();
        var next = taken.GetValueOrDefault(member.MemberType);
        if (next >= free.Count)
        {
            return None;
        }

        taken[member.MemberType] = next + 1;
        return free[next];
    }
}
