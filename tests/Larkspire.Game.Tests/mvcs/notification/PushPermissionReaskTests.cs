/*
 * Checks when the service lets a player who denied the dialog be asked again. A first denial
 * writes the DENIED marker where a token would be stored, along with the time from which asking
 * may resume; the later answer depends on these stored values and the game clock. The tests
 * advance that clock by hand and set single keys to reach the other branches.
 */
using com.quorvane.larkspire.mvcs.notification.service.impl;
using com.quorvane.larkspire.util;
using Larkspire.Game.Tests.util;

namespace Larkspire.Game.Tests.mvcs.notification;

/// <summary>When a player who denied the permission dialog may be asked again: 48 hours after the first denial, on the game clock.</summary>
[Collection(nameof(GameTimerTests))]
public sealed class PushPermissionReaskTests : IDisposable
{
    private readonly PinnedGameClock clock = new();
    private readonly NotificationService service = new();

    public void Dispose()
    {
        service.Dispose();
        clock.Dispose();
    }

    /// <summary>
    /// The limit is exclusive: at exactly 48 hours the answer is still no.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(47, false)]
    [InlineData(48, false)]
    [InlineData(49, true)]
    public void TheFirstDenialAllowsAskingAgainOnlyOnceFortyEightHoursHavePassed(int hours, bool again)
    {
        service.OnIOSFirstDialogDenied();
        clock.Engine.Clock.Advance(TimeSpan.FromHours(hours));

        Assert.Equal(NotificationService.DENIED, LocalPreferences.Store.GetString(NotificationService.PUSH_REGISTRATION_ID_KEY));
        Assert.Equal(again, service.ShallAskIOSUserToRegAgain());
    }

    [Fact]
    public void ALaterDenialKeepsTheFirstTimeAndATokenSinceEndsTheAsking()
    {
        service.OnIOSFirstDialogDenied();
        var first = LocalPreferences.Store.GetString(NotificationService.ASK_AGAIN_AFTER_KEY);
        clock.Engine.Clock.Advance(TimeSpan.FromHours(30));
        service.OnIOSFirstDialogDenied();
        Assert.Equal(first, LocalPreferences.Store.GetString(NotificationService.ASK_AGAIN_AFTER_KEY));
        // The value is an absolute time in milliseconds, clock start plus interval, stored as
        // culture-independent digits.
        Assert.Equal((PinnedGameClock.StartMs + NotificationService.ASK_IOS_USER_FOR_REG_AGAIN_INTERVAL).ToString(System.Globalization.CultureInfo.InvariantCulture), first);

        // Sixty hours have now passed since the first denial, so time alone would allow asking;
        // the token replacing DENIED is what makes the answer false.
        clock.Engine.Clock.Advance(TimeSpan.FromHours(30));
        LocalPreferences.Store.SetString(NotificationService.PUSH_REGISTRATION_ID_KEY, "token-1");
        Assert.False(service.ShallAskIOSUserToRegAgain());
    }

    [Fact]
    public void AfterASecondDenialNoAskTimeIsStored()
    {
        // Set before the denial, because the denial itself decides whether an ask time is stored.
        LocalPreferences.Store.SetInt(NotificationService.SECOND_DENIAL_KEY, 1);

        service.OnIOSFirstDialogDenied();
        clock.Engine.Clock.Advance(TimeSpan.FromDays(3));

        Assert.False(LocalPreferences.Store.HasKey(NotificationService.ASK_AGAIN_AFTER_KEY));
        Assert.False(service.ShallAskIOSUserToRegAgain());
    }
}
