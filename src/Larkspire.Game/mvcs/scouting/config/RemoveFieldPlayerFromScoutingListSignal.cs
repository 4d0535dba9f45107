using com.quorvane.larkspire.mvcs.common.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.scouting.config;

/// <summary>A listed player has left the realm's scouting list (signed by some club); carries his id.</summary>
public class RemoveFieldPlayerFromScoutingListSignal : Signal<ObjectId?>
{
}
