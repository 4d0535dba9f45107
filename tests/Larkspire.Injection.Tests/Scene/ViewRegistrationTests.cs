/*
 * Pins down when a view registers and with which context. A view under a context view belongs to
 * the nearest one, even if that context has no binding for it or has been removed; a view outside
 * all of them goes to the first context at start. RecordingMediator writes its hooks and received
 * data to the journal together with its object's name, so the expected strings give both order and
 * origin. Objects are assembled inactive, because activation triggers creation and registration.
 */
using Larkspire.Engine;
using Larkspire.Injection.Tests.Support;

namespace Larkspire.Injection.Tests.Scene;

[Collection(RunStateCollection.Name)]
public sealed class ViewRegistrationTests : IDisposable
{
    private readonly SceneFixture scene = new(c => c.injectionBinder.Bind<OverlayDataSignal>().ToSingleton().CrossContext());

    [Fact]
    public void Overlay_mediator_hears_a_signal_dispatched_right_after_the_overlay_is_created()
    {
        var overlay = SceneFixture.Inactive("overlay");
        overlay.AddComponent<Bootstrap>().Script = new ContextScript
        {
            Map = c => c.mediationBinder.Bind<RecordingView>().To<RecordingMediator>(),
        };
        SceneFixture.Child("content", overlay).AddComponent<RecordingView>();

        overlay.SetActive(true);
        // No engine step comes between activation and this dispatch, so the mediator must have
        // added its listener during SetActive for "heard:data:content" to appear.
        scene.Root.injectionBinder.GetInstance<OverlayDataSignal>().Dispatch("data");

        Assert.Equal("register:content enable:content heard:data:content", scene.Journal.ToString());
    }

    [Fact]
    public void Views_created_before_a_start_bootstrap_register_before_its_launch()
    {
        var screen = SceneFixture.Inactive("screen");
        var bootstrap = screen.AddComponent<Bootstrap>();
        // Moves context creation from the creation hook to Start, so activating the screen leaves
        // its views without a context, and the journal stays empty until the engine steps.
        bootstrap.CreatesAtStart = true;
        bootstrap.Script = new ContextScript
        {
            Map = c => c.mediationBinder.Bind<RecordingView>().To<RecordingMediator>(),
            Launch = c => c.injectionBinder.GetInstance<Journal>().Add("launch"),
        };
        SceneFixture.Child("first", screen).AddComponent<RecordingView>();
        SceneFixture.Child("second", screen).AddComponent<RecordingView>();
        screen.SetActive(true);
        Assert.Equal("", scene.Journal.ToString());

        scene.Engine.Step();

        // Waiting views are registered between mapping and launch: both appear, in the order they
        // were added, ahead of the "launch" entry.
        Assert.Equal("register:first enable:first register:second enable:second launch", scene.Journal.ToString());
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void View_outside_every_context_view_registers_with_the_first_context_at_start(bool requiresContext, int warnings)
    {
        scene.Root.mediationBinder.Bind<LooseView>().To<RecordingMediator>();
        var loose = new SceneObject("loose");
        // Inactive so that requiresContext is set before the view is created in the scene; the
        // flag decides whether a warning is logged, not whether the view registers.
        loose.SetActive(false);
        loose.AddComponent<LooseView>().RequiresContext = requiresContext;
        loose.SetActive(true);
        Assert.Equal("", scene.Journal.ToString());

        scene.Engine.Step();

        Assert.Equal("register:loose enable:loose", scene.Journal.ToString());
        Assert.Equal(warnings, scene.Lines.Count(l => l.Level == InjectionLogLevel.Warning));
    }

    [Fact]
    public void View_under_a_removed_context_stays_unregistered()
    {
        var screen = SceneFixture.Inactive("screen");
        var bootstrap = screen.AddComponent<Bootstrap>();
        bootstrap.Script = new ContextScript { Map = c => c.mediationBinder.Bind<RecordingView>().To<RecordingMediator>() };
        screen.SetActive(true);
        // Only the context is removed; the screen object and its Bootstrap stay, so the late view
        // still finds a context view above it.
        bootstrap.Context!.Remove();

        var view = SceneFixture.Child("late", screen).AddComponent<RecordingView>();
        scene.Engine.Step();

        Assert.False(view.IsRegistered);
        Assert.Equal("", scene.Journal.ToString());
    }

    [Fact]
    public void Nearest_context_view_decides_without_looking_through_to_outer_ones()
    {
        scene.Root.mediationBinder.Bind<RecordingView>().To<RecordingMediator>();
        var screen = SceneFixture.Inactive("screen", scene.Root.contextView as SceneObject);
        // The default script maps nothing, so the inner context has no binding for RecordingView.
        // The root does have one, and a null mediator shows that it is not consulted.
        screen.AddComponent<Bootstrap>();
        var view = SceneFixture.Child("inner", screen).AddComponent<RecordingView>();

        screen.SetActive(true);
        scene.Engine.Step();

        Assert.Same(((Bootstrap)screen.GetComponent<ContextView>()!).Context, view.RegisteredContext);
        Assert.Null(view.Mediator);
    }

    public void Dispose() => scene.Dispose();

    public sealed class OverlayDataSignal : Signal<string>;

    public class RecordingView : View
    {
        [Inject]
        public Journal Journal { get; set; } = null!;
    }

    public sealed class LooseView : RecordingView
    {
        public bool RequiresContext
        {
            // Passes the value to the inherited requiresContext member, which the test cannot set
            // directly.
            set => requiresContext = value;
        }
    }

    public sealed class RecordingMediator : Mediator
    {
        [Inject]
        public RecordingView View { get; set; } = null!;

        /// <summary>
        /// Optional, so a context without this signal can still create the mediator; Data is then
        /// null, and the hooks skip it.
        /// </summary>
        [Inject(Optional = true)]
        public OverlayDataSignal? Data { get; set; }

        public override void OnRegister()
        {
            View.Journal.Add($"register:{Name}");
            Data?.AddListener(OnData);
        }

        /// <summary>
        /// The signal is shared across contexts and can outlive this mediator's screen, so the
        /// listener is taken off when the mediator is removed.
        /// </summary>
        public override void OnRemove() => Data?.RemoveListener(OnData);

        protected override void OnEnable() => View.Journal.Add($"enable:{Name}");

        private void OnData(string data) => View.Journal.Add($"heard:{data}:{Name}");
    }
}
