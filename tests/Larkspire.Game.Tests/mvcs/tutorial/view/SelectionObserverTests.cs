/*
 * Exercises three tutorial observers that react to a player being selected, on a headless widget
 * tree with dialogs replaced by a recorder. Each test boots an observer by class name, dispatches
 * selection and step-read signals through the binder or runs frames, and then checks collider
 * states, recorded dialogs and the list of finishes. The signals are bound as singletons, so the
 * test and the observer under test talk over the same instances. Localisation is static state, so
 * it is set up before each test and reset after it. Anything the observer should find at boot,
 * such as a profile and its buttons, has to exist before the boot call.
 */
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.club.model.impl;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.game.config;
using com.quorvane.larkspire.mvcs.game.view.ui;
using com.quorvane.larkspire.mvcs.tutorial.model.vo;
using com.quorvane.larkspire.mvcs.tutorial.view;
using com.quorvane.larkspire.mvcs.tutorial.view.observer;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Game.Tests.util;
using Larkspire.Injection;
using Larkspire.Ui;

namespace Larkspire.Game.Tests.mvcs.tutorial.view;

/// <summary>
/// The observers of a player selection on a headless profile: the colliders they hold off, the choices that finish
/// their steps and the dialog each wrong choice gets, in the shipped English texts.
/// </summary>
// The dialogs read the shared localisation table.
[Collection(nameof(LocalizationFixture))]
public sealed class SelectionObserverTests : IDisposable
{
    private const string OverAge = nameof(SelectFieldPlayerOverAgeOfXObserver);
    private const string ToBuy = nameof(SelectFieldPlayerToBuyObserver);
    private const string ToExtend = nameof(SelectFieldPlayerToExtendObserver);

    private readonly TutorialWidgetFixture ui = new();
    private readonly InjectionBinder binder = new();
    private readonly TutorialStepView view;
    /// <summary>
    /// Collects the flag of every finish signal, so an expectation of [false] checks two things at
    /// once: the step finished exactly once, and the flag was false.
    /// </summary>
    private readonly List<bool> finishes = [];
    private readonly Dialogs dialogs = new();
    /// <summary>
    /// The two clubs differ in id, which lets the buy test tell an own player from another club's.
    /// </summary>
    private readonly ClubModel clubs = new() { MyClub = new ClubVO { id = "6b0000000000000000000001" } };
    private readonly ClubVO otherClub = new() { id = "6b0000000000000000000002" };

    /// <summary>
    /// The bindings have to be in place before the finish signal is fetched and before any observer
    /// is booted. The finish listener is attached here, so a finish raised during the boot itself
    /// would be recorded too. The closing frame lets the new step view pass through one engine
    /// update before a test starts.
    /// </summary>
    public SelectionObserverTests()
    {
        Localization.ResetForTests();
        Localization.ResourceFolder = Path.Combine(AppContext.BaseDirectory, "assets", "localization");
        Localization.language = "English";
        binder.Bind<IInjectionBinder>().ToValue(binder);
        binder.Bind<IClubModel>().ToValue(clubs);
        binder.Bind<IUiMessageFactory>().ToValue(dialogs);
        binder.Bind<FinishTutorialStepSignal>().ToSingleton();
        binder.Bind<TutorialStepReadSignal>().ToSingleton();
        binder.Bind<SelectFieldPlayerSignal>().ToSingleton();
        binder.GetInstance<FinishTutorialStepSignal>().AddListener(finishes.Add);
        view = TutorialWidgetFixture.Child(ui.Root.SceneObject, "Tutorial").AddComponent<TutorialStepView>();
        ui.Frames(1);
    }

    public void Dispose()
    {
        ui.Dispose();
        Localization.ResetForTests();
    }

    /// <summary>
    /// framesToFirstDisabling is the number of frames before the colliders go off: 0 means they are
    /// already off when the boot returns, 1 means the button is still on then and goes off during
    /// the next frame.
    /// </summary>
    [Theory]
    [InlineData(OverAge, 1)]
    [InlineData(ToBuy, 1)]
    [InlineData(ToExtend, 0)]
    public void TheProfilesCollidersThatWereOnStayOffWithTheDisabledLookUntilShutDown(string name, int framesToFirstDisabling)
    {
        var profile = Profile();
        var (on, off, hidden) = (Button(profile, "Sell"), Button(profile, "Release"), Button(profile, "Extend"));
        off.Enabled = false;
        hidden.SceneObject.SetActive(false);

        var observer = Boot(name, new() { ["minAge"] = 30 });
        Assert.Equal(framesToFirstDisabling == 0, !on.Enabled);
        ui.Frames(framesToFirstDisabling);
        // The observer remembers just the colliders it switched off itself. The one on an inactive
        // object is among them, while the one that was already off is not, which is why shutting
        // down must leave that one off.
        Assert.Equal([on, hidden], ((SelectFieldPlayerObserver)observer).disabledColliders!);
        ui.Frames(2);
        Assert.Equal((false, false, false), (on.Enabled, off.Enabled, hidden.Enabled));
        Assert.Equal((UiButtonState.Disabled, UiButtonState.Disabled), (StateOf(on), StateOf(hidden)));

        // The screen switches a button on again: it is off again on the next frame.
        on.Enabled = true;
        ui.Frames(1);
        Assert.False(on.Enabled);

        observer.ShutDown();
        Assert.Equal((true, false, true), (on.Enabled, off.Enabled, hidden.Enabled));
        Assert.Equal(UiButtonState.Normal, StateOf(on));
        // Further frames show that the repeated disabling has really stopped, not merely been
        // undone once.
        ui.Frames(3);
        Assert.True(on.Enabled);
    }

    /// <summary>
    /// The extend observer is absent because it disables during the boot, so there is no pending
    /// frame to cancel.
    /// </summary>
    [Theory]
    [InlineData(OverAge)]
    [InlineData(ToBuy)]
    public void AShutDownBeforeTheEndOfTheFrameCancelsTheDisabling(string name)
    {
        var button = Button(Profile(), "Sell");

        Boot(name, new() { ["minAge"] = 30 }).ShutDown();
        ui.Frames(3);

        Assert.True(button.Enabled);
    }

    /// <summary>
    /// Three frames pass with no profile at all. The button added afterwards is still on until a
    /// frame runs, which shows that the search happens per frame, and that this observer waits
    /// without logging the missing-profile warning.
    /// </summary>
    [Fact]
    public void TheBuyObserverLooksForTheProfileEveryFrameUntilOneIsShown()
    {
        Boot(ToBuy, null);
        ui.Frames(3);
        var button = Button(Profile(), "Offer");
        Assert.True(button.Enabled);

        ui.Frames(1);

        Assert.False(button.Enabled);
        Assert.DoesNotContain(ui.Log, line => line.Text == FieldPlayerProfileKeeper.NoProfileWarning);
    }

    [Theory]
    [InlineData(OverAge)]
    [InlineData(ToExtend)]
    public void WithoutAProfileTheWarningIsLoggedNothingIsBlockedAndSelectionsAreStillJudged(string name)
    {
        var elsewhere = ui.Widget("Elsewhere", null, 40, 40).GetComponent<BoxCollider>()!;
        var observer = Boot(name, new() { ["minAge"] = 30 });
        ui.Frames(2);

        // This player suits both observers. The over-age one finishes on the selection and the
        // extend one on the step-read signal, so sending both signals must still give one finish
        // in either row.
        Select(Player(age: 31, strength: 70, years: 2, maxAge: 36, moral: 4));
        binder.GetInstance<TutorialStepReadSignal>().Dispatch(new TutorialStepVO());

        Assert.Single(ui.Log, line => line == (GameLogLevel.Warning, FieldPlayerProfileKeeper.NoProfileWarning));
        Assert.True(elsewhere.Enabled);
        Assert.Equal([false], finishes);
        observer.ShutDown();
    }

    /// <summary>
    /// One row has no configuration at all. The other has a valid minStrength but a minAge that is
    /// text, so a good second value does not rescue a bad first one.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("thirty")]
    public void OverAgeWithoutAnIntegerMinimumAgeIsMisconfigured(string? minAge)
    {
        var configuration = minAge == null ? null : new Dictionary<string, object?> { ["minAge"] = minAge, ["minStrength"] = 40 };

        var error = Assert.Throws<ArgumentException>(() => Boot(OverAge, configuration));

        Assert.Equal(OverAge + " for tutorial step ,  is incorrectly configured", error.Message);
        // A player of 40 with strength 90 would otherwise be a fitting choice, so the empty list
        // shows that the failed boot left nothing behind that judges selections.
        Select(Player(age: 40, strength: 90));
        Assert.Empty(finishes);
    }

    /// <summary>
    /// Without minStrength the limit is 60: 60.0 passes and 59.9 is too weak. With minStrength 70,
    /// a strength of 65 at age 31 is answered with to_old, not to_weak. A listing ending exactly
    /// now still counts as running, one that ended at now minus 1 does not. Several faults give one
    /// dialog: a running listing wins over weakness and over not being sellable, and weakness wins
    /// over not being sellable. A lockdown of 1 refuses even a sellable player.
    /// </summary>
    [Theory]
    [InlineData(null, 31, 60.0f, null, true, 0, null)]
    [InlineData(null, 31, 59.9f, null, true, 0, "to_weak")]
    [InlineData(null, 29, 60.0f, null, true, 0, "to_old")]
    [InlineData(70, 31, 65.0f, null, true, 0, "to_old")]
    [InlineData(70, 31, 70.0f, null, true, 0, null)]
    [InlineData(null, 31, 80.0f, 0L, true, 0, "yet_on_transfermarket")]
    [InlineData(null, 31, 50.0f, 0L, false, 0, "yet_on_transfermarket")]
    [InlineData(null, 31, 80.0f, -1L, true, 0, null)]
    [InlineData(null, 31, 80.0f, null, false, 0, "not_sellable")]
    [InlineData(null, 31, 80.0f, null, true, 1, "not_sellable")]
    [InlineData(null, 31, 50.0f, null, false, 0, "to_weak")]
    public void OverAgeFinishesOnAFittingPlayerAndTellsAnyOtherWhyNot(int? minStrength, int age, float strength, long? listEndFromNow,
        bool sellable, int lockdown, string? refusal)
    {
        var configuration = new Dictionary<string, object?> { ["minAge"] = 30 };
        if (minStrength != null)
        {
            configuration["minStrength"] = minStrength;
        }

        Boot(OverAge, configuration);
        var player = Player(age, strength);
        (player.isSellable, player.transferLockdown) = (sellable, lockdown);
        // No frame runs between reading the clock and the selection, so an offset of 0 is an end
        // equal to the current time.
        player.onTransferListEndTimeStamp = listEndFromNow is { } offset ? Now + offset : null;
        Select(player);

        if (refusal == null)
        {
            Assert.Equal([false], finishes);
            Assert.Empty(dialogs.Shown);
            return;
        }

        // An unknown refusal in a data row throws here, so a mistyped row cannot pass as a key of
        // its own.
        var headline = refusal == "to_weak" || refusal == "to_old" || refusal == "not_sellable" || refusal == "yet_on_transfermarket"
            ? "dialog_header_fieldplayer_" + refusal : throw new InvalidOperationException();
        Assert.Equal([(English("dialog_message_fieldplayer_" + refusal), English(headline), false)], dialogs.Shown);
        Assert.Empty(finishes);
    }

    [Fact]
    public void OverAgeJudgesAgainAMinuteLaterWhenThePlayersListingHasEnded()
    {
        Boot(OverAge, new() { ["minAge"] = 30 });
        var player = Player(age: 33, strength: 75);
        // Ending exactly now is still listed, so the first selection is refused. After 60 seconds
        // the end lies in the past and the same player object is accepted, so an earlier refusal
        // must not be remembered as final.
        player.onTransferListEndTimeStamp = Now;

        Select(player);
        Run(60f);
        Select(player);

        Assert.Equal(English("dialog_message_fieldplayer_yet_on_transfermarket"), Assert.Single(dialogs.Shown).Body);
        Assert.Equal([false], finishes);
    }

    [Fact]
    public void BuyFinishesOnCloseWithAnotherClubsPlayerAndTellsWhyNotAtEveryCloseWithNoneOrAnOwnOne()
    {
        // A selection made before the step does not count.
        var mine = Player(age: 25, strength: 70);
        mine.club = clubs.MyClub;
        Select(mine);
        var observer = (SelectFieldPlayerToBuyObserver)Boot(ToBuy, null);
        Assert.True(observer.HasFinishOption());

        // Selecting shows nothing for this observer; the judgement comes at the close. This first
        // close reports no player because the selection above happened before the boot.
        Close();
        Select(mine);
        Close();
        var first = observer.errorMessagesSendFor[mine];
        // Time has to move on between the two refusals, so that the entry kept for this player can
        // be compared as later than the first. The repeated close must show the dialog again and
        // renew that entry.
        Run(1f);
        Close();
        Assert.Empty(finishes);
        var foreign = Player(age: 25, strength: 70);
        foreign.club = otherClub;
        Select(foreign);
        Close();

        var noPlayer = (English("dialog_message_no_player_selected"), English("dialog_headline_no_player_selected"), false);
        var ownPlayer = (English("dialog_message_you_cannot_buy_one_of_your_players"), English("dialog_headline_you_cannot_buy_one_of_your_players"), false);
        Assert.Equal([noPlayer, ownPlayer, ownPlayer], dialogs.Shown);
        Assert.True(observer.errorMessagesSendFor[mine] > first);
        Assert.Equal([false], finishes);
    }

    /// <summary>
    /// Checks apply in the order sold, longest, to_old, moral. The row with 4 years, sold and
    /// morale 1.0 gives sold; 5 years at age 30 of 30 gives longest; 2 years at age 33 of 34 with
    /// morale 1.0 gives to_old. At 3 years and age 28, a maxAge of 31 passes and 30 is refused.
    /// Morale passes at 3.0 and fails at 2.9.
    /// </summary>
    [Theory]
    [InlineData(3, 28, 31, 3.0f, false, null)]
    [InlineData(3, 28, 30, 3.0f, false, "to_old")]
    [InlineData(3, 28, 31, 2.9f, false, "moral")]
    [InlineData(3, 28, 31, 3.0f, true, "sold")]
    [InlineData(4, 28, 31, 3.0f, false, "longest")]
    [InlineData(4, 29, 30, 1.0f, true, "sold")]
    [InlineData(5, 30, 30, 1.0f, false, "longest")]
    [InlineData(2, 33, 34, 1.0f, false, "to_old")]
    public void ExtendFinishesOnCloseWithAPlayerWhoseContractCanRunLongerAndTellsAnyOtherWhyNot(int years, int age, int maxAge, float moral,
        bool sold, string? refusal)
    {
        var observer = Boot(ToExtend, null);
        Assert.True(observer.HasFinishOption());
        var player = Player(age, 70, years, maxAge, moral);
        player.isSold = sold;
        Select(player);
        Close();

        if (refusal == null)
        {
            Assert.Equal([false], finishes);
            Assert.Empty(dialogs.Shown);
            return;
        }

        // The value is what the text has to contain: the player's last name, or for morale the
        // required minimum of 3.
        var (body, headline, value) = refusal switch
        {
            "sold" => (SelectFieldPlayerToExtendObserver.SoldBody, SelectFieldPlayerToExtendObserver.SoldHeadline, "Kane"),
            "longest" => (SelectFieldPlayerToExtendObserver.LongestBody, SelectFieldPlayerToExtendObserver.LongestHeadline, "Kane"),
            "to_old" => (SelectFieldPlayerToExtendObserver.TooOldBody, SelectFieldPlayerToExtendObserver.TooOldHeadline, "Kane"),
            _ => (SelectFieldPlayerToExtendObserver.MoralBody, SelectFieldPlayerToExtendObserver.MoralHeadline, "3"),
        };
        var shown = Assert.Single(dialogs.Shown);
        Assert.Equal((English(headline), false), (shown.Headline, shown.Blocking));
        // Comparing with the formatted text alone could pass if both sides were equally
        // unresolved. The other two checks demand that the value was filled in and that the body
        // is not the bare key.
        Assert.Contains(value, shown.Body, StringComparison.Ordinal);
        Assert.Equal(Localization.Format(body, value), shown.Body);
        Assert.NotEqual(body, shown.Body);
        Assert.Empty(finishes);
    }

    [Fact]
    public void ExtendWithNoPlayerSelectedShowsTheMessageWithoutHeadlineAndNothingAfterShutDown()
    {
        var observer = Boot(ToExtend, null);

        Close();
        observer.ShutDown();
        // This player matches the accepted row of the theory above, so the empty finish list is
        // due to the shutdown and not to a refusal.
        Select(Player(28, 70, 3, 31, 3f));
        Close();

        Assert.Equal([(English("dialog_message_no_player_selected"), (string?)null, false)], dialogs.Shown);
        Assert.Empty(finishes);
    }

    /// <summary>
    /// One instance is kept for the whole class, so the step that is booted and the step reported
    /// as read are the same object.
    /// </summary>
    private static TutorialStepVO Step { get; } = new() { id = "s", tutorial = new TutorialVO { id = "t" } };

    private long Now
    {
        get
        {
            // The clock is read statically, so this test's engine is made current first; otherwise
            // the time could come from another engine.
            ui.Host.Engine.MakeCurrent();
            return GameTimer.Now;
        }
    }

    /// <summary>
    /// Fails by naming the key when a text is missing, so that an expectation is never built from
    /// an empty string.
    /// </summary>
    private static string English(string key)
    {
        var text = Localization.Get(key);
        Assert.False(string.IsNullOrEmpty(text), key + " has no English text");
        return text!;
    }

    /// <summary>Through the class names the game context binds, as the step display looks them up.</summary>
    private ITutorialStepObserver Boot(string name, Dictionary<string, object?>? configuration) =>
        ObserverByName.Boot(ui, binder, view, Step, name, configuration);

    private void Select(FieldPlayerVO player) => binder.GetInstance<SelectFieldPlayerSignal>().Dispatch(player);

    /// <summary>
    /// Stands for the user closing the step's message: the buy and extend observers judge the
    /// current selection on this signal.
    /// </summary>
    private void Close() => binder.GetInstance<TutorialStepReadSignal>().Dispatch(Step);

    /// <summary>
    /// Advances the host in steps of at most 0.25 seconds, so 60 seconds become 240 steps and the
    /// per-frame work runs along the way. The small threshold ends the loop when just a rounding
    /// remainder is left.
    /// </summary>
    private void Run(float seconds)
    {
        for (var left = seconds; left > 0.001f; left -= 0.25f)
        {
            ui.Host.Step(Math.Min(0.25f, left));
        }
    }

    // A profile showing a player: one without hides itself.
    private FieldPlayerProfileView Profile()
    {
        var profile = TutorialWidgetFixture.Child(ui.Root.SceneObject, "Profile").AddComponent<FieldPlayerProfileView>();
        profile.Data = Player(age: 24, strength: 66);
        return profile;
    }

    /// <summary>
    /// The widget gets a button component that targets itself, so the disabled look can be read
    /// back through StateOf. The collider is returned because that is what the observers switch.
    /// </summary>
    private BoxCollider Button(FieldPlayerProfileView profile, string name)
    {
        var widget = ui.Widget(name, profile.SceneObject, 120, 40);
        widget.SceneObject.AddComponent<UiButton>().TweenTarget = widget;
        return widget.GetComponent<BoxCollider>()!;
    }

    private static UiButtonState StateOf(BoxCollider collider) => collider.GetComponent<UiButton>()!.State;

    /// <summary>
    /// The defaults describe a sellable player with no listing, short contract and good morale, so
    /// a test changes just the property it is about. No club is set; the buy test assigns one
    /// itself.
    /// </summary>
    private static FieldPlayerVO Player(int age, float strength, int years = 2, int maxAge = 36, float moral = 4f) => new()
    {
        lastName = "Kane",
        age = age,
        strength = strength,
        contractRemainingDuration = years,
        maxAge = maxAge,
        moral = moral,
        isSellable = true,
    };

    /// <summary>
    /// Records error dialogs in the order they are requested and builds no widget, hence the null
    /// result. A callback on an error dialog, or a request for another kind of dialog, fails at the
    /// call itself.
    /// </summary>
    private sealed class Dialogs : IUiMessageFactory
    {
        public List<(string Body, string? Headline, bool Blocking)> Shown { get; } = [];

        public AbstractUiMessage? ShowDefaultErrorMessage(string errorMessage, string? headline, Action? callback, bool isBlocking)
        {
            Assert.Null(callback);
            Shown.Add((errorMessage, headline, isBlocking));
            return null;
        }

        public AbstractUiMessage? ShowDefaultInfoMessage(string infoMessage, string? headline, Action? callback) =>
            throw new InvalidOperationException("only error dialogs are expected");

        public AbstractUIDecision? ShowDefaultDecisionMessage(string question, string headline, string? customOkKey, string? customAbortKey,
            Action? confirmCallback, Action? cancelCallback, bool isRewardAction) =>
            throw new InvalidOperationException("only error dialogs are expected");
    }
}
