using com.quorvane.larkspire.mvcs.club.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.youthAcademy.config;

/// <summary>Loads the academy's candidates; the club it carries is not read.</summary>
public class LoadYouthPlayersSignal : Signal<ClubVO>
{
}
