using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.game;
using com.quorvane.larkspire.mvcs.game.view;
using com.quorvane.larkspire.mvcs.game.view.ui;
using com.quorvane.larkspire.mvcs.home;
using com.quorvane.larkspire.mvcs.league.model.api;
using com.quorvane.larkspire.mvcs.league.model.vo;
using com.quorvane.larkspire.mvcs.league.view;
using com.quorvane.larkspire.mvcs.squad.model.api;
using com.quorvane.larkspire.mvcs.staff.model.vo;
using com.quorvane.larkspire.mvcs.transfer.model.vo;
using com.quorvane.larkspire.mvcs.transfer.view;
using Larkspire.Engine;
using Larkspire.Ui;

namespace Larkspire.Desktop;

/// <summary>
/// Opens one screen over the home screen through the game's screen stack, a second after the home screen opened. The
/// started league's screen, which a league start opens with its league, gets the current league. A screen about a
/// club opens the way a club row's link opens it, once the current league holds the named club. The staff shop
/// opens on the named staff category, as a staff tile opens it; the player detail screen about an own player, as the
/// squad profile's contract extension opens it.
/// </summary>
internal sealed class MenuOpener(string menu, string? clubName = null, string? staffCategory = null, string? tap = null)
{
    private const int SettleFrames = 60;
    private int seen;
    private int afterOpen;

    public bool Done => seen > SettleFrames && (tap is null || afterOpen > 2 * SettleFrames);

    public void Step()
    {
        if (seen > SettleFrames)
        {
            Tap();
            return;
        }

        if (EngineObject.FindObjectOfType<HomeBootstrap>() is null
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
        if (Enum.TryParse<EmployeeCategory>(staffCategory, out var category))
        {
            request.contextData = category;
        }

        if (request.prefab is not null && request.prefab == UiTemplates.Load(FieldPlayerDetailTemplate.Path))
        {
            // As the contract extension on the squad profile opens it: about an own player who may still extend.
            var player = game.injectionBinder.GetInstance<ISquadModel>().MySquad?.fieldPlayers?.FirstOrDefault(p => p.age + 2 < p.maxAge && p.contractRemainingDuration < FieldPlayerProfileMediator.MaxExtensionRemainingDuration);
            request.contextData = new FieldPlayerDetailSetup { state = FieldPlayerDetailState.negotiation, fieldPlayer = player };
        }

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

    // Once the screen settled: the named active object of the shown screens is clicked, as a touch on it would.
    private void Tap()
    {
        if (tap is null || ++afterOpen != SettleFrames)
        {
            return;
        }

        var target = EngineObject.FindObjectsOfType<Transform>()
            .FirstOrDefault(node => node.SceneObject.Name == tap && node.SceneObject.ActiveInHierarchy && node.SceneObject.GetComponents<IUiClickHandler>().Length > 0);
        if (target is null)
        {
            Log.Warning($"Nothing named {tap} to tap.");
            return;
        }

        foreach (var handler in target.SceneObject.GetComponents<IUiClickHandler>())
        {
            handler.OnClick();
        }
    }

    /// <summary>The request that opens the screen of the template at <paramref name="path"/> as a menu link asks for it.</summary>
    public static ContentChangeData Request(string path, LeagueVO? league) => new()
    {
        prefab = UiTemplates.Load(path),
        name = MenuLinkView.MenuRequestName,
        contextData = path == LeagueTemplates.LeagueStartedPath ? league : null,
    };
}
