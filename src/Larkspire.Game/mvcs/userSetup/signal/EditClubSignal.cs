using com.quorvane.larkspire.mvcs.game.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.userSetup.signal;

/// <summary>The player changed the club's name, logo, colours or jersey.</summary>
public class EditClubSignal : Signal<CreateClubVo>
{
}
