using com.quorvane.larkspire.mvcs.cheat.service.api;

namespace com.quorvane.larkspire.mvcs.cheat.service.impl;

/// <summary>Least form of the cheat service until the developer tools land; it sends nothing.</summary>
public class GameSparksCheatService : ICheatService
{
}
