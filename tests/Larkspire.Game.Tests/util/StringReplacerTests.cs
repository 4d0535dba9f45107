/*
 * Checks placeholder replacement of the form %key%, both through the static Replace overloads and
 * through the component with its parameter list and optional cache. The Replacer helper attaches a
 * configured component to a new scene object.
 */
using System.Text;
using com.quorvane.larkspire.util;
using Larkspire.Engine;

namespace Larkspire.Game.Tests.util;

public sealed class StringReplacerTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class per test case, so each one gets its own engine,
    /// ready before any scene object is made and disposed afterwards.
    /// </summary>
    private readonly HeadlessEngine engine = new(new EngineOptions { LogToConsole = false });

    public void Dispose() => engine.Dispose();

    private static StringReplacer Replacer(bool useCaching, params (string Key, string Value)[] parameters)
    {
        var replacer = new SceneObject("Label").AddComponent<StringReplacer>();
        replacer.useCaching = useCaching;
        replacer.parameters = parameters.Select(p => new StringReplacer.ReplaceParameters(p.Key, p.Value)).ToList();
        return replacer;
    }

    /// <summary>
    /// Keys are matched with their case, so %NAME% survives a replacement of "name".
    /// </summary>
    [Theory]
    [InlineData("Hello %name%, %name%!", "Hello Max, Max!")]
    [InlineData("no placeholders", "no placeholders")]
    [InlineData("%NAME% stays", "%NAME% stays")]
    [InlineData("", "")]
    public void TheStaticFormReplacesEveryPlaceholderOfTheKey(string text, string expected)
    {
        Assert.Equal(expected, StringReplacer.Replace(text, "name", "Max"));
        Assert.Equal(expected, StringReplacer.Replace(new StringBuilder(text), "name", "Max").ToString());
    }

    [Fact]
    public void TheComponentAppliesItsParametersInOrder()
    {
        // The value of club itself contains %city%, which the later parameter fills in. In the
        // opposite order it would remain in the text. Placeholders without a parameter stay as
        // they are.
        var replacer = Replacer(false, ("club", "%city% FC"), ("city", "Rheinfeld"), ("unused", "x"));

        Assert.Equal("Welcome to Rheinfeld FC, %other%", replacer.Replace("Welcome to %club%, %other%"));
        Assert.Null(replacer.Replace(null));
        Assert.Equal(string.Empty, replacer.Replace(string.Empty));
    }

    [Fact]
    public void WithCachingAnInputIsReplacedOnce()
    {
        var replacer = Replacer(true, ("name", "Max"));
        Assert.Equal("Hi Max", replacer.Replace("Hi %name%"));

        // The cache is keyed by the input text and is not cleared by changed parameters: "Hi
        // %name%" keeps its old result, while the new input "Bye %name%" picks up Eva.
        replacer.parameters[0].value = "Eva";

        Assert.Equal("Hi Max", replacer.Replace("Hi %name%"));
        Assert.Equal("Bye Eva", replacer.Replace("Bye %name%"));
    }

    [Fact]
    public void WithoutCachingChangesShowAtOnce()
    {
        var replacer = Replacer(false, ("name", "Max"));
        replacer.Replace("Hi %name%");

        replacer.parameters[0].value = "Eva";

        Assert.Equal("Hi Eva", replacer.Replace("Hi %name%"));
        Assert.Null(replacer.cache);
    }
}
