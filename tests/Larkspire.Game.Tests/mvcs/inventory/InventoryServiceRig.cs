/*
 * Builds a GameSparksInventoryService on a scripted backend and exposes the models it fills, so
 * that tests can prepare records beforehand and inspect the same objects afterwards. The
 * constructor puts the models and the update signal into the inner ServiceRig's binder, registers
 * the script message types, creates the service and then sets the own player. Tests script replies
 * through Rig, call Service and let the rig step. Dispose ends the service before the rig it runs
 * on.
 */
using com.quorvane.larkspire.backend.messages;
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.club.model.impl;
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.common.model.impl;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.api;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.impl;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.game.model.vo;
using com.quorvane.larkspire.mvcs.inventory.config;
using com.quorvane.larkspire.mvcs.inventory.model.api;
using com.quorvane.larkspire.mvcs.inventory.model.impl;
using com.quorvane.larkspire.mvcs.inventory.model.vo;
using com.quorvane.larkspire.mvcs.inventory.service.api;
using com.quorvane.larkspire.mvcs.inventory.service.impl.gamesparks;
using com.quorvane.larkspire.mvcs.livematch.model.api;
using com.quorvane.larkspire.mvcs.livematch.model.impl;
using com.quorvane.larkspire.mvcs.player.model.api;
using com.quorvane.larkspire.mvcs.player.model.impl;
using Larkspire.Game.Tests.backend.session;

namespace Larkspire.Game.Tests.mvcs.inventory;

/// <summary>The inventory's backend service on a scripted backend, with the models its readers fill and the own account.</summary>
internal sealed class InventoryServiceRig : IDisposable
{
    public const string PlayerId = "65a1b2c3d4e5f60718293a4c";

    /// <summary>
    /// Property initialisers run before this body, so the models already exist here. They are bound
    /// before Rig.Create so that the service and its readers work on these objects and not on
    /// others.
    /// </summary>
    public InventoryServiceRig()
    {
        var binder = Rig.Binder;
        binder.Bind<IModel<InventoryItemVO>>().ToValue(Items);
        binder.Bind<IModel<BoosterPackVO>>().ToValue(Packs);
        binder.Bind<IModel<BoosterPackInstanceVO>>().ToValue(PackInstances);
        binder.Bind<IModel<InventoryItemInstanceVO>>().ToValue(ItemInstances);
        binder.Bind<IInventoryModel>().ToValue(Inventories);
        binder.Bind<IPlayerModel>().ToValue(Players);
        binder.Bind<IFieldPlayerModel>().ToValue(FieldPlayers);
        binder.Bind<IClubModel>().ToValue(new ClubModel());
        binder.Bind<IMatchModel>().ToValue(new MatchModel());
        binder.Bind<IConfigurationModel>().ToValue(Configuration);
        // A singleton, because the signal the service dispatches has to be the one Updated hands
        // to a test's listener.
        binder.Bind<InventoryUpdatedSignal>().ToSingleton();
        // Constructed for its effect on the client's messages; the object itself is not kept.
        new ScriptMessageTypes(Rig.Backend.Client.Messages);
        Service = Rig.Create<GameSparksInventoryService>();
        binder.Bind<IInventoryService>().ToValue(Service);
        // The player model is still empty here, and GetById supplies the record for the id, which
        // then becomes the own account.
        Players.MyPlayer = Players.GetById(PlayerId);
    }

    public ServiceRig Rig { get; } = new();

    public BaseModel<InventoryItemVO> Items { get; } = new();

    public BoosterPackModel Packs { get; } = new();

    public BaseModel<BoosterPackInstanceVO> PackInstances { get; } = new();

    public BaseModel<InventoryItemInstanceVO> ItemInstances { get; } = new();

    public InventoryModel Inventories { get; } = new();

    public PlayerModel Players { get; } = new();

    public FieldPlayerModel FieldPlayers { get; } = new() { balancing = new FieldPlayerBalancingVO() };

    /// <summary>
    /// The refund starts at 99 so that a change by the catalogue reader is visible: reading a
    /// catalogue that has no refund leaves 0.
    /// </summary>
    public ConfigurationModel Configuration { get; } = new() { GameConfiguration = new GameConfigurationVO { unstackableItemRefund = 99 } };

    public GameSparksInventoryService Service { get; }

    public InventoryUpdatedSignal Updated => Rig.Binder.GetInstance<InventoryUpdatedSignal>();

    public void Dispose()
    {
        Service.Finish();
        Rig.Dispose();
    }
}
