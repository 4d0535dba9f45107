using com.quorvane.larkspire.mvcs.league.service.api;

namespace com.quorvane.larkspire.mvcs.league.service.impl.mock;

/// <summary>Mock mode's league service: no backend, so nothing is pushed.</summary>
public class MockLeagueService : ILeagueService
{
}
