/*
 * Provides the objects that negotiation commands are injected with, all sharing one injector, and
 * records what the commands do. The constructor binds the models and signals, creates the real
 * transfer service on top of them, attaches the journal listeners and fetches the records the
 * tests work with. A test binds the commands it needs on Commands, scripts replies with Answer or
 * Refuse, dispatches through Signal and steps Rig to deliver the replies. Signal listeners and
 * dialogs write to the same journal, so its order is the order in which things happened.
 */
using com.quorvane.larkspire.backend.messages;
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.club.model.impl;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.common.model.impl;
using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.impl;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.loan.model.impl;
using com.quorvane.larkspire.mvcs.managerSkills.model.api;
using com.quorvane.larkspire.mvcs.managerSkills.model.impl;
using com.quorvane.larkspire.mvcs.player.model.api;
using com.quorvane.larkspire.mvcs.player.model.impl;
using com.quorvane.larkspire.mvcs.relationship.model.impl;
using com.quorvane.larkspire.mvcs.season.model.api;
using com.quorvane.larkspire.mvcs.season.model.impl;
using com.quorvane.larkspire.mvcs.season.model.vo;
using com.quorvane.larkspire.mvcs.squad.config;
using com.quorvane.larkspire.mvcs.squad.model.api;
using com.quorvane.larkspire.mvcs.squad.model.impl;
using com.quorvane.larkspire.mvcs.squad.model.vo;
using com.quorvane.larkspire.mvcs.squadDynamic.config;
using com.quorvane.larkspire.mvcs.squadDynamic.model.api;
using com.quorvane.larkspire.mvcs.squadDynamic.model.impl;
using com.quorvane.larkspire.mvcs.squadDynamic.model.vo;
using com.quorvane.larkspire.mvcs.transfer.config;
using com.quorvane.larkspire.mvcs.transfer.model.api;
using com.quorvane.larkspire.mvcs.transfer.model.impl;
using com.quorvane.larkspire.mvcs.transfer.model.vo;
using com.quorvane.larkspire.mvcs.transfer.service.api;
using com.quorvane.larkspire.mvcs.transfer.service.impl.gamesparks;
using com.quorvane.larkspire.util;
using Larkspire.BackendClient;
using Larkspire.Game.Tests.backend.session;
using Larkspire.Game.Tests.mvcs.fieldPlayer;
using Larkspire.Injection;

namespace Larkspire.Game.Tests.mvcs.transfer.detail;

/// <summary>
/// The negotiation commands' world over a scripted backend: the real transfer service and models, the detail
/// screen's model with its live negotiation, and a journal of what the commands announced and showed.
/// </summary>
internal sealed class NegotiationRig : IDisposable
{
    public const string MyClubId = "6c0000000000000000000c01";
    public const string OtherClubId = "6c0000000000000000000c02";
    public const string PlayerId = "6a00000000000000000000a1";
    public const string NegotiationId = "6b00000000000000000000e1";
    public const string SeasonId = "6d00000000000000000000a9";

    public NegotiationRig()
    {
        // The timer is static state that outlives a test, so it is reset here and again in
        // Dispose. Test classes using the rig join the GameTimerTests collection, whose tests
        // xUnit does not run in parallel with each other.
        GameTimer.ResetForTests();
        // Created only for its effect on the client's messages; the instance itself is not kept.
        new ScriptMessageTypes(Rig.Backend.Client.Messages);
        // Built here and not in an initialiser because it needs Clubs, and an instance initialiser
        // cannot refer to another property. Sharing Clubs lets players and tests refer to the same
        // club records.
        FieldPlayers = new FieldPlayerModel
        {
            configurationModel = new ConfigurationModel(),
            loanModel = new LoanModel(),
            relationshipModel = new RelationshipModel(),
            clubModel = Clubs,
            balancing = new FieldPlayerBalancingVO { potential = [55, 55, 60, 65, 70, 75, 80, 85, 90, 95] },
        };
        var binder = Rig.Binder;
        FieldPlayerReaderBindings.Bind(binder, Clubs, FieldPlayers);
        // One instance stands behind both interfaces, so a negotiation stored through either is
        // found through the other.
        binder.Bind<IModel<NegotiationVO>>().ToValue(Negotiations);
        binder.Bind<INegotiationModel>().ToValue(Negotiations);
        binder.Bind<IManagerActionModel>().ToValue(ManagerActions);
        // The binder already has a message factory, which must be unbound before the recording one
        // can take its place.
        binder.Unbind<IUiMessageFactory>();
        binder.Bind<IUiMessageFactory>().ToValue(Dialogs);
        binder.Bind<FieldPlayerUpdatedSignal>().ToValue(FieldPlayerUpdated);
        binder.Bind<FieldPlayerSoldSignal>().ToValue(new FieldPlayerSoldSignal());
        binder.Bind<UpdateFieldPlayerTransferListStatusSignal>().ToValue(new UpdateFieldPlayerTransferListStatusSignal());
        binder.Bind<NegotiationUpdatedSignal>().ToValue(NegotiationUpdated);
        binder.Bind<IFieldPlayerDetailModel>().ToValue(Detail);
        binder.Bind<ISeasonModel>().ToValue(Seasons);
        binder.Bind<ITransferModel>().ToValue(Transfers);
        binder.Bind<ISquadModel>().ToValue(Squads);
        binder.Bind<ISquadDynamicModel>().ToValue(SquadDynamics);
        binder.Bind<IDirectTransferModel>().ToValue(DirectTransfers);
        binder.Bind<IPlayerModel>().ToValue(Players);
        binder.Bind<IClubModel>().ToValue(Clubs);
        binder.Bind<OpenShopSignal>().ToValue(OpenShop);
        binder.Bind<SwitchMenuBackSignal>().ToValue(SwitchMenuBack);
        binder.Bind<UpdateDirectTransferCountForClubInititorAndOwnerSignal>().ToValue(CountChanged);
        binder.Bind<LoadDirectTransferCountSignal>().ToValue(LoadCount);
        // Created once the models and signals are bound, since its dependencies come from this
        // binder; it is bound itself only afterwards.
        Service = Rig.Create<GameSparksTransferService>();
        Service.CacheService.Init(1, "65a1b2c3d4e5f60718293a4b");
        binder.Bind<ITransferService>().ToValue(Service);
        // Uses the same injector, so commands receive the very instances that the tests inspect.
        Commands = new SignalCommandBinder { injectionBinder = binder };

        // Notes the numeric state and how many requests had gone out by then: "negotiation 1 after
        // 0 sent" means that state 1 was announced before anything was sent.
        NegotiationUpdated.AddListener(n => Journal.Add($"negotiation {(int)n.state} after {Rig.Transport.SentRequests.Count()} sent"));
        FieldPlayerUpdated.AddListener(p => Journal.Add("player updated"));
        OpenShop.AddListener(c => Journal.Add("shop " + c));
        SwitchMenuBack.AddListener(force => Journal.Add("back"));
        CountChanged.AddListener(() => Journal.Add("count changed"));
        LoadCount.AddListener(() => Journal.Add("load count"));
        // Hands over the shared list so that dialogs and signals appear in one order; with a list
        // of its own a dialog could not be placed between two signals.
        Dialogs.Journal = Journal;

        // The lookups here rely on GetById yielding a record for each id. Replies with the same id
        // later update these objects, which is why tests can hold on to them.
        MyClub = Clubs.GetById(MyClubId)!;
        Clubs.MyClub = MyClub;
        OtherClub = Clubs.GetById(OtherClubId)!;
        Player = FieldPlayers.GetById(PlayerId)!;
        Negotiation = Negotiations.GetById(NegotiationId)!;
        // Linked by hand, as no backend data has been read yet that could connect the two.
        Negotiation.fieldPlayer = Player;
        Detail.negotiation = Negotiation;
        Detail.fieldplayer = Player;
        Seasons.Current = new SeasonVO { id = SeasonId };
        // Starts as an empty list and not as null, so a signing has a list to add its player to.
        Squads.MySquad = new SquadVO { fieldPlayers = [] };
    }

    /// <summary>
    /// Initialised before the constructor body runs, like the other properties with an initialiser,
    /// so the body can rely on them.
    /// </summary>
    public ServiceRig Rig { get; } = new();

    public ClubModel Clubs { get; } = new();

    public FieldPlayerModel FieldPlayers { get; }

    public NegotiationModel Negotiations { get; } = new();

    public ManagerActionModel ManagerActions { get; } = new();

    public DialogJournal Dialogs { get; } = new();

    public FieldPlayerDetailModel Detail { get; } = new();

    public SeasonModel Seasons { get; } = new();

    /// <summary>
    /// Its update signal is private to this model: the constructor neither binds it nor listens to
    /// it, so changes of the transfers leave no journal entry.
    /// </summary>
    public TransferModel Transfers { get; } = new() { transfersUpdatedSignal = new TransfersUpdatedSignal() };

    public SquadModel Squads { get; } = new() { squadUpdatedSignal = new SquadUpdatedSignal() };

    public SquadDynamicModel SquadDynamics { get; } = new() { SquadDynamicUpdated = new SquadDynamicsUpdatedSignal() };

    public DirectTransferModel DirectTransfers { get; } = new();

    public PlayerModel Players { get; } = new() { updateSignal = new PlayerUpdatedSignal() };

    public FieldPlayerUpdatedSignal FieldPlayerUpdated { get; } = new();

    public NegotiationUpdatedSignal NegotiationUpdated { get; } = new();

    public OpenShopSignal OpenShop { get; } = new();

    public SwitchMenuBackSignal SwitchMenuBack { get; } = new();

    public UpdateDirectTransferCountForClubInititorAndOwnerSignal CountChanged { get; } = new();

    public LoadDirectTransferCountSignal LoadCount { get; } = new();

    public GameSparksTransferService Service { get; }

    public SignalCommandBinder Commands { get; }

    public List<string> Journal { get; } = [];

    public ClubVO MyClub { get; }

    public ClubVO OtherClub { get; }

    public FieldPlayerVO Player { get; }

    public NegotiationVO Negotiation { get; }

    public RecordingAnalytics Analytics => Rig.Analytics;

    /// <summary>
    /// Resolves the signal from the injector. One that the rig does not bind, such as
    /// InitFieldPlayerDetailSignal, becomes available once a test has bound a command to it on
    /// Commands.
    /// </summary>
    public T Signal<T>()
        where T : BaseSignal => Rig.Binder.GetInstance<T>();

    /// <summary>The event keys sent so far, in order.</summary>
    public List<string?> SentEvents => Rig.Transport.SentRequests.Select(request => request.Data.GetString("eventKey")).ToList();

    /// <summary>
    /// Scripts the reply for one event and wraps the data in "scriptData". It has to be set up
    /// before the rig is stepped past the request.
    /// </summary>
    public void Answer(string eventKey, BackendData scriptData) => Rig.Transport.WhenEvent(eventKey).Reply(new RequestData().AddObject("scriptData", scriptData));

    /// <summary>
    /// Scripts an error reply for one event; the code travels as a number, so a command can tell
    /// 9004 from 500 and choose its dialog.
    /// </summary>
    public void Refuse(string eventKey, int code) =>
        Rig.Transport.WhenEvent(eventKey).Error(new RequestData().AddNumber("ErrorCode", code).AddString("error", "refused"));

    /// <summary>
    /// Builds the wrapped form of an id, {"$oid":"..."}, which requests and replies use for
    /// references.
    /// </summary>
    public static RequestData Oid(string id) => new RequestData().AddString("$oid", id);

    /// <summary>
    /// Returns a new object on each call, so a test may add fields to it. It names no state, and
    /// the step tests expect the provisional state to stand after such a reply.
    /// </summary>
    public static RequestData NegotiationData() => new RequestData().AddObject("_id", Oid(NegotiationId)).AddObject("fieldPlayerId", Oid(PlayerId));

    public static RequestData PlayerData(string clubId) => new RequestData().AddObject("_id", Oid(PlayerId)).AddObject("clubId", Oid(clubId)).AddNumber("salary", 2_500_000);

    public void Dispose()
    {
        // The service is finished while the rig below it still exists; the timer is reset last,
        // after everything that may have used it.
        Service.Finish();
        Rig.Dispose();
        GameTimer.ResetForTests();
    }
}

/// <summary>Notes each dialog in the journal as "kind headline|body"; it shows nothing and keeps the button callbacks.</summary>
internal sealed class DialogJournal : IUiMessageFactory
{
    /// <summary>
    /// Can be replaced so that the rig can pass in its own journal; entries written before that
    /// stay in the old list.
    /// </summary>
    public List<string> Journal { get; set; } = [];

    /// <summary>
    /// Holds the callbacks of error messages that came with one, in the order shown; nothing runs
    /// until a test calls them.
    /// </summary>
    public List<Action> Callbacks { get; } = [];

    public AbstractUiMessage? ShowDefaultErrorMessage(string errorMessage, string? headline, Action? callback, bool isBlocking)
    {
        // A null headline gives "error |body", with the bar kept so that both parts stay apart.
        Journal.Add($"error {headline}|{errorMessage}");
        if (callback is not null)
        {
            Callbacks.Add(callback);
        }

        return null;
    }

    public AbstractUiMessage? ShowDefaultInfoMessage(string infoMessage, string? headline, Action? callback)
    {
        // The callback of an info message is not kept, so a test cannot press it.
        Journal.Add($"info {headline}|{infoMessage}");
        return null;
    }

    /// <summary>
    /// Questions leave no journal entry, and neither of their callbacks is stored or run.
    /// </summary>
    public AbstractUIDecision? ShowDefaultDecisionMessage(string question, string headline, string? customOkKey, string? customAbortKey,
        Action? confirmCallback, Action? cancelCallback, bool isRewardAction) => null;
}
