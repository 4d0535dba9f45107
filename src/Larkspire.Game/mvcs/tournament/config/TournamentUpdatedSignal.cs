using com.quorvane.larkspire.mvcs.tournament.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.tournament.config;

/// <summary>A tournament record was loaded or pushed.</summary>
public class TournamentUpdatedSignal : Signal<TournamentVO>
{
}
