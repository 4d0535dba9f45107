using com.quorvane.larkspire.mvcs.common.view.ui;
using Larkspire.Game.Tests.backend;

namespace Larkspire.Game.Tests.ui;

[Collection(nameof(DialogTextsFixture))]
public sealed class UiMessageFactoryTests : DialogTextsFixture
{
    private readonly UiMessageFactory factory = new();

    [Fact]
    public void MessagesWithoutHeadlineGetTheDefaultHeadlineOfTheirKind()
    {
        var error = factory.ShowDefaultErrorMessage("Broken.", null, null, false)!;
        var info = factory.ShowDefaultInfoMessage("Done.", "", null)!;

        Assert.Equal(("Error", "Broken.", UiMessageKind.Error), (error.Headline, error.Message, error.Kind));
        Assert.Equal(("Information", "Done.", UiMessageKind.Info), (info.Headline, info.Message, info.Kind));
        Assert.Equal([error, info], factory.OpenMessages);
    }

    [Fact]
    public void AnInfoMessageShowsAboveABlockingErrorMessage()
    {
        IUiMessageFactory screens = factory;
        factory.ShowDefaultErrorMessage("Offline.", "Offline", null, true);

        screens.ShowDefaultInfoMessage("Not enough money.", "Budget", null);

        Assert.Equal([("Offline", true), ("Budget", false)], factory.OpenMessages.Select(message => (message.Headline, message.IsBlocking)));
    }

    [Fact]
    public void ConfirmClosesTheMessageAndRunsItsCallbackOnce()
    {
        var presses = 0;
        var message = factory.ShowDefaultErrorMessage("Broken.", "Oops", () => presses++, false)!;

        message.Confirm();
        message.Confirm();

        Assert.Equal(1, presses);
        Assert.False(message.IsOpen);
        Assert.Empty(factory.OpenMessages);
    }

    [Fact]
    public void ABlockingMessageHasNoButtonAndKeepsOtherErrorMessagesAwayUntilItCloses()
    {
        var blocking = factory.ShowDefaultErrorMessage("Offline.", "Offline", null, true)!;

        blocking.Confirm();
        Assert.True(blocking.IsOpen);
        Assert.Null(factory.ShowDefaultErrorMessage("Broken.", null, null, false));
        Assert.NotNull(factory.ShowDefaultInfoMessage("Still shown.", null, null));

        blocking.Close();
        Assert.NotNull(factory.ShowDefaultErrorMessage("Broken.", null, null, false));
    }
}
