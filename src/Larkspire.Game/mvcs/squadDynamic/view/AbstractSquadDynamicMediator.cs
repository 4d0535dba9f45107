using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.squadDynamic.config;
using com.quorvane.larkspire.mvcs.squadDynamic.model.api;
using com.quorvane.larkspire.mvcs.squadDynamic.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.squadDynamic.view;

/// <summary>
/// Shows the own club's squad dynamic: the very <see cref="ISquadDynamicModel.Current"/> record, never another
/// club's, and asks for a fresh load of the own club when it registers.
/// </summary>
public abstract class AbstractSquadDynamicMediator : Mediator
{
    [Inject]
    public ISquadDynamicModel model { get; set; } = null!;

    [Inject]
    public SquadDynamicsUpdatedSignal updatedSignal { get; set; } = null!;

    [Inject]
    public LoadSquadDynamicSignal loadSquadDynamicSignal { get; set; } = null!;

    [Inject]
    public IClubModel clubModel { get; set; } = null!;

    public override void OnRegister()
    {
        OnUpdated(model.Current);
        updatedSignal.AddListener(OnUpdated);
        base.OnRegister();
        if (clubModel.MyClub is { } club)
        {
            loadSquadDynamicSignal.Dispatch(club);
        }
    }

    public override void OnRemove()
    {
        base.OnRemove();
        updatedSignal.RemoveListener(OnUpdated);
    }

    protected abstract void Show(SquadDynamicVO record);

    private void OnUpdated(SquadDynamicVO? record)
    {
        if (record is not null && ReferenceEquals(record, model.Current))
        {
            Show(record);
        }
    }
}
