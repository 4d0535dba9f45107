using com.quorvane.larkspire.mvcs.club.config;
using com.quorvane.larkspire.mvcs.club.model.vo;
using Larkspire.Engine;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.clubBusinessCard.view;

/// <summary>Shows the club the card was opened for.</summary>
public class ClubBusinessCardHeaderMediator : Mediator
{
    [Inject]
    public ClubBusinessCardHeaderView view { get; set; } = null!;

    [Inject]
    public ClubSetSignal clubSetSignal { get; set; } = null!;

    public override void OnRegister()
    {
        base.OnRegister();
        clubSetSignal.AddListener(OnClubSet);
    }

    public override void OnRemove()
    {
        clubSetSignal.RemoveListener(OnClubSet);
        base.OnRemove();
    }

    private void OnClubSet(ClubVO? club)
    {
        if (EngineObject.Exists(view.logo))
        {
            view.logo.Data = club;
        }

        if (EngineObject.Exists(view.clubName))
        {
            view.clubName.Data = club;
        }
    }
}
