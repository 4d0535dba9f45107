/*
 * Checks what the rows of RootBindingTable put into the first context's binders. Rows are written
 * on an OfflineSceneContext, the first context of a fresh run, then a SecondSceneContext is made
 * and both are asked for the same keys. The same object from both means one shared instance, while
 * a key the second context does not know has stayed with the root.
 */
using com.quorvane.larkspire.app.bindings;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.common.model.impl;
using com.quorvane.larkspire.mvcs.inbox.model.api;
using com.quorvane.larkspire.mvcs.inbox.model.impl;
using com.quorvane.larkspire.mvcs.inbox.model.vo;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.mvcs.player.model.vo;

namespace Larkspire.Game.Tests.app;

[Collection(RootRunCollection.Name)]
public sealed class RootBindingTableTests : IDisposable
{
    private readonly RootRun run = new();

    public void Dispose() => run.Dispose();

    [Fact]
    public void Each_kind_of_row_makes_the_binding_the_root_shares_or_keeps()
    {
        var root = new OfflineSceneContext(RootRun.View("game"), run.Journal);
        var table = new RootBindingTable(root, isMock: true);
        var value = new ContextDataModel<string>();

        table.Model<IModel<PlayerVO>, BaseModel<PlayerVO>>();
        table.PlainModel<IModel<MatchVO>, BaseModel<MatchVO>>();
        table.SharedValue<IContextDataModel<string>>(value);
        table.Named<IModel<LetterVO>, BaseModel<LetterVO>>("Flags");
        table.Mediator<ProbeView, ProbeMediator>();
        var later = new SecondSceneContext(RootRun.View("later"), run.Journal);

        Assert.Same(root.injectionBinder.GetInstance<IModel<PlayerVO>>(), later.injectionBinder.GetInstance<IModel<PlayerVO>>());
        // A plain row builds a new object per request, so even two requests to the root differ.
        Assert.NotSame(root.injectionBinder.GetInstance<IModel<MatchVO>>(), root.injectionBinder.GetInstance<IModel<MatchVO>>());
        Assert.False(later.injectionBinder.HasBinding(typeof(IModel<MatchVO>)));
        Assert.Same(value, later.injectionBinder.GetInstance<IContextDataModel<string>>());
        Assert.Same(root.injectionBinder.GetInstance<IModel<LetterVO>>("Flags"), later.injectionBinder.GetInstance<IModel<LetterVO>>("Flags"));
        // The named row answers under Flags; asking the later context for the type without a name
        // finds nothing.
        Assert.False(later.injectionBinder.HasBinding(typeof(IModel<LetterVO>)));
        Assert.Equal(typeof(ProbeMediator), root.mediationBinder.GetBinding(typeof(ProbeView))!.MediatorType);
        // The pairing of view and mediator stays with the context that bound it.
        Assert.Null(later.mediationBinder.GetBinding(typeof(ProbeView)));
        Assert.True(table.IsMock);
        Assert.True(root.injectionBinder.GetBinding<SwitchMenuSignal>()!.IsCrossContext);
    }

    [Fact]
    public void A_consolation_check_is_one_shared_instance_under_the_name_of_its_reason()
    {
        var root = new OfflineSceneContext(RootRun.View("game"), run.Journal);
        var table = new RootBindingTable(root, isMock: true);

        // The binding's name is the text of the enum value, so ConsolationChecks.RedCards is found
        // under "RedCards".
        table.ConsolationCheck<RedCardsProbeCheck>(ConsolationChecks.RedCards);
        var later = new SecondSceneContext(RootRun.View("later"), run.Journal);

        Assert.Same(root.injectionBinder.GetInstance<IConsolationCheck>("RedCards"), later.injectionBinder.GetInstance<IConsolationCheck>("RedCards"));
        Assert.IsType<RedCardsProbeCheck>(later.injectionBinder.GetInstance<IConsolationCheck>("RedCards"));
        // The other reasons keep the root's own checks, each under its own name.
        Assert.IsType<InjuriesConsolationCheck>(later.injectionBinder.GetInstance<IConsolationCheck>("Injuries"));
        Assert.NotSame(later.injectionBinder.GetInstance<IConsolationCheck>("Injuries"), later.injectionBinder.GetInstance<IConsolationCheck>("RedCards"));
    }

    /// <summary>
    /// A type of its own lets the test tell that this row's check was resolved; Check and Cache do
    /// no work.
    /// </summary>
    private sealed class RedCardsProbeCheck : IConsolationCheck
    {
        public ConsolationChecks Type => ConsolationChecks.RedCards;

        public bool Check() => false;

        public void Cache()
        {
        }
    }
}
