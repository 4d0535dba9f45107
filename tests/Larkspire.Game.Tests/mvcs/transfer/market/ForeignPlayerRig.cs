/*
 * Runs a real TransferFieldPlayerDetailMediator against a profile panel, so that tests can look at
 * buttons, dialogs and opened screens without the rest of the game. The constructor loads the
 * texts, fills the models, hands the mediator its collaborators and only then calls OnRegister. A
 * test changes the public models first, calls Show to select a player, and then reads Bar,
 * Dialogs, Opened or DesignEvents. The text table is static state shared by the process, which is
 * why the rig resets it both on construction and on disposal. StatedManagerActions can replace the
 * manager-action model when a test needs a fixed state.
 */
using System.Text;
using com.quorvane.larkspire.mvcs.club.model.impl;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.model.impl;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.impl;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.game.config;
using com.quorvane.larkspire.mvcs.game.view.ui;
using com.quorvane.larkspire.mvcs.league.model.impl;
using com.quorvane.larkspire.mvcs.loan.model.impl;
using com.quorvane.larkspire.mvcs.managerSkills.model.api;
using com.quorvane.larkspire.mvcs.managerSkills.model.impl;
using com.quorvane.larkspire.mvcs.managerSkills.model.vo;
using com.quorvane.larkspire.mvcs.player.model.impl;
using com.quorvane.larkspire.mvcs.player.model.vo;
using com.quorvane.larkspire.mvcs.relationship.model.impl;
using com.quorvane.larkspire.mvcs.season.model.impl;
using com.quorvane.larkspire.mvcs.season.model.vo;
using com.quorvane.larkspire.mvcs.squad.view;
using com.quorvane.larkspire.mvcs.transfer.config;
using com.quorvane.larkspire.mvcs.transfer.model.impl;
using com.quorvane.larkspire.mvcs.transfer.view;
using com.quorvane.larkspire.ui;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Ui;
using Larkspire.Game.Tests.mvcs.game.view.ui;
using Larkspire.Game.Tests.util;

namespace Larkspire.Game.Tests.mvcs.transfer.market;

/// <summary>
/// The transfers screen's profile of a foreign player driven by its mediator over real models, a pinned clock,
/// recorded dialogs and a table in which each text is its key followed by its parameter (two for the direct purchase).
/// </summary>
internal sealed class ForeignPlayerRig : IDisposable
{
    /// <summary>
    /// Names the account behind both MyClub and Players.MyPlayer; a negotiation counts as the
    /// user's own only when its initiatorId equals this.
    /// </summary>
    public const string MyAccount = "5a0000000000000000000a01";

    public readonly PinnedGameClock Clock = new();
    public readonly RecordedDialogs Dialogs = new();
    public readonly ClubVO MyClub = new() { id = "6b0000000000000000000b01", name = "Larkspire FC", player = new PlayerVO { id = MyAccount }, updateTimeStamp = 1 };
    /// <summary>
    /// The default owner of players made by Player(), distinct from MyClub so that they count as
    /// foreign.
    /// </summary>
    public readonly ClubVO Seller = new() { id = "6b0000000000000000000b02", name = "Quarry Rovers", isNpc = true, updateTimeStamp = 1 };
    public readonly NegotiationModel Negotiations = new();
    public readonly TransferScoutingModel Scouting = new();
    public readonly RelationshipModel Relationships = new();
    public readonly FieldPlayerModel FieldPlayers = new();
    public readonly ConfigurationModel Configuration = new();
    public readonly PlayerModel Players = new();
    public readonly FieldPlayerSelectedSignal Selected = new();
    public readonly NegotiationsUpdatedSignal NegotiationsUpdated = new();
    public readonly ScoutedTransferFieldPlayerUpdatedSignal ScoutingUpdated = new();
    public readonly SwitchMenuSignal SwitchMenu = new();
    /// <summary>
    /// Filled by a listener on SwitchMenu, in dispatch order, so an empty list means no screen was
    /// requested.
    /// </summary>
    public readonly List<ContentChangeData> Opened = [];
    public readonly List<(string Name, float Value)> DesignEvents = [];

    public ForeignPlayerRig(IManagerActionModel? actions = null, params string[] keys)
    {
        // Texts left by an earlier test would otherwise still be in the static table when this rig
        // loads its own.
        Localization.ResetForTests();
        var table = new StringBuilder("KEY,English\n");
        foreach (var key in keys)
        {
            // The key "a" gives the row "a,a {0}", and a direct purchase key "k" gives "k,k
            // {0}|{1}". Nothing is quoted, so a key must not contain a comma or a line break. A
            // text shown without a parameter keeps its literal "{0}", which the tests expect in
            // headlines.
            table.Append(key).Append(',').Append(key).Append(key.Contains("direct_purchase", StringComparison.Ordinal) ? " {0}|{1}\n" : " {0}\n");
        }

        Localization.LoadCSV(Encoding.UTF8.GetBytes(table.ToString()), false);
        // One ClubModel serves both the field player model and the mediator, so they agree on
        // which club is the user's.
        var clubs = new ClubModel { MyClub = MyClub };
        FieldPlayers.clubModel = clubs;
        FieldPlayers.relationshipModel = Relationships;
        FieldPlayers.configurationModel = Configuration;
        FieldPlayers.loanModel = new LoanModel();
        // Player() yields strength 71 and age 24, which stays clear of these limits. Tests cross
        // them on purpose: strength 95 makes a star, while age 19 with potential 99 makes a top
        // talent.
        FieldPlayers.balancing = new FieldPlayerBalancingVO { starPlayerStrengthThreshold = 90, topTalentFieldPlayerMaxAge = 21, topTalentFieldPlayerMinTalent = 95 };
        Players.MyPlayer = new PlayerVO { id = MyAccount };
        var content = new SceneObject("Content");
        Profile = SquadTemplate.ProfilePanel(content, UiStyleAtlas.Build(), false);
        SwitchMenu.AddListener(Opened.Add);
        Mediator = Profile.SceneObject.AddComponent<TransferFieldPlayerDetailMediator>();
        // The collaborators are assigned by hand here, ahead of OnRegister; one added to the
        // mediator later has to be assigned in this block too.
        Mediator.View = Profile;
        Mediator.FieldPlayerSelectedSignal = Selected;
        Mediator.FieldPlayerUpdateSignal = new FieldPlayerUpdatedSignal();
        Mediator.LoadClubSignal = new LoadClubSignal();
        Mediator.ClubUpdatedSignal = new ClubUpdatedSignal();
        Mediator.ClubModel = clubs;
        Mediator.FieldPlayerModel = FieldPlayers;
        Mediator.switchMenuSignal = SwitchMenu;
        Mediator.negotiationModel = Negotiations;
        Mediator.loadMyNegotiationsSignal = new LoadMyNegotiationsSignal();
        Mediator.negotiationsUpdatedSignal = NegotiationsUpdated;
        Mediator.trackGameAnalyticsDesignEventSignal = new TrackGameAnalyticsDesignEventSignal();
        // Keeps name and value together, so a test can check both that an event was sent and how
        // many times.
        Mediator.trackGameAnalyticsDesignEventSignal.AddListener((name, value) => DesignEvents.Add((name, value)));
        Mediator.playerModel = Players;
        Mediator.seasonModel = new SeasonModel { Current = new SeasonVO { id = "5e0000000000000000000e01" } };
        Mediator.leagueModel = new LeagueModel();
        Mediator.transferScoutingModel = Scouting;
        Mediator.scoutTransferFieldPlayerSignal = new ScoutTransferFieldPlayerSignal();
        Mediator.finishScoutTransferFieldPlayerSignal = new FinishScoutTransferFieldPlayerSignal();
        Mediator.scoutedTransferFieldPlayerUpdatedSignal = ScoutingUpdated;
        // Without a stated model a fresh ManagerActionModel is used, and too much competition then
        // ends in the plain refusal.
        Mediator.managerActionModel = actions ?? new ManagerActionModel();
        Mediator.configurationModel = Configuration;
        Mediator.relationshipModel = Relationships;
        Mediator.messageFactory = Dialogs;
        Mediator.OnRegister();
        // Runs one frame with no time passing, so the clock still stands at its pinned start when
        // the test begins.
        Clock.Engine.Step(0f);
    }

    public FieldPlayerProfileView Profile { get; }

    public TransferFieldPlayerDetailMediator Mediator { get; }

    public UIForeignFieldPlayerActionButtons Bar => Profile.foreignActions!;

    /// <summary>
    /// Builds a new object on every call, though with the same id, so two calls give equal ids but
    /// different references. The defaults pass the checks before a negotiation: 24 of 34 years,
    /// sellable, no lockdown, no loan.
    /// </summary>
    public FieldPlayerVO Player(Action<FieldPlayerVO>? change = null)
    {
        var player = new FieldPlayerVO
        {
            id = "6a00000000000000000000a1", firstName = "Milo", lastName = "Varga", club = Seller, age = 24, maxAge = 34, strength = 71f,
            marketValue = 4_000_000, transferFee = 5_000_000, isSellable = true, bestPosition = FieldPlayerPosition.striker, updateTimeStamp = 1,
        };
        // Runs last, so the caller's changes win over the defaults.
        change?.Invoke(player);
        return player;
    }

    /// <summary>
    /// Selects the player as the screen would, then runs a frame of zero length. Models must be
    /// arranged before this call if the buttons are to reflect them.
    /// </summary>
    public void Show(FieldPlayerVO player)
    {
        Selected.Dispatch(player);
        Clock.Engine.Step(0f);
    }

    public void Dispose()
    {
        Clock.Dispose();
        Localization.ResetForTests();
    }
}

/// <summary>A manager-action model whose every action stands in one state, at a price of 10 points.</summary>
internal sealed class StatedManagerActions(ManagerActionState state, bool priced = true) : BaseModel<ManagerActionVO>, IManagerActionModel
{
    /// <summary>
    /// Prices a single action type; with priced set to false the list is empty and the lookup below
    /// fails for any type.
    /// </summary>
    public ManagerActionPropertyVO[]? Properties { get; set; } =
        priced ? [new ManagerActionPropertyVO { type = ManagerActionType.negotiatePlayerWithCompetition, managerPoints = 10 }] : [];

    public bool TryGetPropertyByType(ManagerActionType type, out ManagerActionPropertyVO property)
    {
        // The out value is never null: a missing type, or a null list, yields an empty property
        // together with the result false.
        property = Properties?.FirstOrDefault(p => p.type == type) ?? new ManagerActionPropertyVO();
        return Properties?.Any(p => p.type == type) == true;
    }

    /// <summary>
    /// Ignores both the type and the season, so the answer does not depend on what the mediator
    /// asks about.
    /// </summary>
    public ManagerActionState GetManagerActionState(ManagerActionType type, SeasonVO? season) => state;
}
