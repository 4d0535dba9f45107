/*
 * Checks that opening a screen replaces the header text left by the previous one. Each case sets a
 * league headline by signal, confirms that the header shows it, opens a screen and reads the
 * header again. The expected words come from the English column of the real localization file, so
 * a changed translation changes the result.
 */
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.home.view;
using com.quorvane.larkspire.mvcs.playerTraining.view;
using com.quorvane.larkspire.mvcs.squad.view;
using com.quorvane.larkspire.util;
using Larkspire.Game.Tests.app;

namespace Larkspire.Game.Tests.mvcs.game;

/// <summary>A screen opened after another names itself in the header instead of keeping the other's headline.</summary>
[Collection(RootRunCollection.Name)]
public sealed class ScreenHeadlineTests : IDisposable
{
    private readonly RootRun run = new();

    /// <summary>
    /// Localization is static, so it is reset before loading and again on disposal to keep texts
    /// from leaking between tests.
    /// </summary>
    public ScreenHeadlineTests()
    {
        Localization.ResetForTests();
        Localization.LoadCSV(File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "assets", "localization", "Localization.csv")), false);
        Localization.language = "English";
    }

    public void Dispose()
    {
        run.Dispose();
        Localization.ResetForTests();
    }

    [Theory]
    [InlineData(SquadTemplate.Path, "SQUAD")]
    [InlineData(PlayerTrainingTemplate.Path, "TRAINING")]
    [InlineData(HomeTemplate.Path, "HOME")]
    public void AScreenOpenedAfterTheLeagueScreenReplacesItsHeadline(string path, string headline)
    {
        var game = new OfflineGameScene(run);
        // The home screen opens first; the way back to it leads over another screen.
        if (path == HomeTemplate.Path)
        {
            game.Open(SquadTemplate.Path);
        }

        game.Context.injectionBinder.GetInstance<ScreenHeadlineChangedSignal>().Dispatch("LEAGUE 5", false);
        game.Steps(1);
        // Without this check the test could pass even if the league headline had never reached the
        // header.
        Assert.Equal("LEAGUE 5", OfflineGameScene.Header.headLine!.Text);

        game.Open(path);

        Assert.Equal(headline, OfflineGameScene.Header.headLine!.Text);
    }
}
