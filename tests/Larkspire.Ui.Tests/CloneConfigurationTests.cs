/*
 * Uses reflection to find settable properties on the toolkit's public components, gives them
 * values and checks that the engine's clone carries them. Each component type gets its own child
 * of one template, named after the type, which is how CopyOf later finds its counterpart. Parts
 * supplies the values and decides whether a copied one counts as equal. The template must be fully
 * configured before it is instantiated, and the lost members are gathered so that one failure
 * lists them together.
 */
using System.Numerics;
using System.Reflection;
using Larkspire.Engine;
using Larkspire.Ui.Tests.Support;

namespace Larkspire.Ui.Tests;

/// <summary>
/// Every toolkit component, configured away from its defaults, survives the engine's clone: a member added
/// later without the mark that makes the cloner carry it fails here.
/// </summary>
public class CloneConfigurationTests
{
    // Runtime state, callbacks and aliases, which a clone resets or leaves out on purpose.
    private static readonly HashSet<string> NotConfiguration =
    [
        "Alpha", "HitCheck", "CustomSort", "Validator", "Value", "Factor", "Touch", "IsPressed", "IsDragging",
        "IsClone", "CurrentMomentum", "CenteredObject", "TooltipObject", "TargetAlpha", "RepositionNow", "IsEnabled", "ClipOffset",
    ];

    [Fact]
    public void ACloneCarriesEveryConfigurableMemberOfEveryToolkitComponent()
    {
        using var ui = new UiFixture();
        var template = new SceneObject("Template");
        template.SetActive(false);
        var parts = new Parts(template);
        // Names are matched without their type, so the value is kept along with the component and
        // property it came from.
        var configured = new List<(Component Original, PropertyInfo Member, object? Value)>();
        foreach (var type in ToolkitComponents())
        {
            var component = UiFixture.Child(template, type.Name).AddComponent(type);
            foreach (var member in Configurable(type))
            {
                member.SetValue(component, parts.NonDefault(member.PropertyType, member.GetValue(component)));
                // Reads the value back after writing it, so a setter that clamps or adjusts its
                // input is compared by what the original really holds.
                configured.Add((component, member, member.GetValue(component)));
            }
        }

        var copy = EngineObject.Instantiate(template);

        var lost = configured
            .Where(c => !parts.SameInCopy(c.Value, c.Member.GetValue(CopyOf(c.Original, copy)), copy))
            .Select(c => $"{c.Original.GetType().Name}.{c.Member.Name}")
            .ToList();
        Assert.True(lost.Count == 0, "not carried: " + string.Join(", ", lost));
        // Guards against an empty pass: if the reflection filters stopped matching, nothing would
        // be lost and the check above would succeed.
        Assert.True(configured.Count > 100, $"only {configured.Count} members were configured");
    }

    /// <summary>
    /// Finds the child by name, then takes the component whose type matches exactly, since a child
    /// may hold further components and a derived type must not stand in. A missing child or
    /// component throws.
    /// </summary>
    private static Component CopyOf(Component original, SceneObject copy) =>
        copy.Transform.Find(original.SceneObject.Name)!.SceneObject.GetComponents<Component>().First(c => c.GetType() == original.GetType());

    /// <summary>
    /// The ordinal sort fixes the order of the children and of the names in a failure message,
    /// which reflection does not promise.
    /// </summary>
    private static IEnumerable<Type> ToolkitComponents() =>
        typeof(UiRoot).Assembly.GetTypes()
            .Where(t => t.IsPublic && !t.IsAbstract && typeof(Component).IsAssignableFrom(t))
            .OrderBy(t => t.Name, StringComparer.Ordinal);

    /// <summary>
    /// Keeps readable properties with a public setter and no index. Those declared outside the
    /// toolkit's assembly are skipped, as are names in NotConfiguration, which apply to every
    /// component type that has a property so named.
    /// </summary>
    private static IEnumerable<PropertyInfo> Configurable(Type type) =>
        type.GetProperties(BindingFlags.Instance | BindingFlags.Public)
            .Where(p => p.CanRead && p.SetMethod is { IsPublic: true } && p.GetIndexParameters().Length == 0)
            .Where(p => p.DeclaringType!.Assembly == typeof(UiRoot).Assembly && !NotConfiguration.Contains(p.Name));

    /// <summary>Objects inside the template that references point at, and a non-default value of each member type.</summary>
    private sealed class Parts
    {
        /// <summary>
        /// Lives inside the template, so references to it should be redirected to the copy's own
        /// holder.
        /// </summary>
        private readonly SceneObject holder;
        /// <summary>
        /// This and the other assets below are not scene objects or components, so SameInCopy
        /// compares them with plain Equals.
        /// </summary>
        private readonly UiAtlas atlas = UiStyleAtlas.Build();
        private readonly UiFont font = new("configured.ttf");
        private readonly AnimationCurve curve = AnimationCurve.Linear(0f, 0f, 1f, 0.5f);
        private readonly Texture2D texture = new(2, 2, "Configured");
        private readonly Material material = new(Shader.Find(BuiltInShaders.UiDefault)!);

        /// <summary>
        /// Component-typed members are filled by searching this subtree, so a member of a component
        /// type not found here makes NonDefault throw. Add an instance of that type here when
        /// introducing such a member.
        /// </summary>
        public Parts(SceneObject template)
        {
            holder = UiFixture.Child(template, "Parts");
            holder.AddComponent<UiColorRect>();
            holder.AddComponent<UiPanel>();
            holder.AddComponent<UiScrollView>();
            UiFixture.Child(holder, "Label").AddComponent<UiLabel>();
            UiFixture.Child(holder, "Slider").AddComponent<UiSlider>();
        }

        /// <summary>
        /// Only enum and bool results depend on the current value; the rest are fixed, so they must
        /// differ from the members' defaults for the check to mean something. A member of an
        /// unlisted type throws, which forces a choice of value for it.
        /// </summary>
        public object? NonDefault(Type type, object? current)
        {
            // Unwraps a nullable type so that, for example, a float? member is given 0.37 like a
            // float.
            var nullable = Nullable.GetUnderlyingType(type);
            type = nullable ?? type;
            if (type.IsEnum)
            {
                // Takes the first declared value unlike the current one, so an enum needs at least
                // two distinct values.
                return Enum.GetValues(type).Cast<object>().First(v => !v.Equals(current));
            }

            return type switch
            {
                _ when type == typeof(int) => 7,
                _ when type == typeof(float) => 0.37f,
                _ when type == typeof(bool) => !(bool)current!,
                _ when type == typeof(string) => "Configured",
                _ when type == typeof(Color) => new Color(0.1f, 0.2f, 0.3f, 0.4f),
                _ when type == typeof(Vector2) => new Vector2(3f, 4f),
                _ when type == typeof(Vector3) => new Vector3(3f, 4f, 5f),
                _ when type == typeof(Vector4) => new Vector4(3f, 4f, 50f, 60f),
                _ when type == typeof(Rect) => new Rect(0.1f, 0.2f, 0.5f, 0.6f),
                _ when type == typeof(UiAtlas) => atlas,
                _ when type == typeof(UiFont) => font,
                _ when type == typeof(AnimationCurve) => curve,
                _ when type == typeof(Texture) => texture,
                _ when type == typeof(Material) => material,
                _ when type == typeof(SceneObject) => holder,
                _ when type == typeof(Transform) => holder.Transform,
                _ when typeof(Component).IsAssignableFrom(type) => holder.GetComponentsInChildren<Component>(true).First(type.IsInstanceOfType),
                _ => throw new InvalidOperationException($"No configured value for members of type {type.Name}; add one."),
            };
        }

        // References into the template must point at the copy's own parts; everything else compares equal.
        public bool SameInCopy(object? original, object? copied, SceneObject copy) => original switch
        {
            Component component => copied is Component c && c.SceneObject != component.SceneObject && c.SceneObject.Name == component.SceneObject.Name && c.GetType() == component.GetType() && c.Transform.IsChildOf(copy.Transform),
            SceneObject sceneObject => copied is SceneObject o && o != sceneObject && o.Name == sceneObject.Name && o.Transform.IsChildOf(copy.Transform),
            _ => Equals(original, copied),
        };
    }
}
