/*
 * Gathers the help keys of the HelpView components under the SceneObject resources and a built
 * game scene, then looks each up in the shipped Localization.csv, once per language. The
 * constructor loads the CSV first, because the lookups go through the static Localization class.
 */
using com.quorvane.larkspire.mvcs.game;
using com.quorvane.larkspire.mvcs.help.view;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Game.Tests.util;

namespace Larkspire.Game.Tests.mvcs.help;

/// <summary>Every help marker of the game's templates has its header and content in every shipped language.</summary>
[Collection(nameof(LocalizationFixture))]
public sealed class HelpTextsTests : LocalizationFixture
{
    private readonly HeadlessEngine engine = new(new EngineOptions { LogToConsole = false });

    public HelpTextsTests() => Assert.True(Localization.LoadCSV(File.ReadAllBytes(Path.Combine(ShippedFolder, "Localization.csv")), false));

    public override void Dispose()
    {
        engine.Dispose();
        base.Dispose();
    }

    [Theory]
    [InlineData("English")]
    [InlineData("German")]
    public void EveryMarkersHeaderAndContentIsShipped(string language)
    {
        var scene = GameScene.BuildContent("game");
        var keys = Resources.LoadAll<SceneObject>(string.Empty).Append(scene)
            .SelectMany(root => root.GetComponentsInChildren<HelpView>(true))
            .SelectMany(view => new[] { view.helpHeader, view.helpContent })
            .Distinct()
            .ToList();
        Localization.language = language;

        // With no keys the check below would pass without testing anything, so an empty list must
        // fail here.
        Assert.NotEmpty(keys);
        Assert.DoesNotContain(keys, key => !Localization.Exists(key) || string.IsNullOrWhiteSpace(Localization.Get(key)));
    }
}
