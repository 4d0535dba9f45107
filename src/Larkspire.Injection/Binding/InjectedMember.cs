/*
 * Describes one marked member by its attribute settings, read once at construction, and writes to
 * it through the setter its creator supplies.
 */
using System.Reflection;

namespace Larkspire.Injection;

/// <summary>One field or property marked for injection.</summary>
internal sealed class InjectedMember
{
    private readonly Action<object, object?> setter;

    public InjectedMember(MemberInfo member, Type memberType, InjectAttribute attribute, Action<object, object?> setter)
    {
        this.setter = setter;
        Name = member.Name;
        DeclaringType = member.DeclaringType!;
        MemberType = memberType;
        // Normalised like the names of bindings, so an enum name matches its string form; a name
        // of an unsupported kind throws here, before any injection.
        KeyName = BindingNames.Normalize(attribute.Name);
        Optional = attribute.Optional;
        Position = attribute.Position;
    }

    public string Name { get; }

    public Type DeclaringType { get; }

    public Type MemberType { get; }

    public object? KeyName { get; }

    public bool Optional { get; }

    public int Position { get; }

    public BindingKey Key => new(MemberType, KeyName);

    public void Set(object target, object? value) => setter(target, value);
}
