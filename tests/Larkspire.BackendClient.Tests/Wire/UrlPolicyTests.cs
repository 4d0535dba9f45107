/*
 * Checks which addresses UrlPolicy lets the client load from. Plain http to the local machine is
 * allowed; file addresses are allowed only when a storage root is given and the path lies inside
 * it.
 */
namespace Larkspire.BackendClient.Tests.Wire;

public class UrlPolicyTests
{
    /// <summary>
    /// The host has to match as a whole, so localhost.example.org is refused although it begins
    /// with localhost. A user name in the address rules it out even on loopback.
    /// </summary>
    [Theory]
    [InlineData("http://127.0.0.1:4000/storage/Assets", true)]
    [InlineData("http://localhost:4000/files/localization", true)]
    [InlineData("http://[::1]:4000/files/x", true)]
    [InlineData("https://127.0.0.1:4000/files/x", false)]
    [InlineData("http://example.org/files/x", false)]
    [InlineData("http://localhost.example.org/x", false)]
    [InlineData("http://user:pw@127.0.0.1/x", false)]
    [InlineData("ftp://127.0.0.1/x", false)]
    [InlineData("not a url", false)]
    [InlineData("", false)]
    public void Only_loopback_http_is_allowed_without_a_storage_root(string url, bool allowed)
    {
        Assert.Equal(allowed, UrlPolicy.IsAllowed(url));
    }

    [Fact]
    public void File_urls_must_stay_under_the_storage_root()
    {
        using var folder = new TempFolder();
        var root = Path.Combine(folder.Path, "storage");
        var inside = new Uri(Path.Combine(root, "Assets", "Android", "2", "citybundle")).AbsoluteUri;
        var outside = new Uri(Path.Combine(folder.Path, "secret.txt")).AbsoluteUri;
        // This folder's name begins with the root's own name, so a bare prefix comparison without
        // a separator would let it through.
        var sibling = new Uri(root + "-other/file").AbsoluteUri;
        // Joined as plain text because a Uri would resolve the dots first. The string begins with
        // the root but leads to secret.txt beside it.
        var traversal = "file://" + root + "/../secret.txt";

        Assert.True(UrlPolicy.IsAllowed(inside, root));
        Assert.False(UrlPolicy.IsAllowed(outside, root));
        Assert.False(UrlPolicy.IsAllowed(sibling, root));
        Assert.False(UrlPolicy.IsAllowed(traversal, root));
        Assert.False(UrlPolicy.IsAllowed(inside));
    }
}
