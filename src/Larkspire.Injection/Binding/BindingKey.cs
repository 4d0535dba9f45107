namespace Larkspire.Injection;

/// <summary>A bound type plus an optional name, already normalised (a string or a type).</summary>
internal readonly record struct BindingKey(Type Type, object? Name)
{
    public override string ToString() => Name switch
    {
        null => TypeNames.Display(Type),
        Type type => $"{TypeNames.Display(Type)} named {TypeNames.Display(type)}",
        _ => $"{TypeNames.Display(Type)} named {InjectionDiagnostics.QuoteOutsideName(Name.ToString())}",
    };
}
