using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.api;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.game.view.ui;
using com.quorvane.larkspire.mvcs.inventory.config;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.game.view;

/// <summary>
/// The base of the player list mediators: it gives the list's own binder, which injects the rows, what the row
/// renderers need: the binder itself (drag items inject their clones with it), the star answers, the item consumption
/// and the own club.
/// </summary>
public abstract class AbstractFieldPlayerListMediator : Mediator
{
    [Inject]
    public ListView<FieldPlayerVO> view { get; set; } = null!;

    [Inject]
    public IFieldPlayerModel FieldPlayerModel { get; set; } = null!;

    [Inject]
    public IClubModel ClubModel { get; set; } = null!;

    [Inject]
    public FieldPlayerUpdatedSignal fieldPlayerUpdatedSignal { get; set; } = null!;

    [Inject]
    public ConsumeItemSignal ConsumeItemSignal { get; set; } = null!;

    [Inject]
    public OpenInventoryListSignal OpenInventoryListSignal { get; set; } = null!;

    public override void OnRegister()
    {
        base.OnRegister();
        if (view.InjectionBinder is not { } binder)
        {
            return;
        }

        Rebind<IInjectionBinder>(binder, binder);
        Rebind<IFieldPlayerStarStateProvider>(binder, new FieldPlayerStarStateProvider(FieldPlayerModel));
        Rebind(binder, ConsumeItemSignal);
        Rebind(binder, OpenInventoryListSignal);
        if (ClubModel.MyClub is { } club)
        {
            Rebind<ClubVO>(binder, club);
        }
    }

    protected static void Rebind<T>(IInjectionBinder binder, T value)
        where T : class
    {
        binder.Unbind<T>();
        binder.Bind<T>().ToValue(value);
    }
}
