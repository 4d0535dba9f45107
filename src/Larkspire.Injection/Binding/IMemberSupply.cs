namespace Larkspire.Injection;

/// <summary>Values that take precedence over bindings for one injection: a signal's payload, a mediator's view.</summary>
internal interface IMemberSupply
{
    /// <summary>The value for the member at this index of the target's injection plan, if the supply has one.</summary>
    bool TryGet(int index, InjectedMember member, out object? value);
}
