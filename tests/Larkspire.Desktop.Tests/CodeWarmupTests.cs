using System.Runtime.InteropServices;

namespace Larkspire.Desktop.Tests;

public sealed class CodeWarmupTests
{
    [Fact]
    public void Compiling_runs_no_type_initialiser_and_no_method_and_passes_over_what_it_cannot_compile()
    {
        var compiled = CodeWarmup.Compile([typeof(CodeWarmupTests).Assembly], 0, 1);

        Assert.True(compiled > 0);
        Assert.Equal(0, Counts.Initialisers);
        Assert.Equal(0, Counts.Calls);
        Assert.Equal(1, WarmedFixture.Read());
        Assert.Equal((1, 1), (Counts.Initialisers, Counts.Calls));
    }

    private static class Counts
    {
        public static int Initialisers;
        public static int Calls;
    }

    // Its field initialiser may run at any time before the first read: a compiler in a hurry could run it early.
    private sealed class WarmedFixture
    {
        private static readonly int Value = Initialise();

        public static int Read()
        {
            Counts.Calls++;
            return Value;
        }

        private static int Initialise()
        {
            Counts.Initialisers++;
            return 1;
        }
    }

    // Members with nothing to compile, or nothing compiled without a type argument, are passed over.
    private abstract class SkippedFixture<T>
    {
        public abstract T Make();

        public static TOther Echo<TOther>(TOther value) => value;
    }

    private static class NativeFixture
    {
        [DllImport("larkspire-no-such-library")]
        public static extern int Missing();
    }
}
