using com.quorvane.larkspire.mvcs.leaderboard.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.leaderboard.config;

/// <summary>A row's friendly button was pressed; one per button, merged by the list.</summary>
public class StartFiendlyMatchListSignal : Signal<LeaderBoardEntryVO>
{
}
