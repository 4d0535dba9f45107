/*
 * Feeds the profile view of the detail screen from the model and the player signal. OnRegister
 * gives the view its star provider and the player known so far, then subscribes;
 * OnFieldPlayerChanged replaces the player and works out ownership, which in turn decides how the
 * scouted stats are unlocked.
 */
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.api;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.game.view;
using com.quorvane.larkspire.mvcs.game.view.ui;
using com.quorvane.larkspire.mvcs.transfer.config;
using com.quorvane.larkspire.mvcs.transfer.model.api;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.transfer.view;

/// <summary>The profile of the player the detail screen negotiates about, with the stats his scouting has revealed.</summary>
public class FieldPlayerDetailProfileMediator : Mediator
{
    [Inject]
    public FieldPlayerProfileView view { get; set; } = null!;

    [Inject]
    public IFieldPlayerDetailModel model { get; set; } = null!;

    [Inject]
    public IClubModel clubModel { get; set; } = null!;

    [Inject]
    public IFieldPlayerModel fieldPlayerModel { get; set; } = null!;

    /// <summary>
    /// Optional, so it may be null; it is passed on to TransferScoutingUtil unchecked.
    /// </summary>
    [Inject(Optional = true)]
    public ITransferScoutingModel? transferScoutingModel { get; set; }

    [Inject]
    public FieldPlayerChangedSignal fieldPlayerChangedSignal { get; set; } = null!;

    public override void OnRegister()
    {
        // Set ahead of Data so that whatever the view draws on receiving the player can already
        // use the provider.
        view.StarStateProvider = new FieldPlayerStarStateProvider(fieldPlayerModel);
        view.Data = model.fieldplayer;
        fieldPlayerChangedSignal.AddListener(OnFieldPlayerChanged);
    }

    public override void OnRemove() => fieldPlayerChangedSignal.RemoveListener(OnFieldPlayerChanged);

    public void OnFieldPlayerChanged(FieldPlayerVO player)
    {
        view.Data = player;
        // Ownership is identity with the manager's own club object, not equality of ids; a missing
        // player or club counts as not owned. It must be set before the next line, which passes it
        // on.
        view.isMyFieldPlayer = player?.club is { } club && ReferenceEquals(club, clubModel.MyClub);
        TransferScoutingUtil.SetUnlockables(transferScoutingModel, player?.id, view.unlockables, view.isMyFieldPlayer);
    }
}
