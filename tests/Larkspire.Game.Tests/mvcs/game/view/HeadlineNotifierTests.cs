/*
 * Checks when the headline components send or write their text: on start, on being enabled again,
 * on their page being centred, or on a direct call. A paged view supplies pages and centring, and
 * each notifier gets its signal by hand, with a listener recording what it sends. Components are
 * set up before the first frames are run, because starting and the first centring happen in those
 * frames. The last test covers the SetAnchors extension for anchor points.
 */
using System.Text;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.game.view;
using com.quorvane.larkspire.mvcs.league.view;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.view;
using com.quorvane.larkspire.util.view.ui;
using Larkspire.Engine;
using Larkspire.Injection;
using Larkspire.Game.Tests.app;
using Larkspire.Game.Tests.util;
using Larkspire.Game.Tests.util.view;
using Larkspire.Ui;

namespace Larkspire.Game.Tests.mvcs.game.view;

/// <summary>The headline notifiers on the pages of a paged view; outside any context, with the signal handed in.</summary>
[Collection(RootRunCollection.Name)]
public sealed class HeadlineNotifierTests : IDisposable
{
    private readonly PagedView paged = new();
    private readonly ScreenHeadlineChangedSignal signal = new();
    private readonly List<string> sent = [];

    public HeadlineNotifierTests()
    {
        // No first context: the notifiers must not meet one left by another test.
        ContextRun.Reset();
        // Headlines sent without localisation get the prefix text, so one list records both the
        // headline and the flag.
        signal.AddListener((headline, localize) => sent.Add(localize ? headline : "text " + headline));
    }

    public void Dispose()
    {
        paged.Dispose();
        ContextRun.Reset();
    }

    [Fact]
    public void ANotifierWithoutKeySendsItsObjectsNameAndKeepsIt()
    {
        // With no key set, the object's name is sent and also stored as the override, which later
        // sends then use.
        var notifier = Notifier(paged.Pages[0], "headline_home", notifyOnStart: true, key: null);
        paged.Ui.Frames(2);

        Assert.Equal(["headline_home"], sent);
        Assert.Equal("headline_home", notifier.headlineOverride);
    }

    [Fact]
    public void ANotifierThatSpeaksOnStartSpeaksAgainWhenItsScreenIsEnabledAgain()
    {
        Notifier(paged.Pages[0], "Headline", notifyOnStart: true, key: "headline_squad", localize: false);
        paged.Ui.Frames(2);

        // Enabling the page again is what sends the second entry; no frame is run and no page is
        // centred in between.
        paged.Pages[0].SetActive(false);
        paged.Pages[0].SetActive(true);

        Assert.Equal(["text headline_squad", "text headline_squad"], sent);
    }

    [Fact]
    public void TheOtherNotifiersSpeakWhenTheirPageIsCentredOrAContextAsks()
    {
        // This component on the content reports the centred page. Page 0 is centred within the
        // first frames, so only its headline has been sent by then.
        paged.Content.AddComponent<OnCenterNotifier>();
        Notifier(paged.Pages[0], "Headline", notifyOnStart: false, key: "headline_a");
        var second = Notifier(paged.Pages[1], "Headline", notifyOnStart: false, key: "headline_b");
        paged.Ui.Frames(3);
        Assert.Equal(["headline_a"], sent);

        paged.CentreOn(1);
        // The override is read at the time of the call, so a key changed after the start is the
        // one sent.
        second.headlineOverride = "headline_shop_employees_coach";
        second.OnNotify();

        Assert.Equal(["headline_a", "headline_b", "headline_shop_employees_coach"], sent);
    }

    [Fact]
    public void ANotifierWithoutItsSignalSendsNothing()
    {
        var notifier = UiScene.Child(paged.Pages[0], "Loose").AddComponent<HeadlineChangeNotifier>();
        notifier.notifyOnStart = true;
        paged.Ui.Frames(2);

        // Both ways of sending are tried, the start in the frames above and this call. Without a
        // signal neither fails, and the name is still stored as the override.
        notifier.OnNotify();

        Assert.Empty(sent);
        Assert.Equal("Loose", notifier.headlineOverride);
    }

    [Theory]
    [InlineData(true, 2)]
    [InlineData(false, 1)]
    public void TheDynamicNotifierAsksTheLeagueTableForItsHeadline(bool notifyOnStart, int raised)
    {
        var table = UiScene.Child(paged.Pages[1], "Table").AddComponent<LeagueTableView>();
        var count = 0;
        // The notifier asks the table by raising its change event. A notifier that speaks on start
        // raises it once in the first frames and once for OnNotify, hence 2; the other raises it
        // for OnNotify alone, hence 1.
        table.OnChange.AddListener(() => count++);
        var notifier = UiScene.Child(paged.Pages[1], "Dynamic").AddComponent<DynamicHeadlineChangedNotifier>();
        notifier.notifyOnStart = notifyOnStart;
        notifier.view = table;
        paged.Ui.Frames(2);

        notifier.OnNotify();

        Assert.Equal(raised, count);
    }

    [Fact]
    public void OnlyTheChangerOfTheCentredPageWritesItsHeadlineInUpperCase()
    {
        Localization.ResetForTests();
        Localization.LoadCSV(Encoding.UTF8.GetBytes("KEY,English\npreview_strength,Strength\npreview_tactics,Tactics\n"), false);
        // Both changers write to this one label, so its text shows which page's changer acted
        // last.
        var label = paged.Ui.Add<UiLabel>("Headline");
        Changer(paged.Pages[0], label, "preview_strength");
        Changer(paged.Pages[1], label, "preview_tactics");
        paged.Ui.Frames(3);

        paged.CentreOn(1);
        Assert.Equal("TACTICS", label.Text);
        paged.CentreOn(0);
        Assert.Equal("STRENGTH", label.Text);
        Localization.ResetForTests();
    }

    [Fact]
    public void SetAnchorsCopiesAnAnchorWithATargetAndLeavesItOtherwise()
    {
        // The receiver already has a target, so a source without one must leave all three of its
        // values alone. A source with a target replaces target, relative and absolute together,
        // and a null receiver is accepted and ignored.
        var target = new UiAnchorPoint(0f);
        target.Set(paged.Panel.Transform, 0.5f, 12);

        target.SetAnchors(new UiAnchorPoint(1f));
        Assert.Equal((paged.Panel.Transform, 0.5f, 12), (target.Target!, target.Relative, target.Absolute));

        var source = new UiAnchorPoint(0f);
        source.Set(paged.Content.Transform, 1f, -40);
        target.SetAnchors(source);
        Assert.Equal((paged.Content.Transform, 1f, -40), (target.Target!, target.Relative, target.Absolute));
        ((UiAnchorPoint?)null).SetAnchors(source);
    }

    /// <summary>
    /// Puts the notifier on a child of the page, so disabling or centring the page reaches it. All
    /// fields are set before the caller runs a frame, because the start already reads them.
    /// </summary>
    private HeadlineChangeNotifier Notifier(SceneObject page, string name, bool notifyOnStart, string? key, bool localize = true)
    {
        var notifier = UiScene.Child(page, name).AddComponent<HeadlineChangeNotifier>();
        notifier.screenHeadlineChangedSignal = signal;
        notifier.notifyOnStart = notifyOnStart;
        notifier.headlineOverride = key;
        notifier.localize = localize;
        return notifier;
    }

    private void Changer(SceneObject page, UiLabel label, string key)
    {
        var changer = page.AddComponent<LiveMatchPreviewScreenHeadlineChanger>();
        changer.onCenterNotifier = paged.Centre;
        changer.headline = label;
        changer.headlineLocaKey = key;
    }
}
