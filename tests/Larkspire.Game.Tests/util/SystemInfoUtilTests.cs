/*
 * Checks where the device id comes from and how long it lasts: a GUID if nothing is stored,
 * otherwise the text under DeviceIdKey. Run starts an engine on a folder unique to the test
 * instance, and Dispose deletes that folder afterwards.
 */
using com.quorvane.larkspire.util;
using Larkspire.Engine;

namespace Larkspire.Game.Tests.util;

public sealed class SystemInfoUtilTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "larkspire-test-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, true);
        }
    }

    [Fact]
    public void TheDeviceServicesIdIsStoredUnderDeviceIdAndKeptForTheRun()
    {
        using var engine = Run();

        var id = SystemInfoUtil.deviceUniqueIdentifier;
        // Overwriting the preference after the first read shows that later reads in the same run
        // don't go back to the store.
        LocalPreferences.Store.SetString(SystemInfoUtil.DeviceIdKey, "changed");

        Assert.True(Guid.TryParse(id, out _));
        Assert.Equal(id, SystemInfoUtil.deviceUniqueIdentifier);
    }

    [Fact]
    public void ClearingThePreferencesKeepsTheIdOfTheDevice()
    {
        string first;
        using (var engine = Run())
        {
            first = SystemInfoUtil.deviceUniqueIdentifier;
            LocalPreferences.Store.DeleteAll();
            LocalPreferences.Store.Save();
        }

        // The first engine is disposed by now, and this one opens the same data path, so an equal
        // id must have outlived DeleteAll.
        using var next = Run();

        Assert.Equal(first, SystemInfoUtil.deviceUniqueIdentifier);
        Assert.Equal(first, LocalPreferences.Store.GetString(SystemInfoUtil.DeviceIdKey));
    }

    [Fact]
    public void AStoredIdIsUsedAsItStands()
    {
        using var engine = Run();
        // Must precede the first read, which fixes the id for the run.
        LocalPreferences.Store.SetString(SystemInfoUtil.DeviceIdKey, "stored-id");

        Assert.Equal("stored-id", SystemInfoUtil.deviceUniqueIdentifier);
    }

    private HeadlessEngine Run() =>
        new(new EngineOptions { PersistentDataPath = Path.Combine(folder, "data"), TemporaryCachePath = Path.Combine(folder, "cache"), LogToConsole = false });
}
