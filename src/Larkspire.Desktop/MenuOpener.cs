using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.game;
using com.quorvane.larkspire.mvcs.game.view;
using com.quorvane.larkspire.mvcs.home;
using com.quorvane.larkspire.mvcs.league.model.api;
using com.quorvane.larkspire.mvcs.league.model.vo;
using com.quorvane.larkspire.mvcs.league.view;
using Larkspire.Engine;
using Larkspire.Ui;

namespace Larkspire.Desktop;

/// <summary>
/// Opens one screen over the home screen through the game's screen stack, a second after the home screen opened. The
/// started league's screen, which a league start opens with its league, gets the current league. A screen about a
/// club opens the way a club row's link opens it, once the current league holds the named club.
/// </summary>
internal sealed class MenuOpener(string menu, string? clubName = null)
{
    private const int SettleFrames = 60;
    private int seen;

    public bool Done => seen > SettleFrames;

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

        var league = game.injectionBinder.GetInstance<ILeagueModel>().Current;
        var request = Request(MenuLinkView.DefaultPathName + menu, league);
        if (clubName is null)
        {
            game.injectionBinder.GetInstance<SwitchMenuSignal>().Dispatch(request);
            return;
        }

        if (league?.clubs?.FirstOrDefault(club => club.name == clubName) is not { } club)
        {
            // The league's clubs may still be on their way from the backend.
            seen--;
            return;
        }

        game.injectionBinder.GetInstance<ShowSquadByClubSignal>().Dispatch(club, request);
    }

    /// <summary>The request that opens the screen of the template at <paramref name="path"/> as a menu link asks for it.</summary>
    public static ContentChangeData Request(string path, LeagueVO? league) => new()
    {
        prefab = UiTemplates.Load(path),
        name = MenuLinkView.MenuRequestName,
        contextData = path == LeagueTemplates.LeagueStartedPath ? league : null,
    };
}
