using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.game.view.ui;
using com.quorvane.larkspire.mvcs.rendering.service.api;
using com.quorvane.larkspire.mvcs.squad.config;
using com.quorvane.larkspire.mvcs.squad.model.api;
using com.quorvane.larkspire.mvcs.squad.model.vo;
using Larkspire.Engine;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.game.view;

/// <summary>
/// Shows the own squad in a player list and follows its changes; the rows' portraits come from the shared
/// portrait cache. Its lineup and player refreshes come with the lineup screen.
/// </summary>
public class FieldPlayerListMediator : Mediator
{
    [Inject]
    public ListView<FieldPlayerVO> view { get; set; } = null!;

    [Inject]
    public ISquadModel squadModel { get; set; } = null!;

    [Inject]
    public SquadUpdatedSignal squadUpdatedSignal { get; set; } = null!;

    [Inject]
    public IAssetCache<string, Texture> TextureCache { get; set; } = null!;

    public override void OnRegister()
    {
        base.OnRegister();
        if (view.InjectionBinder is { } binder)
        {
            binder.Unbind<IAssetCache<string, Texture>>();
            binder.Bind<IAssetCache<string, Texture>>().ToValue(TextureCache);

            // The rows' drag items inject the clones they make with the list's own binder.
            binder.Unbind<IInjectionBinder>();
            binder.Bind<IInjectionBinder>().ToValue(binder);
        }

        squadUpdatedSignal.AddListener(OnSquadUpdated);
        if (squadModel.MySquad is { } squad)
        {
            OnSquadUpdated(squad);
        }
    }

    public override void OnRemove()
    {
        squadUpdatedSignal.RemoveListener(OnSquadUpdated);
        base.OnRemove();
    }

    protected virtual void OnSquadUpdated(SquadVO squad)
    {
        if (ReferenceEquals(squad, squadModel.MySquad))
        {
            view.Data = squad.fieldPlayers is { } players ? [.. players] : [];
        }
    }
}
