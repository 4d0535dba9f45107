using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.api;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.game.config;
using com.quorvane.larkspire.mvcs.game.view.ui;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.game.view;

/// <summary>
/// The base of the mediators that drive a player profile from the global selection: the panel shows the selected
/// player, follows his updates and his club's, has his club loaded when only its id is known, and treats him as an
/// own player only where the derived mediator allows it.
/// </summary>
public abstract class AbstractFieldPlayerDetailMediator : Mediator
{
    [Inject]
    public FieldPlayerProfileView View { get; set; } = null!;

    [Inject]
    public FieldPlayerSelectedSignal FieldPlayerSelectedSignal { get; set; } = null!;

    [Inject]
    public FieldPlayerUpdatedSignal FieldPlayerUpdateSignal { get; set; } = null!;

    [Inject]
    public LoadClubSignal LoadClubSignal { get; set; } = null!;

    [Inject]
    public ClubUpdatedSignal ClubUpdatedSignal { get; set; } = null!;

    [Inject]
    public IClubModel ClubModel { get; set; } = null!;

    [Inject]
    public IFieldPlayerModel FieldPlayerModel { get; set; } = null!;

    protected FieldPlayerVO? _fieldPlayer;

    protected virtual bool enableMyFieldPlayerFeatures => true;

    public override void OnRegister()
    {
        FieldPlayerSelectedSignal.AddListener(OnFieldPlayerSelected);
        FieldPlayerUpdateSignal.AddListener(OnFieldPlayerUpdated);
        ClubUpdatedSignal.AddListener(OnClubUpdated);
        View.StarStateProvider = new FieldPlayerStarStateProvider(FieldPlayerModel);
    }

    public override void OnRemove()
    {
        FieldPlayerSelectedSignal.RemoveListener(OnFieldPlayerSelected);
        FieldPlayerUpdateSignal.RemoveListener(OnFieldPlayerUpdated);
        ClubUpdatedSignal.RemoveListener(OnClubUpdated);
    }

    protected virtual void OnFieldPlayerUpdated(FieldPlayerVO fieldPlayer)
    {
        if (ReferenceEquals(fieldPlayer, View.Data))
        {
            OnFieldPlayerSelected(fieldPlayer);
        }
    }

    /// <summary>A club known only by id is loaded; it arrives later through the club update.</summary>
    protected virtual void OnFieldPlayerSelected(FieldPlayerVO fieldPlayer)
    {
        _fieldPlayer = fieldPlayer;
        if (fieldPlayer.club is { updateTimeStamp: null, id: { } clubId })
        {
            LoadClubSignal.Dispatch(clubId);
        }

        SetData();
    }

    protected virtual void OnClubUpdated(ClubVO club)
    {
        if (_fieldPlayer is not null && ReferenceEquals(club, _fieldPlayer.club))
        {
            SetData();
        }
    }

    protected virtual void SetData()
    {
        if (_fieldPlayer is null)
        {
            return;
        }

        View.Data = _fieldPlayer;
        View.isMyFieldPlayer = enableMyFieldPlayerFeatures && _fieldPlayer.club is { } club && ReferenceEquals(club, ClubModel.MyClub);
    }
}
