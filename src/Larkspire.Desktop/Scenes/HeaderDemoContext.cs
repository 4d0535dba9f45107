using com.quorvane.larkspire.app.bindings;
using com.quorvane.larkspire.mvcs.dailyGift.config;
using com.quorvane.larkspire.mvcs.dailyGift.model.api;
using com.quorvane.larkspire.mvcs.dailyGift.model.impl;
using com.quorvane.larkspire.mvcs.game.config;
using com.quorvane.larkspire.mvcs.game.view;
using com.quorvane.larkspire.mvcs.game.view.ui.renderer;
using com.quorvane.larkspire.mvcs.inbox.model.api;
using com.quorvane.larkspire.mvcs.inbox.model.impl;
using Larkspire.Injection;

namespace Larkspire.Desktop.Scenes;

/// <summary>
/// The header demo's one context: the root's models and signals as an offline run binds them, and what the game
/// scene adds for the header: the letters, the daily gift with its signal, the inbox signals and the header's mediator.
/// </summary>
internal sealed class HeaderDemoContext : Context
{
    public HeaderDemoContext(IContextView view)
        : base(view)
    {
    }

    protected override void mapBindings()
    {
        base.mapBindings();
        var table = new RootBindingTable(this, isMock: true);
        foreach (var unit in RootBindingUnits.All)
        {
            unit.Models(table);
            unit.Signals(table);
        }

        injectionBinder.Bind<ILetterModel>().To<LetterModel>().ToSingleton();
        injectionBinder.Bind<IDailyGiftModel>().To<DailyGiftModel>().ToSingleton();
        injectionBinder.Bind<DailyGiftInstanceUpdatedSignal>().To<DailyGiftInstanceUpdatedSignal>().ToSingleton();
        injectionBinder.Bind<InboxUpdatedSignal>().To<InboxUpdatedSignal>().ToSingleton();
        injectionBinder.Bind<InboxUnreadCountChangedSignal>().To<InboxUnreadCountChangedSignal>().ToSingleton();
        mediationBinder.Bind<HeaderView>().To<HeaderViewMediator>();
    }
}
