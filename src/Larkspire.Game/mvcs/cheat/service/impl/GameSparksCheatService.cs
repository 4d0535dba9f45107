#if DEBUG
using com.quorvane.larkspire.backend;
using com.quorvane.larkspire.backend.requests;
using com.quorvane.larkspire.mvcs.cheat.config;
using com.quorvane.larkspire.mvcs.cheat.service.api;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.overlay.config;
using com.quorvane.larkspire.mvcs.overlay.parameter.impl;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.cheat.service.impl;

/// <summary>Sends the cheat codes as the "cheat" event; the backend decides what each does, and only in developer mode.</summary>
public class GameSparksCheatService : GameSparksBaseService, ICheatService
{
    public const string MadeUpFirstName = "Firstname";
    public const string MadeUpLastName = "Lastname";
    public const int MadeUpSeed = 1234;

    [Inject]
    public OpenOverlaySignal OpenOverlaySignal { get; set; } = null!;

    public void SendCheat(CheatEnum cheat) =>
        Send(new LogEventRequest_cheat().Set_cheatCode(cheat.ToString()), null, response => new ErrorHandler(ErrorsOf(response)).Handle(), DEFAULT_RETRY_COUNT);

    public void PurgeCache() => CacheService.RemoveAll();

    /// <summary>The level-up overlay with a made-up player, for looking at the overlay without a squad.</summary>
    public void ShowOverlay() => OpenOverlaySignal.Dispatch(new FieldPlayerLevelUpOverlayParameter
    {
        OverlayDataVO = new FieldPlayerLevelUpVO
        {
            fieldPlayer = new FieldPlayerVO { firstName = MadeUpFirstName, lastName = MadeUpLastName, randomSeed = MadeUpSeed, strength = 80 },
            lastStrength = 70,
            newStrength = 80,
        },
    });
}
#endif
