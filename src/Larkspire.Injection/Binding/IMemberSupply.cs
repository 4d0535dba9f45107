namespace Larkspire.Injection;

/// <summary>Values that take precedence over bindings for one injection: a signal's payload, a mediator's view.</summary>
internal interface IMemberSupply
{
    bool TryGet(InjectedMember member, out object? value);
}
