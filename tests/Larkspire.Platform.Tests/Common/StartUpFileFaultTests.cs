/*
 * Checks that start-up survives damaged files: whatever blocks the signing key or the device id is
 * renamed with a set-aside suffix, a replacement is made, and one warning is logged. The fixture
 * supplies a fresh data folder and an engine whose warnings are gathered in a list from the
 * constructor on. Tests damage the file at the path the storage uses, then create the signer or
 * provider again as a restart would.
 */
using System.Text.Json.Nodes;
using Larkspire.Engine;
using Larkspire.Platform.Common;
using Larkspire.Platform.Device;
using Larkspire.Platform.Social;
using Larkspire.Platform.Tests.Support;

namespace Larkspire.Platform.Tests.Common;

public sealed class StartUpFileFaultTests : IDisposable
{
    private readonly StandInFixture fixture = new();
    private readonly List<string> warnings = [];

    public StartUpFileFaultTests()
    {
        // xUnit runs this constructor before the test body, so no warning raised by a test is
        // missed.
        fixture.Engine.Logger.MessageReceived += (message, _, level) =>
        {
            if (level == LogLevel.Warning)
            {
                warnings.Add(message);
            }
        };
    }

    private string KeyPath => Path.Combine(fixture.DataFolder, "standins", "keys", SocialNetworkStandIn.Name + ".pkcs8");

    private string DeviceIdPath => Path.Combine(fixture.DataFolder, "standins", "device-id");

    public void Dispose() => fixture.Dispose();

    [Theory]
    [InlineData("empty")]
    [InlineData("garbage")]
    [InlineData("cut short")]
    [InlineData("folder")]
    public void A_damaged_signing_key_is_set_aside_and_a_new_one_made_with_a_warning(string damage)
    {
        // Opening a signer once writes a real key file, whose bytes the cut short case needs.
        using (var first = EnvelopeSigner.ForStandIn(fixture.Environment.Storage, SocialNetworkStandIn.Name))
        {
            var original = File.ReadAllBytes(KeyPath);
            File.Delete(KeyPath);
            switch (damage)
            {
                case "empty":
                    File.WriteAllBytes(KeyPath, []);
                    break;
                case "garbage":
                    File.WriteAllText(KeyPath, "not a key");
                    break;
                case "cut short":
                    File.WriteAllBytes(KeyPath, original[..(original.Length / 2)]);
                    break;
                default:
                    // The inner folder makes the obstacle non-empty, so neither a file delete nor
                    // a plain folder delete could clear it.
                    Directory.CreateDirectory(Path.Combine(KeyPath, "inside"));
                    break;
            }
        }

        using var signer = EnvelopeSigner.ForStandIn(fixture.Environment.Storage, SocialNetworkStandIn.Name);
        // The second signer must load the key that the first one saved; had it made another, the
        // public keys would differ and a second warning could appear.
        using var again = EnvelopeSigner.ForStandIn(fixture.Environment.Storage, SocialNetworkStandIn.Name);

        Assert.Equal(signer.PublicKey, again.PublicKey);
        Assert.True(File.Exists(KeyPath));
        // The literal social in the pattern has to match SocialNetworkStandIn.Name, from which
        // KeyPath is built.
        Assert.Single(Directory.GetFileSystemEntries(Path.GetDirectoryName(KeyPath)!, "social.pkcs8.set-aside-*"));
        var warning = Assert.Single(warnings);
        Assert.Contains("set-aside", warning, StringComparison.Ordinal);
        // A folder never held a key, so this message is not required to mention tokens that stop
        // verifying.
        if (damage != "folder")
        {
            Assert.Contains("no longer verifies", warning, StringComparison.Ordinal);
        }
    }

    [Fact]
    public void Tokens_signed_with_a_key_that_was_set_aside_no_longer_verify()
    {
        string token;
        using (var first = EnvelopeSigner.ForStandIn(fixture.Environment.Storage, SocialNetworkStandIn.Name))
        {
            token = first.Sign(new JsonObject { ["v"] = 1, ["iss"] = SocialNetworkStandIn.Issuer, ["kid"] = first.Kid });
        }

        File.WriteAllText(KeyPath, "damaged");
        using var signer = EnvelopeSigner.ForStandIn(fixture.Environment.Storage, SocialNetworkStandIn.Name);

        // The token carries the old signer's kid while the verifier holds just the new public key,
        // so the lookup of the key fails.
        Assert.Equal("unknown key", new EnvelopeVerifier(SocialNetworkStandIn.Issuer, [signer.PublicKey]).Check(token).Error);
    }

    [Fact]
    public void A_folder_where_the_device_id_belongs_is_set_aside_and_a_new_id_kept()
    {
        Directory.CreateDirectory(Path.Combine(DeviceIdPath, "inside"));

        var id = new DeviceIdProvider(fixture.Environment.Storage).DeviceId;

        Assert.True(Guid.TryParse(id, out _));
        Assert.Equal(id, File.ReadAllText(DeviceIdPath));
        // A new storage and provider must find the id on disk; the single warning below also shows
        // that this second read went smoothly.
        Assert.Equal(id, new DeviceIdProvider(new StandInStorage(fixture.DataFolder)).DeviceId);
        Assert.Contains("set-aside", Assert.Single(warnings), StringComparison.Ordinal);
    }
}
