using com.quorvane.larkspire.mvcs.lineup.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.lineup.config;

/// <summary>Gives the lineup another formation.</summary>
public class ChangeFormationSignal : Signal<LineupVO, FormationVO>
{
}
