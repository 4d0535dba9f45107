/*
 * Puts the static Localization state back to empty before and after each test, since xUnit builds
 * a new instance per test and disposes it afterwards. Derived tests fill the table through
 * LoadTable, or leave it empty so that the first lookup reads ShippedFolder.
 */
using System.Text;
using com.quorvane.larkspire.util;

namespace Larkspire.Game.Tests.util;

[CollectionDefinition(nameof(LocalizationFixture), DisableParallelization = true)]
public class LocalizationCollection;

/// <summary>A fresh, empty localisation table for each test; the shipped table stays reachable.</summary>
public abstract class LocalizationFixture : IDisposable
{
    protected static readonly string ShippedFolder = Path.Combine(AppContext.BaseDirectory, "assets", "localization");

    protected LocalizationFixture()
    {
        Localization.ResetForTests();
        Localization.ResourceFolder = ShippedFolder;
    }

    public virtual void Dispose()
    {
        Localization.ResetForTests();
        Localization.ResourceFolder = ShippedFolder;
    }

    protected static bool LoadTable(string csv) => Localization.LoadCSV(Encoding.UTF8.GetBytes(csv), false);
}
