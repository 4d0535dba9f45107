/*
 * Follows mediators from creation to removal: which hooks run and in what order, which types the
 * view is injected under, and what happens when no mediator can be made. SceneFixture supplies a
 * headless engine, a root context and a cross-context journal. A view added under an active
 * context view is registered during AddComponent, so its binding must be made beforehand; start,
 * update and deferred destruction need an engine step. LifeMediator writes its hooks to the
 * journal, and the tests compare or count those entries.
 */
using Larkspire.Engine;
using Larkspire.Injection.Tests.Support;

namespace Larkspire.Injection.Tests.Scene;

[Collection(RunStateCollection.Name)]
public sealed class MediatorLifeTests : IDisposable
{
    private readonly SceneFixture scene = new();

    public interface IMatchView;

    [Fact]
    public void Mediator_hooks_wait_for_registration()
    {
        scene.Root.mediationBinder.Bind<MatchView>().To<LifeMediator>();
        var view = SceneFixture.Child("match", scene.RootObject).AddComponent<MatchView>();
        // Registration and enabling follow from adding the view, while Start and Update need this
        // step, and one step is enough for both.
        scene.Engine.Step();

        Assert.Equal("register enable start update", scene.Journal.ToString());
        Assert.True(view.Mediator!.IsRegistered);
    }

    /// <summary>
    /// Each row names a route to removal and doubles as the switch key in the test. The row about
    /// OnRegister has no switch case, because its destruction is requested while the screen is
    /// being activated.
    /// </summary>
    public static TheoryData<string> RemovalCases => new()
    {
        "view destroyed at end of frame",
        "view destroyed at once",
        "mediator destroyed",
        "mediator destroys itself in OnRegister",
        "context removed, then view destroyed",
    };

    [Theory]
    [MemberData(nameof(RemovalCases))]
    public void OnRemove_runs_exactly_once_whichever_comes_first(string scenario)
    {
        // The screen stays inactive while it is assembled, because Bootstrap builds its context in
        // the creation hook and needs its script by then. The view's flag must also be set before
        // activation, since OnRegister reads it.
        var screen = SceneFixture.Inactive("screen");
        var bootstrap = screen.AddComponent<Bootstrap>();
        bootstrap.Script = new ContextScript { Map = c => c.mediationBinder.Bind<MatchView>().To<LifeMediator>() };
        var viewObject = SceneFixture.Child("match", screen);
        var view = viewObject.AddComponent<MatchView>();
        view.DestroyMediatorOnRegister = scenario == "mediator destroys itself in OnRegister";
        screen.SetActive(true);
        // Fetched before the engine steps, because in the self-destroying scenario the component
        // is still attached here. The reference is kept so that IsRemoved can be read after the
        // component is gone.
        var mediator = viewObject.GetComponent<LifeMediator>()!;
        scene.Engine.Step();

        switch (scenario)
        {
            case "view destroyed at end of frame":
                EngineObject.Destroy(viewObject);
                break;
            case "view destroyed at once":
                EngineObject.DestroyImmediate(viewObject);
                break;
            case "mediator destroyed":
                EngineObject.Destroy(mediator);
                break;
            case "context removed, then view destroyed":
                // Two removals in a row: the context goes first, then the object that held it. The
                // second must not add another "remove" entry.
                bootstrap.Context!.Remove();
                EngineObject.DestroyImmediate(screen);
                break;
        }

        // Destroy is deferred to the end of a frame, so a step is needed before its effect shows.
        // The second step would bring out a repeated OnRemove.
        scene.Engine.Step();
        scene.Engine.Step();

        Assert.Equal(1, scene.Journal.Entries.Count(e => e == "remove"));
        Assert.True(mediator.IsRemoved);
        Assert.Null(view.Mediator);
    }

    [Fact]
    public void Mediator_gets_the_view_under_its_class_its_base_classes_and_its_abstraction()
    {
        scene.Root.mediationBinder.Bind<MatchView>().To<TypedMediator>().ToAbstraction<IMatchView>();
        var view = SceneFixture.Child("typed", scene.RootObject).AddComponent<MatchView>();

        // No step comes first, so the mediator must already exist and be injected when
        // AddComponent returns.
        var mediator = (TypedMediator)view.Mediator!;

        Assert.Same(view, mediator.Concrete);
        Assert.Same(view, mediator.Base);
        Assert.Same(view, mediator.AsView);
        Assert.Same(view, mediator.Abstraction);
        Assert.Empty(scene.Reports);
    }

    [Fact]
    public void Eight_view_types_bound_to_one_mediator_class_get_eight_mediators()
    {
        var binder = scene.Root.mediationBinder;
        binder.Bind<View1>().To<LifeMediator>();
        binder.Bind<View2>().To<LifeMediator>();
        binder.Bind<View3>().To<LifeMediator>();
        binder.Bind<View4>().To<LifeMediator>();
        binder.Bind<View5>().To<LifeMediator>();
        binder.Bind<View6>().To<LifeMediator>();
        binder.Bind<View7>().To<LifeMediator>();
        binder.Bind<View8>().To<LifeMediator>();
        // All eight views share one object, so their mediators do too. A lookup that reused an
        // existing LifeMediator on the host would give fewer than eight.
        var host = SceneFixture.Child("live match", scene.RootObject);
        host.AddComponent<View1>();
        host.AddComponent<View2>();
        host.AddComponent<View3>();
        host.AddComponent<View4>();
        host.AddComponent<View5>();
        host.AddComponent<View6>();
        host.AddComponent<View7>();
        host.AddComponent<View8>();

        Assert.Equal(8, host.GetComponents<LifeMediator>().Length);
        Assert.Equal(8, scene.Journal.Entries.Count(e => e == "register"));
        // View1 is already bound in this binder, so binding it again throws instead of replacing
        // or extending the first binding.
        Assert.Throws<InjectionException>(() => binder.Bind<View1>());
    }

    [Fact]
    public void Mediator_that_cannot_be_injected_is_taken_off_and_named_in_an_error()
    {
        scene.Root.mediationBinder.Bind<MatchView>().To<UninjectableMediator>();
        var host = SceneFixture.Child("broken", scene.RootObject);

        // The failed injection does not surface as an exception here: AddComponent returns the
        // view, its mediator has been detached, and the failure is found in the log lines.
        var view = host.AddComponent<MatchView>();

        Assert.Null(view.Mediator);
        Assert.Null(host.GetComponent<UninjectableMediator>());
        // Exactly one error line is allowed, and it must name the mediator, the view and the type
        // that could not be supplied.
        var error = Assert.Single(scene.Lines, l => l.Level == InjectionLogLevel.Error).Message;
        Assert.Contains(nameof(UninjectableMediator), error);
        Assert.Contains(nameof(MatchView), error);
        Assert.Contains(nameof(IDisposable), error);
    }

    [Fact]
    public void Unbound_view_type_gets_no_mediator()
    {
        // The binding is for MatchView but the view added is the derived View1. Lookup goes by the
        // exact class, so the view registers with the context and still gets no mediator.
        scene.Root.mediationBinder.Bind<MatchView>().To<LifeMediator>();

        var view = SceneFixture.Child("derived", scene.RootObject).AddComponent<View1>();

        Assert.True(view.IsRegistered);
        Assert.Null(view.Mediator);
        Assert.Equal("", scene.Journal.ToString());
    }

    public void Dispose() => scene.Dispose();

    public class MatchView : View, IMatchView
    {
        [Inject]
        public Journal Journal { get; set; } = null!;

        public bool DestroyMediatorOnRegister { get; set; }
    }

    public sealed class View1 : MatchView;

    public sealed class View2 : MatchView;

    public sealed class View3 : MatchView;

    public sealed class View4 : MatchView;

    public sealed class View5 : MatchView;

    public sealed class View6 : MatchView;

    public sealed class View7 : MatchView;

    public sealed class View8 : MatchView;

    public sealed class LifeMediator : Mediator
    {
        /// <summary>
        /// Limits the journal to the first Update, so the expected text does not depend on how many
        /// frames a test steps through.
        /// </summary>
        private bool updated;

        [Inject]
        public Journal Journal { get; set; } = null!;

        /// <summary>
        /// Typed as the base class, so the same mediator can serve View1 to View8, which relies on
        /// a view being injected under its base classes too.
        /// </summary>
        [Inject]
        public MatchView View { get; set; } = null!;

        public override void OnRegister()
        {
            Journal.Add("register");
            if (View.DestroyMediatorOnRegister)
            {
                // This destruction is deferred, so OnRegister returns normally and the component
                // is still there until the frame ends.
                Destroy(this);
            }
        }

        public override void OnRemove() => Journal.Add("remove");

        protected override void OnEnable() => Journal.Add("enable");

        protected override void Start() => Journal.Add("start");

        protected override void Update()
        {
            if (!updated)
            {
                updated = true;
                Journal.Add("update");
            }
        }
    }

    public sealed class TypedMediator : Mediator
    {
        [Inject]
        public MatchView Concrete { get; set; } = null!;

        [Inject]
        public MatchView Base { get; set; } = null!;

        [Inject]
        public View AsView { get; set; } = null!;

        [Inject]
        public IMatchView Abstraction { get; set; } = null!;
    }

    public sealed class UninjectableMediator : Mediator
    {
        /// <summary>
        /// Nothing in this test binds IDisposable, so injecting this mediator fails.
        /// </summary>
        [Inject]
        public IDisposable Missing { get; set; } = null!;
    }
}
