using com.quorvane.larkspire.mvcs.game.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.userSetup.signal;

/// <summary>The player confirmed the setup of a new club.</summary>
public class CreateClubSignal : Signal<CreateClubVo>
{
}
