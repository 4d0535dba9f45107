/*
 * Checks that the device id is created once, kept in standins/device-id under the data folder, and
 * read back by later providers. A new StandInStorage over the same folder plays the part of a
 * restart, and a second fixture that of another installation.
 */
using Larkspire.Platform.Common;
using Larkspire.Platform.Device;
using Larkspire.Platform.Tests.Support;

namespace Larkspire.Platform.Tests.Device;

public sealed class DeviceIdProviderTests : IDisposable
{
    private readonly StandInFixture fixture = new();

    public void Dispose() => fixture.Dispose();

    [Fact]
    public void The_id_survives_deleting_the_preferences_and_differs_in_a_fresh_data_folder()
    {
        var first = new DeviceIdProvider(fixture.Environment.Storage).DeviceId;
        // Creating and deleting the preferences imitates a player's reset; the id has its own file
        // and must not depend on this one.
        var preferences = Path.Combine(fixture.DataFolder, "preferences.json");
        File.WriteAllText(preferences, "{}");
        File.Delete(preferences);

        var again = new DeviceIdProvider(new StandInStorage(fixture.DataFolder)).DeviceId;
        using var other = new StandInFixture();
        var fresh = new DeviceIdProvider(other.Environment.Storage).DeviceId;

        Assert.True(Guid.TryParse(first, out _));
        Assert.Equal(first, again);
        Assert.NotEqual(first, fresh);
        var path = Path.Combine(fixture.DataFolder, "standins", "device-id");
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(path));
    }

    [Fact]
    public void A_damaged_id_file_is_replaced_by_a_new_id()
    {
        var path = Path.Combine(fixture.DataFolder, "standins", "device-id");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        // Text that does not parse as a GUID counts as damage, and the new id must overwrite it so
        // that the next start agrees.
        File.WriteAllText(path, "garbage");

        var id = new DeviceIdProvider(fixture.Environment.Storage).DeviceId;

        Assert.True(Guid.TryParse(id, out _));
        Assert.Equal(id, File.ReadAllText(path));
    }
}
