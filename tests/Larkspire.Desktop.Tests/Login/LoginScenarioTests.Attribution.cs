/*
 * Plays an install that came from another manager's fan link and checks that the inviter gains
 * exactly one fan. Three hosts run one after another with ContextRun.Reset between them: the first
 * creates the inviter's account, the second logs in a new guest with an attribution file in place,
 * and the third restarts that guest. The helpers Fans and HasConversionData read the backend store
 * directly, which shows both when the registration has arrived and that it is not repeated.
 */
using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;
using com.quorvane.larkspire.mvcs.player.model.api;
using com.quorvane.larkspire.mvcs.analytics.service.impl;
using Larkspire.Desktop.Tests.Support;
using Larkspire.Injection;
using Larkspire.LocalBackend.Modules.Accounts;
using Larkspire.LocalBackend.Modules.Fans;
using Larkspire.Platform.Analytics;

namespace Larkspire.Desktop.Tests.Login;

/// <summary>An install from another manager's fan link, as the developer's attribution file describes it.</summary>
public sealed partial class LoginScenarioTests
{
    [Fact]
    public void ADevelopersAttributionFileWithAFanInviteMakesTheNewGuestTheInvitersFanOnce()
    {
        // Assigned in the first run and used after that host is gone, both in the attribution file
        // and in the fan counts.
        string inviter;
        using (var before = Start())
        {
            RunUntilLoginContext(before);
            using var inviterFolder = new TempFolder();
            using var other = OtherDevice(before, "inviter-device", inviterFolder.Path);
            using (var transaction = before.Backend.Host.Store.Begin())
            {
                // Device records are keyed by the lowercase hex SHA-256 of the UTF-8 device id, so
                // the key is rebuilt here from the name passed to OtherDevice. A different casing
                // or encoding would find no record.
                inviter = transaction.Get(AccountCollections.Devices, Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes("inviter-device"))))!.AccountId;
            }

            Stop(before);
        }

        var attribution = Path.Combine(folder["data"], "standins", "attribution");
        Directory.CreateDirectory(attribution);
        // The file has to exist before the next start, whose login is expected to act on it. The
        // click id carries the inviter's account id, which ties the new guest to that account.
        File.WriteAllText(Path.Combine(attribution, AttributionStandIn.DataFileName), new JsonObject
        {
            ["af_status"] = "Non-organic",
            [AnalyticsService.AF_CAMPAIGN] = AnalyticsService.FAN_LINK_CAMPAIGN,
            [AnalyticsService.AF_CLICK_ID] = inviter,
        }.ToJsonString());

        ContextRun.Reset();
        using (var first = Start())
        {
            var login = RunUntilLoginContext(first);
            RunUntil(first, () => LoginChoice.IsShown(), "the login choice");
            login.injectionBinder.GetInstance<com.quorvane.larkspire.mvcs.login.config.RequestGuestLoginSignal>().Dispatch();
            RunUntil(first, GameSceneOpenedAfterTheSetup, "the game scene");
            RunUntil(first, () => Fans(first, inviter) == 1, "the fan registration");
            var me = login.injectionBinder.GetInstance<IPlayerModel>().MyPlayer!.id!.ToString()!;
            // Stopping before the conversion data is stored would leave the next start with a
            // reason to send it again, so the run waits for it.
            RunUntil(first, () => HasConversionData(first, me), "the stored conversion data");
            Stop(first);
        }

        // The backend now holds the install's data, so the next start neither sends it nor registers again.
        ContextRun.Reset();
        using var second = Start();
        RunUntilLoginContext(second);
        RunUntil(second, GameSceneLoaded, "the game scene");
        // A repeated registration would arrive some time after the scene loads; two seconds of
        // frames give it the chance to show up in the count.
        RunFrames(second, TimeSpan.FromSeconds(2));
        Assert.Equal(1, Fans(second, inviter));
        Stop(second);
    }

    /// <summary>
    /// False as well while the account has no record yet, so it can be polled from the start.
    /// </summary>
    private static bool HasConversionData(GameHost game, string account)
    {
        using var transaction = game.Backend.Host.Store.Begin();
        return transaction.Get(AccountCollections.Accounts, account)?.HasConversionData == true;
    }

    /// <summary>
    /// Registrations are owned by the inviter, so looking them up by owner gives the number of fans
    /// that account has gained.
    /// </summary>
    private static int Fans(GameHost game, string inviter)
    {
        using var transaction = game.Backend.Host.Store.Begin();
        return transaction.FindByOwner(FansModule.Registrations, inviter).Count;
    }
}
