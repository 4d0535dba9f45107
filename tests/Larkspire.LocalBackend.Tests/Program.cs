using Larkspire.LocalBackend.Tests.Fixtures;

namespace Larkspire.LocalBackend.Tests;

public static class Program
{
    public static int Main(string[] args) =>
        args is [BurstWriter.Mode, var folder] ? BurstWriter.Run(folder) : 0;
}
