/*
 * Checks bindings that are looked up by a class's simple name, as text from configuration would
 * do. The constructor gives each test one unnamed binding and two named ones for the same
 * interface. The tests then look names up, try classes that must be refused, and read the log
 * through Diagnostics. Diagnostics is never handed to the binder, so it captures through shared
 * state and has to be disposed after each test.
 */
using Larkspire.Injection.Tests.Fixtures.Observers;
using Larkspire.Injection.Tests.Support;

namespace Larkspire.Injection.Tests;

/// <summary>
/// Test classes in one xUnit collection do not run in parallel with each other, which keeps their
/// captured log lines apart.
/// </summary>
[Collection(RunStateCollection.Name)]
public sealed class ClassNameBindingTests : IDisposable
{
    private readonly Diagnostics diagnostics = new();
    private readonly InjectionBinder binder = new();

    public ClassNameBindingTests()
    {
        binder.Bind<IStepObserver>().To<DefaultStepObserver>();
        binder.BindToClassName<IStepObserver, DefaultStepObserver>();
        binder.BindToClassName<IStepObserver, SquadStepObserver>().ToSingleton();
    }

    /// <summary>
    /// The last column says whether two lookups give the same object: only the Squad binding was
    /// made with ToSingleton, so the default one is built anew each time.
    /// </summary>
    [Theory]
    [InlineData("DefaultStepObserver", typeof(DefaultStepObserver), false)]
    [InlineData("SquadStepObserver", typeof(SquadStepObserver), true)]
    public void Bound_names_give_instances_of_the_bound_class(string name, Type expected, bool shared)
    {
        var binding = binder.GetBindingForName(typeof(IStepObserver), name);

        Assert.NotNull(binding);
        var first = binder.GetInstance(typeof(IStepObserver), name);
        Assert.IsType(expected, first);
        Assert.Equal(shared, ReferenceEquals(first, binder.GetInstance(typeof(IStepObserver), name)));
    }

    /// <summary>
    /// Matching is by exact simple name: a different case, a namespace-qualified name and blank
    /// text all miss. A miss gives null, so callers must check for it.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("defaultstepobserver")]
    [InlineData("UnboundStepObserver")]
    [InlineData("Larkspire.Injection.Tests.Fixtures.Observers.SquadStepObserver")]
    [InlineData("NoSuchObserver")]
    public void Unknown_configuration_names_give_none_and_never_throw(string? name)
    {
        Assert.Null(binder.GetBindingForName(typeof(IStepObserver), name));
        Assert.Null(binder.GetBindingForName(typeof(IStepObserver), new string('x', 5000)));
    }

    [Fact]
    public void Logged_unbound_name_is_quoted_cut_and_stripped_of_control_characters()
    {
        // The cut counts raw characters: the text before the y's has 26, so 74 of them fit into
        // 100. Dropping the three control characters then leaves 97 between the quotes.
        var forged = "Evil\n[Error] forged line\r\u0007" + new string('y', 200);

        binder.GetBindingForName(typeof(IStepObserver), forged);

        var line = Assert.Single(diagnostics.Lines).Message;
        Assert.DoesNotContain('\n', line);
        Assert.DoesNotContain('\u0007', line);
        Assert.Contains("\"Evil[Error] forged line" + new string('y', 74) + "\"", line);
        Assert.DoesNotContain(new string('y', 75), line);
    }

    public static TheoryData<string> RejectedClasses => new() { "same simple name", "generic", "nested" };

    [Theory]
    [MemberData(nameof(RejectedClasses))]
    public void Classes_configuration_cannot_name_unambiguously_are_rejected_at_bind_time(string scenario)
    {
        // The switch only prepares the call; binding happens inside Assert.Throws. The first case
        // fails because its simple name is already bound to a class of another namespace.
        Action bind = scenario switch
        {
            "same simple name" => () => binder.BindToClassName<IStepObserver, Fixtures.Other.SquadStepObserver>(),
            "generic" => () => binder.BindToClassName<IStepObserver, GenericStepObserver<int>>(),
            _ => () => binder.BindToClassName<IStepObserver, NestedObserver>(),
        };

        Assert.Throws<InjectionException>(bind);
        // A refused bind must leave the earlier binding of that name working.
        Assert.IsType<SquadStepObserver>(binder.GetInstance<IStepObserver>("SquadStepObserver"));
    }

    [Fact]
    public void Class_name_bindings_sit_beside_the_unnamed_binding()
    {
        Assert.IsType<DefaultStepObserver>(binder.GetInstance<IStepObserver>());
        // The unnamed binding and the two named ones count separately, and adding them side by
        // side logs no conflict warning.
        Assert.Equal(3, binder.Bindings.Count);
        Assert.DoesNotContain(diagnostics.Lines, l => l.Level == InjectionLogLevel.Warning);
    }

    public void Dispose() => diagnostics.Dispose();

    public sealed class NestedObserver : IStepObserver;
}
