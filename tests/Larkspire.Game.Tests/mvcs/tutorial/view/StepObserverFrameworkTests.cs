using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.game.config;
using com.quorvane.larkspire.mvcs.game.view;
using com.quorvane.larkspire.mvcs.tutorial.model.vo;
using com.quorvane.larkspire.mvcs.tutorial.view;
using com.quorvane.larkspire.mvcs.tutorial.view.observer;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Game.Tests.app;
using Larkspire.Injection;
using Larkspire.Ui;
using DefaultStepObserver = com.quorvane.larkspire.mvcs.tutorial.view.observer.DefaultStepObserver;

namespace Larkspire.Game.Tests.mvcs.tutorial.view;

[Collection(RootRunCollection.Name)]
public sealed class StepObserverFrameworkTests : IDisposable
{
    private readonly TutorialWidgetFixture ui = new();
    private readonly InjectionBinder binder = new();
    private readonly TutorialStepView view;
    private readonly SceneObject screen;
    private readonly List<bool> finishes = [];

    public StepObserverFrameworkTests()
    {
        binder.Bind<IInjectionBinder>().ToValue(binder);
        binder.Bind<FinishTutorialStepSignal>().ToSingleton();
        binder.Bind<TutorialStepReadSignal>().ToSingleton();
        binder.Bind<ResetTabsSignal>().ToSingleton();
        binder.Bind<SelectFieldPlayerSignal>().ToSingleton();
        binder.GetInstance<FinishTutorialStepSignal>().AddListener(finishes.Add);
        view = TutorialWidgetFixture.Child(ui.Root.SceneObject, "Tutorial").AddComponent<TutorialStepView>();
        screen = TutorialWidgetFixture.Child(ui.Root.SceneObject, "Screens");
        screen.AddComponent<MenuContentView>();
        ui.Frames(1);
    }

    public void Dispose() => ui.Dispose();

    [Fact]
    public void TheDefaultObserverOffersContinueAndFinishesOnAnyReadStepUntilShutDown()
    {
        var observer = Boot<DefaultStepObserver>(null);
        Assert.True(observer.HasFinishOption());

        binder.GetInstance<TutorialStepReadSignal>().Dispatch(new TutorialStepVO { id = "other" });
        observer.ShutDown();
        binder.GetInstance<TutorialStepReadSignal>().Dispatch(Step);

        Assert.Equal([false], finishes);
    }

    [Theory]
    [InlineData(null, true)]
    [InlineData("false", false)]
    [InlineData("no", true)]
    [InlineData(0L, false)]
    public void HasFinishOptionIsReadLooselyWithTheClassDefault(object? value, bool expected)
    {
        var observer = Boot<DefaultStepObserver>(new() { [AbstractTutorialStepObserver.HasFinishOptionKey] = value });

        Assert.Equal(expected, observer.HasFinishOption());
    }

    [Theory]
    [InlineData("not a map")]
    [InlineData(" ")]
    [InlineData(null)]
    public void ABlockerWithoutAUsableButtonNameRaisesTheConfigurationError(string? buttonName)
    {
        object blocker = buttonName == "not a map" ? "not a map" : new Dictionary<string, object?> { [AbstractTutorialStepObserver.ButtonNameKey] = buttonName };

        var error = Assert.Throws<ArgumentException>(() => Boot<DefaultStepObserver>(new() { [AbstractTutorialStepObserver.ColliderBlockerKey] = blocker }));

        Assert.Equal("ColliderBlocker for tutorial step t, s is configured incorrectly", error.Message);
    }

    [Fact]
    public void ABlockerSwitchesOffEveryColliderOfTheScreenButTheNamedObjectsComparedExactly()
    {
        var (ok, okCase, other) = (Button("Ok"), Button("OK"), Button("Other"));
        var outside = ui.Widget("Ok", null, 50, 50).GetComponent<BoxCollider>()!;
        var observer = Boot<DefaultStepObserver>(Blocker("Ok"));
        Assert.True(okCase.Enabled);
        ui.Frames(2);

        Assert.Equal((true, false, false, true), (ok.Enabled, okCase.Enabled, other.Enabled, outside.Enabled));
        okCase.Enabled = true;
        ui.Frames(1);
        Assert.False(okCase.Enabled);

        observer.ShutDown();
        Assert.Equal((true, true, true), (ok.Enabled, okCase.Enabled, other.Enabled));
        Assert.Null(view.GetComponent<KeepColliderDisabled>());
    }

    [Fact]
    public void AGlobalBlockerReachesCollidersOutsideTheScreen()
    {
        var outside = ui.Widget("Elsewhere", null, 50, 50).GetComponent<BoxCollider>()!;
        Boot<DefaultStepObserver>(Blocker("Ok", global: true));
        ui.Frames(2);

        Assert.False(outside.Enabled);
    }

    [Fact]
    public void ForcedCollidersAreSwitchedOnAgainInTheFrameAScreenSwitchesThemOffAndStayAsTheyAreAfterwards()
    {
        var ok = Button("Ok");
        ok.SceneObject.AddComponent<SwitchOffEveryUpdate>();
        var observer = Boot<DefaultStepObserver>(Blocker("Ok", force: true));
        ui.Frames(3);
        Assert.True(ok.Enabled);

        observer.ShutDown();
        ui.Frames(1);
        Assert.False(ok.Enabled);
    }

    [Fact]
    public void ABlockerEndedInTheFrameItStartedBlocksNothing()
    {
        var other = Button("Other");
        var observer = Boot<DefaultStepObserver>(Blocker("Ok"));
        observer.ShutDown();
        ui.Frames(3);

        Assert.True(other.Enabled);
        Assert.Null(view.GetComponent<KeepColliderDisabled>());
    }

    [Fact]
    public void ThrowWrongConfigurationBeforeTheBootNamesTheClassAndTwoEmptyIds()
    {
        var observer = new NeedsAKey { injectionBinder = binder };

        var error = Assert.Throws<ArgumentException>(observer.CheckBeforeBoot);

        Assert.Equal("NeedsAKey for tutorial step ,  is incorrectly configured", error.Message);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("   ")]
    [InlineData(12L)]
    public void AMissingOrBlankRequiredValueShutsTheObserverDownAndRaises(object? value)
    {
        var observer = new NeedsAKey { injectionBinder = binder };
        var configuration = new Dictionary<string, object?> { ["key"] = value };

        var boot = () => observer.Boot(view, Step, Step.tutorial!, configuration);
        if (value is long)
        {
            boot();
            Assert.Equal("12", observer.Value);
            return;
        }

        Assert.Equal("NeedsAKey for tutorial step t, s is incorrectly configured", Assert.Throws<ArgumentException>(boot).Message);
        Assert.True(observer.ShutDownRan);
    }

    [Fact]
    public void GenericSignalObserversFinishOnTheFirstDispatchWhateverThePayload()
    {
        var none = Boot<DefaultStepObserver<ResetTabsSignal>>(null);
        var one = Boot<DefaultStepObserver<SelectFieldPlayerSignal, com.quorvane.larkspire.mvcs.fieldPlayer.model.vo.FieldPlayerVO>>(null);
        Assert.False(none.HasFinishOption());

        binder.GetInstance<ResetTabsSignal>().Dispatch();
        binder.GetInstance<SelectFieldPlayerSignal>().Dispatch(new com.quorvane.larkspire.mvcs.fieldPlayer.model.vo.FieldPlayerVO());
        Assert.Equal([false, false], finishes);

        none.ShutDown();
        one.ShutDown();
        binder.GetInstance<ResetTabsSignal>().Dispatch();
        Assert.Equal(2, finishes.Count);
    }

    [Fact]
    public void AButtonListenerCallsBackForEachOfItsButtonsUntilResetAndCanBeUsedAgain()
    {
        var (a, b) = (Button("A").SceneObject.AddComponent<UiButton>(), Button("B").SceneObject.AddComponent<UiButton>());
        var listener = new TutorialButtonListener();
        var calls = new List<string>();

        listener.Init([a, b], () => calls.Add("first"));
        a.OnClick.Execute();
        b.OnClick.Execute();
        listener.Init([b], () => calls.Add("second"));
        a.OnClick.Execute();
        b.OnClick.Execute();
        listener.Reset();
        b.OnClick.Execute();
        listener.Reset();

        Assert.Equal(["first", "first", "second"], calls);
    }

    public static TheoryData<object?, int, bool, int> Casts => new()
    {
        { 3L, 0, true, 3 }, { "7", 0, true, 7 }, { 2.6, 0, true, 3 }, { "seven", 5, false, 5 }, { null, 5, false, 5 },
    };

    [Theory]
    [MemberData(nameof(Casts))]
    public void TypedReadsConvertOrFallBackToTheDefault(object? stored, int fallback, bool found, int expected)
    {
        var map = new Dictionary<string, object?> { ["n"] = stored };

        Assert.Equal(found, map.TryGetValueCast("n", out int value, fallback));
        Assert.Equal(expected, value);
        Assert.False(((Dictionary<string, object?>?)null).TryGetValueCast("n", out int none));
        Assert.Equal(0, none);
    }

    private static TutorialStepVO Step { get; } = new() { id = "s", tutorial = new TutorialVO { id = "t" } };

    private T Boot<T>(Dictionary<string, object?>? configuration)
        where T : AbstractTutorialStepObserver, new()
    {
        var observer = new T { injectionBinder = binder };
        observer.Boot(view, Step, Step.tutorial!, configuration);
        return observer;
    }

    private BoxCollider Button(string name) => ui.Widget(name, screen, 100, 60).GetComponent<BoxCollider>()!;

    private static Dictionary<string, object?> Blocker(string name, bool global = false, bool force = false) => new()
    {
        [AbstractTutorialStepObserver.ColliderBlockerKey] = new Dictionary<string, object?>
        {
            [AbstractTutorialStepObserver.ButtonNameKey] = name,
            [AbstractTutorialStepObserver.UseGlobalScopeKey] = global,
            [AbstractTutorialStepObserver.ForceEnabledCollidersKey] = force,
        },
    };

    private sealed class NeedsAKey : AbstractTutorialStepObserver
    {
        public string? Value { get; private set; }

        public bool ShutDownRan { get; private set; }

        public void CheckBeforeBoot() => ThrowWrongConfiguration();

        public override void Boot(TutorialStepView view, TutorialStepVO step, TutorialVO tutorial, Dictionary<string, object?>? configuration)
        {
            base.Boot(view, step, tutorial, configuration);
            EnsureConfigurationIsSetAndNotEmpty(configuration, "key", out var value);
            Value = value;
        }

        public override void ShutDown()
        {
            ShutDownRan = true;
            base.ShutDown();
        }
    }

    private sealed class SwitchOffEveryUpdate : Behaviour
    {
        protected override void Update() => GetComponent<BoxCollider>()!.Enabled = false;
    }
}
