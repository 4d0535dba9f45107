/*
 * Checks how BackendLaunchOptions.Read combines command-line arguments with environment variables.
 * The environment is passed in as a lookup function over a dictionary, so the tests neither read
 * nor change the variables of the process.
 */
using Larkspire.LocalBackend.Content;
using Larkspire.LocalBackend.Hosting;

namespace Larkspire.LocalBackend.Tests.Hosting;

public sealed class BackendLaunchOptionsTests
{
    /// <summary>
    /// The command line wins over the environment for the assets folder. "1" and "TRUE" switch
    /// developer mode on, while "0" and "yes" do not. An option lacking its value, or a longer name
    /// that merely begins like a known option, leaves the defaults.
    /// </summary>
    [Theory]
    [InlineData("", "", "", null, false)]
    [InlineData("--developer", "", "", null, true)]
    [InlineData("", "", "1", null, true)]
    [InlineData("", "", "TRUE", null, true)]
    [InlineData("", "", "0", null, false)]
    [InlineData("", "", "yes", null, false)]
    [InlineData("--backend-assets /a/b", "", "", "/a/b", false)]
    [InlineData("--backend-assets=/a/b --developer", "", "", "/a/b", true)]
    [InlineData("", "/env/assets", "", "/env/assets", false)]
    [InlineData("--backend-assets /cli", "/env/assets", "", "/cli", false)]
    [InlineData("--backend-assets", "", "", null, false)]
    [InlineData("--developer-mode --backend-assetsX=/a", "", "", null, false)]
    public void OptionsComeFromTheCommandLineThenTheEnvironment(
        string arguments, string assetsVariable, string developerVariable, string? expectedAssets, bool expectedDeveloper)
    {
        // An empty string in a row stands for an unset variable, which the lookup reports as null.
        var environment = new Dictionary<string, string?>
        {
            [BackendLaunchOptions.AssetsVariable] = assetsVariable.Length > 0 ? assetsVariable : null,
            [BackendLaunchOptions.DeveloperVariable] = developerVariable.Length > 0 ? developerVariable : null,
        };

        // Dropping empty entries turns "" into no arguments at all; a plain split would give one
        // empty argument.
        var options = BackendLaunchOptions.Read(arguments.Split(' ', StringSplitOptions.RemoveEmptyEntries), name => environment.GetValueOrDefault(name));

        Assert.Equal(expectedAssets ?? AssetLayout.DefaultRoot, options.AssetsFolder);
        Assert.Equal(expectedDeveloper, options.DeveloperMode);
    }
}
