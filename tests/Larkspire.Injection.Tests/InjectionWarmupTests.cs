/*
 * Checks that preparing a type ahead of injection runs none of its code, and that types which
 * cannot be injected are refused with false instead of an exception. Nested types count their
 * static initialiser and hook runs, so a later Inject can be compared with the expected numbers.
 */
namespace Larkspire.Injection.Tests;

public sealed class InjectionWarmupTests
{
    [Fact]
    public void A_prepared_type_runs_none_of_its_code_and_is_injected_as_before()
    {
        Assert.True(InjectionWarmup.Prepare(typeof(Warmed)));
        Assert.Equal(0, Counts.Initialisers);

        var binder = new InjectionBinder();
        binder.Bind<string>().ToValue("named");
        var warmed = new Warmed();
        binder.Inject(warmed);

        Assert.Equal("named", warmed.Name);
        // Stamp is 1 after a single static initialisation, so a total of 1 means the hook ran
        // once; a second run would give 2.
        Assert.Equal(1, warmed.Constructed);
    }

    [Fact]
    public void A_type_that_cannot_be_injected_is_passed_over_and_still_reported_at_its_injection()
    {
        Assert.False(InjectionWarmup.Prepare(typeof(ReadOnlyInjected)));
        Assert.False(InjectionWarmup.Prepare(typeof(Generic<>)));
        Assert.False(InjectionWarmup.Prepare(typeof(IDisposable)));

        var binder = new InjectionBinder();
        binder.Bind<string>().ToValue("named");
        Assert.Throws<InjectionException>(() => binder.Inject(new ReadOnlyInjected()));
    }

    /// <summary>
    /// Kept outside Warmed because reading a static field there could itself trigger the
    /// initialiser being counted.
    /// </summary>
    private static class Counts
    {
        public static int Initialisers;
    }

    private sealed class Warmed
    {
        private static readonly int Stamp = Initialise();

        [Inject]
        public string Name { get; set; } = "";

        public int Constructed { get; private set; }

        [PostConstruct]
        public void Done() => Constructed += Stamp;

        private static int Initialise() => ++Counts.Initialisers;
    }

    private sealed class ReadOnlyInjected
    {
        [Inject]
        public readonly string Name = "";
    }

    private sealed class Generic<T>
    {
        [Inject]
        public T? Value { get; set; }
    }
}
