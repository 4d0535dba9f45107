using com.quorvane.larkspire.mvcs.matchPreparation.service.api;

namespace com.quorvane.larkspire.mvcs.matchPreparation.service.impl;

/// <summary>The offline match preparation service of a run without a backend.</summary>
public class MockMatchPreparationService : IMatchPreparationService
{
}
