#if DEBUG
using com.quorvane.larkspire.backend;
using com.quorvane.larkspire.backend.requests;
using com.quorvane.larkspire.mvcs.cheat.config;
using com.quorvane.larkspire.mvcs.cheat.service.api;
using com.quorvane.larkspire.util;

namespace com.quorvane.larkspire.mvcs.cheat.service.impl;

/// <summary>Sends the cheat codes as the "cheat" event; the backend decides what each does, and only in developer mode.</summary>
public class GameSparksCheatService : GameSparksBaseService, ICheatService
{
    public void SendCheat(CheatEnum cheat) =>
        Send(new LogEventRequest_cheat().Set_cheatCode(cheat.ToString()), null, response => new ErrorHandler(ErrorsOf(response)).Handle(), DEFAULT_RETRY_COUNT);

    public void PurgeCache() => CacheService.RemoveAll();
}
#endif
