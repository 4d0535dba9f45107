using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.squad.model.api;
using Larkspire.Engine;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.transfer.view;

/// <summary>
/// Shows the squad of the club the screen was opened for, as the squad command left it in the squad model, by
/// strength; context data that is no club shows an empty list.
/// </summary>
public class ForeignSquadListMediator : Mediator
{
    [Inject]
    public ForeignSquadListView view { get; set; } = null!;

    [Inject]
    public ISquadModel squadModel { get; set; } = null!;

    public override void OnRegister()
    {
        base.OnRegister();
        if (view.GetComponentInParent<ContextDataReciever>(true) is { } reciever)
        {
            reciever.SetDataCallback(data => Show(data as ClubVO));
        }
    }

    private void Show(ClubVO? club)
    {
        if (EngineObject.Exists(view.clubName))
        {
            view.clubName.Text = club?.name ?? string.Empty;
        }

        var players = club?.id is { } id ? squadModel.GetById(id)?.fieldPlayers : null;
        view.Data = players is null ? [] : [.. players.OrderByDescending(player => player.strength)];
    }
}
