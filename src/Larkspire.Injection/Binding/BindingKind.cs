namespace Larkspire.Injection;

public enum BindingKind
{
    /// <summary>A new instance per lookup or injection.</summary>
    Type,

    /// <summary>One instance per binding, created at the first lookup or injection.</summary>
    Singleton,

    /// <summary>A given object, never constructed or injected by the binder.</summary>
    Value,
}
