namespace Larkspire.Injection;

/// <summary>
/// The view as a temporary value for one mediator's injection: under its concrete type, each base class down to
/// <see cref="View"/>, and the binding's abstraction.
/// </summary>
internal readonly struct ViewSupply(View view, Type? abstraction) : IMemberSupply
{
    public bool TryGet(int index, InjectedMember member, out object? value)
    {
        var type = member.MemberType;
        var matches = member.KeyName is null
            && (type == abstraction || typeof(View).IsAssignableFrom(type) && type.IsInstanceOfType(view));
        value = matches ? view : null;
        return matches;
    }
}
