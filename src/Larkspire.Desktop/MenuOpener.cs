using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.game;
using com.quorvane.larkspire.mvcs.game.view;
using com.quorvane.larkspire.mvcs.home;
using com.quorvane.larkspire.mvcs.league.model.api;
using com.quorvane.larkspire.mvcs.league.view;
using Larkspire.Engine;
using Larkspire.Ui;

namespace Larkspire.Desktop;

/// <summary>
/// Opens one screen over the home screen through the game's screen stack, a second after the home screen opened. The
/// started league's screen, which a league start opens with its league, gets the current league.
/// </summary>
internal sealed class MenuOpener(string menu)
{
    private const int SettleFrames = 60;
    private int seen;

    public void Step()
    {
        if (seen > SettleFrames || EngineObject.FindObjectOfType<HomeBootstrap>() is null
            || EngineObject.FindObjectOfType<GameBootstrap>()?.Context is not { } game)
        {
            return;
        }

        if (++seen <= SettleFrames)
        {
            return;
        }

        game.injectionBinder.GetInstance<SwitchMenuSignal>().Dispatch(new ContentChangeData
        {
            prefab = UiTemplates.Load(MenuLinkView.DefaultPathName + menu),
            name = MenuLinkView.MenuRequestName,
            contextData = menu == UiTemplates.NameOf(LeagueTemplates.LeagueStartedPath) ? game.injectionBinder.GetInstance<ILeagueModel>().Current : null,
        });
    }
}
