using com.quorvane.larkspire.mvcs.matchPreparation.service.api;

namespace com.quorvane.larkspire.mvcs.matchPreparation.service.impl;

/// <summary>The match preparation service over the backend; its requests come with the match preparation feature.</summary>
public class GameSparksMatchPreparationService : IMatchPreparationService
{
}
