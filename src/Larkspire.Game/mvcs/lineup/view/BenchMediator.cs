/*
 * Connects the bench view to the lineup model and the lineup signals. On registration it puts the
 * texture cache and the view's own binder into that binder, shows the own club's lineup, and then
 * subscribes to model updates and the view's two signals. Edits travel one way: the view's signal
 * is passed on as an edit signal without touching the view, and the bench changes when a lineup
 * update comes back through SetData.
 */
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.game.model.api;
using com.quorvane.larkspire.mvcs.lineup.config;
using com.quorvane.larkspire.mvcs.lineup.model.vo;
using com.quorvane.larkspire.mvcs.lineup.view.ui.renderer;
using com.quorvane.larkspire.mvcs.rendering.service.api;
using Larkspire.Engine;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.lineup.view;

/// <summary>Shows every lineup update on the bench and turns its drops and removals into the lineup edits.</summary>
public class BenchMediator : Mediator
{
    [Inject]
    public BenchView view { get; set; } = null!;

    [Inject]
    public ILineupModel lineupModel { get; set; } = null!;

    [Inject]
    public IClubModel ClubModel { get; set; } = null!;

    [Inject]
    public LineupUpdatedSignal updatedSignal { get; set; } = null!;

    [Inject]
    public AddPlayerToBenchSignal addToBenchSignal { get; set; } = null!;

    [Inject]
    public RemovePlayerFromSlotSignal removeFromSlotSignal { get; set; } = null!;

    [Inject]
    public IAssetCache<string, Texture> TextureCache { get; set; } = null!;

    public override void OnRegister()
    {
        base.OnRegister();
        // The bindings come before the first SetData, so whatever the view creates through its
        // binder while showing the lineup can already resolve the texture cache.
        var binder = view.InjectionBinder;
        binder.Bind<IAssetCache<string, Texture>>().ToValue(TextureCache);
        binder.Bind<IInjectionBinder>().ToValue(binder);
        SetData(lineupModel.GetLineupByClub(ClubModel.MyClub));
        updatedSignal.AddListener(SetData);
        view.addPlayerToBenchSignal.AddListener(OnAddToBench);
        view.removeFieldPlayerFromBenchSignal.AddListener(OnRemove);
    }

    public override void OnRemove()
    {
        // Mirrors the three subscriptions of OnRegister; a listener left here would keep driving a
        // view whose mediator is gone.
        updatedSignal.RemoveListener(SetData);
        view.addPlayerToBenchSignal.RemoveListener(OnAddToBench);
        view.removeFieldPlayerFromBenchSignal.RemoveListener(OnRemove);
        base.OnRemove();
    }

    /// <summary>
    /// A null lineup, as when the own club has none, is passed to the view as it is.
    /// </summary>
    private void SetData(LineupVO? lineup) => view.Data = lineup;

    private void OnAddToBench(FieldPlayerVO player, int place) => addToBenchSignal.Dispatch(player, place);

    private void OnRemove(FieldPlayerVO player) => removeFromSlotSignal.Dispatch(player);
}
