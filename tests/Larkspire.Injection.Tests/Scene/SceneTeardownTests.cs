/*
 * Covers what still works while a screen is being torn down by a signal that its own mediator or
 * the root context dispatches. Screen builds a context view with one child view, and
 * SwitchBackSignal is shared with the root so that a root listener can destroy that screen in the
 * middle of a dispatch. Deferred destruction leaves the context usable until the engine steps;
 * immediate destruction removes it before the next listener runs.
 */
using Larkspire.Engine;
using Larkspire.Injection.Tests.Support;

namespace Larkspire.Injection.Tests.Scene;

[Collection(RunStateCollection.Name)]
public sealed class SceneTeardownTests : IDisposable
{
    /// <summary>
    /// Bound cross-context in the root, so the mediator in the screen's context receives the same
    /// signal instance that the root's listeners are attached to.
    /// </summary>
    private readonly SceneFixture scene = new(c => c.injectionBinder.Bind<SwitchBackSignal>().ToSingleton().CrossContext());

    [Fact]
    public void Screen_closed_at_end_of_frame_still_runs_its_own_signal_sent_in_the_same_call()
    {
        var screen = Screen(c =>
        {
            // Nothing else in this test maps SendOfferSignal, so binding a command to it is also
            // what lets OfferMediator have it injected.
            c.commandBinder.Bind<SendOfferSignal>().To<SendOfferCommand>();
            c.mediationBinder.Bind<OfferView>().To<OfferMediator>();
        });
        scene.Root.injectionBinder.GetInstance<SwitchBackSignal>().AddListener(() => EngineObject.Destroy(screen.SceneObject));
        var mediator = (OfferMediator)screen.SceneObject.Transform.GetChild(0).SceneObject.GetComponent<OfferView>()!.Mediator!;

        mediator.SendOffer();
        // Taken before the step, while the screen still exists, so that the context can be checked
        // on both sides of the destruction.
        var contextAfterCall = screen.Context!;

        Assert.Equal("offer sent", scene.Journal.ToString());
        Assert.False(contextAfterCall.IsRemoved);
        scene.Engine.Step();
        Assert.True(contextAfterCall.IsRemoved);
        Assert.True(mediator.IsRemoved);
    }

    [Fact]
    public void Overlay_destroyed_at_once_inside_a_dispatch_loses_its_context_and_mediator_there()
    {
        var overlay = Screen(c =>
        {
            // No command is bound here, but OfferMediator requires this signal, so it must be
            // mapped for the mediator to be created.
            c.injectionBinder.Bind<SendOfferSignal>().ToSingleton();
            c.mediationBinder.Bind<OfferView>().To<OfferMediator>();
        });
        var context = overlay.Context!;
        var signal = scene.Root.injectionBinder.GetInstance<SwitchBackSignal>();
        signal.AddListener(() => EngineObject.DestroyImmediate(overlay.SceneObject));
        // Runs after the destroying listener within the same dispatch. The journal therefore holds
        // "mediator removed" from OnRemove, followed by "removed" from this check.
        signal.AddListener(() => scene.Journal.Add(context.IsRemoved ? "removed" : "alive"));

        signal.Dispatch();

        Assert.Equal("mediator removed removed", scene.Journal.ToString());
        Assert.Empty(scene.Reports);
    }

    public void Dispose() => scene.Dispose();

    private Bootstrap Screen(Action<Context> map)
    {
        var root = SceneFixture.Inactive("screen");
        var bootstrap = root.AddComponent<Bootstrap>();
        bootstrap.Script = new ContextScript { Map = map };
        SceneFixture.Child("offer", root).AddComponent<OfferView>();
        root.SetActive(true);
        return bootstrap;
    }

    public sealed class SwitchBackSignal : Signal;

    public sealed class SendOfferSignal : Signal;

    public sealed class OfferView : View;

    public sealed class OfferMediator : Mediator
    {
        [Inject]
        public SwitchBackSignal SwitchBack { get; set; } = null!;

        [Inject]
        public SendOfferSignal SendOfferSignal { get; set; } = null!;

        [Inject]
        public Journal Journal { get; set; } = null!;

        public void SendOffer()
        {
            // The order is the point: this dispatch requests the screen's destruction, and the
            // next one must still reach the command in the screen's context.
            SwitchBack.Dispatch();
            SendOfferSignal.Dispatch();
        }

        public override void OnRemove() => Journal.Add("mediator removed");
    }

    public sealed class SendOfferCommand : Command
    {
        [Inject]
        public Journal Journal { get; set; } = null!;

        public override void Execute() => Journal.Add("offer sent");
    }
}
