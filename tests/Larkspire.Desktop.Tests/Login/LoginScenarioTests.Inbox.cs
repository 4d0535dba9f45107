using com.quorvane.larkspire.mvcs.inbox.config;
using com.quorvane.larkspire.mvcs.inbox.model.api;
using com.quorvane.larkspire.mvcs.inbox.model.vo;
using com.quorvane.larkspire.mvcs.inbox.service.api;
using com.quorvane.larkspire.mvcs.login.config;
using com.quorvane.larkspire.mvcs.player.model.api;
using Larkspire.Desktop.Tests.Support;

namespace Larkspire.Desktop.Tests.Login;

/// <summary>A new guest's inbox through the login context's inbox service on the embedded backend.</summary>
public sealed partial class LoginScenarioTests
{
    [Fact]
    public void AFreshGuestReadsAndMarksItsWelcomeLetterAndALetterWrittenWhileOnlineArrivesOnceByPush()
    {
        using var game = Start(developer: true);
        var login = RunUntilLoginContext(game);
        RunUntil(game, () => LoginChoice.IsShown(), "the login choice");
        login.injectionBinder.GetInstance<RequestGuestLoginSignal>().Dispatch();
        RunUntil(game, GameSceneOpenedAfterTheSetup, "the game scene");
        var inbox = login.injectionBinder.GetInstance<IInboxService>();
        var me = login.injectionBinder.GetInstance<IPlayerModel>().MyPlayer!;
        var pushed = new List<LetterVO>();
        login.injectionBinder.GetInstance<LetterRecievedSignal>().AddListener(pushed.Add);

        var first = Load(game, inbox);
        var welcome = Assert.Single(first);
        Assert.Equal((LetterType.Welcome, false), (welcome.letterType, welcome.read));
        Assert.Same(me, welcome.entities![nameof(EntityKeys.myPlayer)]!.entity);
        var marked = false;
        inbox.MarkLetterAsRead(welcome, _ => marked = true, errors => Assert.Fail("The mark was refused: " + string.Join(",", errors.Keys)));
        RunUntil(game, () => marked, "the marked letter");
        welcome.read = false;
        var again = Load(game, inbox);

        // The advert letter is written only for an account near the end of its advert-free days.
        var developer = game.Backend.Host.Developer!;
        var offset = developer.ClockOffsetMs + 30 * 86_400_000L;
        developer.SetClockOffset(offset);
        RunUntil(game, () => developer.ClockOffsetMs == offset, "the developer clock offset");
        var done = false;
        inbox.SendShopToRemoveAdLetter(() => done = true, errors => Assert.Fail("The letter was refused: " + string.Join(",", errors.Keys)));
        RunUntil(game, () => done && pushed.Count > 0, "the pushed letter");
        for (var frame = 0; frame < 10; frame++)
            game.RunFrame();

        Assert.Same(welcome, Assert.Single(again));
        Assert.True(welcome.read);
        var letter = Assert.Single(pushed);
        Assert.Equal(LetterType.ShopToRemoveAds, letter.letterType);
        Assert.Same(login.injectionBinder.GetInstance<ILetterModel>().GetById(letter.id), letter);
        Stop(game);
    }

    private static List<LetterVO> Load(GameHost game, IInboxService inbox)
    {
        List<LetterVO>? letters = null;
        inbox.LoadLetters(list => letters = list, errors => Assert.Fail("The inbox was refused: " + string.Join(",", errors.Keys)));
        RunUntil(game, () => letters is not null, "the letters");
        return letters!;
    }
}
