/*
 * Hands over to one of three helper programs when the first argument is its mode and the argument
 * count fits, returning its exit code; anything else returns 0.
 */
using Larkspire.LocalBackend.Tests.Fixtures;

namespace Larkspire.LocalBackend.Tests;

public static class Program
{
    public static int Main(string[] args) => args switch
    {
        [BurstWriter.Mode, var folder] => BurstWriter.Run(folder),
        [PipelineWriter.Mode, var folder, var store, var round, .. var resend] =>
            PipelineWriter.Run(folder, store, int.Parse(round, System.Globalization.CultureInfo.InvariantCulture), resend),
        [LedgerHost.Mode, var store, var folder] => LedgerHost.Run(store, folder),
        _ => 0,
    };
}
