/*
 * Checks that class names coming from configuration can create only classes registered on the
 * binder for the requested interface. The constructor registers two observers and two providers,
 * and the tests then resolve single names with a fallback or a whole map of placeholders.
 * UnboundStepObserver implements the interface but is left unregistered on purpose.
 */
using com.quorvane.larkspire.app;
using Larkspire.Injection;

namespace Larkspire.Game.Tests.app;

[Collection(RootRunCollection.Name)]
public sealed class ClassNameResolverTests : IDisposable
{
    private readonly RootRun run = new();
    private readonly InjectionBinder binder = new();

    public ClassNameResolverTests()
    {
        binder.BindToClassName<IStepObserver, DefaultStepObserver>();
        binder.BindToClassName<IStepObserver, ButtonClickedObserver>();
        binder.BindToClassName<IDataProvider, ClubNameProvider>();
        binder.BindToClassName<IDataProvider, PlayerNameProvider>();
    }

    public void Dispose() => run.Dispose();

    public interface IStepObserver;

    public interface IDataProvider;

    /// <summary>
    /// The key is the simple class name in its exact case. "buttonclickedobserver" therefore falls
    /// back, as do the full and assembly-qualified names, even that of a bound class. Null, empty
    /// and blank names fall back too.
    /// </summary>
    public static TheoryData<string?, Type> ObserverNames => new()
    {
        { "ButtonClickedObserver", typeof(ButtonClickedObserver) },
        { "DefaultStepObserver", typeof(DefaultStepObserver) },
        { null, typeof(DefaultStepObserver) },
        { "", typeof(DefaultStepObserver) },
        { "   ", typeof(DefaultStepObserver) },
        { "buttonclickedobserver", typeof(DefaultStepObserver) },
        { "UnboundStepObserver", typeof(DefaultStepObserver) },
        { typeof(UnboundStepObserver).FullName, typeof(DefaultStepObserver) },
        { typeof(ButtonClickedObserver).AssemblyQualifiedName, typeof(DefaultStepObserver) },
        { "System.IO.FileInfo", typeof(DefaultStepObserver) },
    };

    [Theory]
    [MemberData(nameof(ObserverNames))]
    public void An_observer_name_reaches_only_a_bound_class_and_falls_back_to_the_default(string? name, Type expected)
    {
        var observer = ClassNameResolver.CreateOrFallback<IStepObserver>(binder, name, "DefaultStepObserver");

        // IsType demands the exact class, so an observer of another bound type would fail.
        Assert.IsType(expected, observer);
    }

    [Fact]
    public void Two_lookups_of_one_name_make_two_observers()
    {
        // Observers are made anew on each lookup, so two users of one name do not share state.
        var first = ClassNameResolver.CreateOrFallback<IStepObserver>(binder, "ButtonClickedObserver", "DefaultStepObserver");
        var second = ClassNameResolver.CreateOrFallback<IStepObserver>(binder, "ButtonClickedObserver", "DefaultStepObserver");

        Assert.NotSame(first, second);
    }

    [Fact]
    public void Without_a_bound_fallback_nothing_is_made()
    {
        // Neither "Unknown" nor the fallback name is bound for this interface, and the result is
        // null, not an exception, so callers must allow for null.
        var observer = ClassNameResolver.CreateOrFallback<IDataProvider>(binder, "Unknown", "DefaultProvider");

        Assert.Null(observer);
    }

    [Fact]
    public void Placeholders_naming_unbound_providers_are_skipped_and_the_others_filled()
    {
        // Four placeholders go in and two come out: the date provider is not bound here and the
        // blank name matches nothing, so both keys are missing from the result instead of mapping
        // to null.
        var providers = ClassNameResolver.CreateEach<IDataProvider>(binder, new Dictionary<string, string>
        {
            ["{club}"] = "ClubNameProvider",
            ["{date}"] = "NextMatchStartTimeProvider",
            ["{player}"] = "PlayerNameProvider",
            ["{blank}"] = "",
        });

        Assert.Equal(["{club}", "{player}"], providers.Keys.Order());
        Assert.IsType<ClubNameProvider>(providers["{club}"]);
        Assert.IsType<PlayerNameProvider>(providers["{player}"]);
    }
}
