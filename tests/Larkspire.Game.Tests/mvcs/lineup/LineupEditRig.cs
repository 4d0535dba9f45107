/*
 * Builds a small injection container with the real lineup model and commands around a recording
 * backend, so that tests can dispatch edits and decide the answer to each save. The constructor
 * binds services and signals first, then commands, then fills the models, and last starts counting
 * lineup signals and reloads. A dispatched edit changes Lineup and puts a save into
 * StandInLineupService, where accepting it stores a snapshot and refusing it runs the error
 * callback. A reload writes the last snapshot back into the same lineup record, so Lineup stays
 * the object to look at throughout.
 */
using com.quorvane.larkspire.mvcs.analytics.service.api;
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.club.model.impl;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.common.model.impl;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.game.model.api;
using com.quorvane.larkspire.mvcs.game.model.impl;
using com.quorvane.larkspire.mvcs.game.service.api;
using com.quorvane.larkspire.mvcs.inventory.model.vo;
using com.quorvane.larkspire.mvcs.lineup.config;
using com.quorvane.larkspire.mvcs.lineup.controller;
using com.quorvane.larkspire.mvcs.lineup.model.vo;
using com.quorvane.larkspire.mvcs.squad.model.api;
using com.quorvane.larkspire.mvcs.squad.model.impl;
using com.quorvane.larkspire.mvcs.squad.model.vo;
using Larkspire.Game.Tests.backend.session;
using Larkspire.Game.Tests.mvcs.common.controller;
using Larkspire.Injection;

namespace Larkspire.Game.Tests.mvcs.lineup;

/// <summary>
/// The lineup commands over the real lineup model, with a backend stand-in that keeps the last lineup it accepted
/// and, on a load, refills the model's own record from it as the lineup reader does. Saves wait until answered.
/// </summary>
internal sealed class LineupEditRig
{
    /// <summary>
    /// Eleven in the slots, two on the bench and one without a place, so that position none is
    /// covered as well.
    /// </summary>
    public const int Squad = 14;

    public LineupEditRig()
    {
        Injection.Bind<IInjectionBinder>().ToValue(Injection);
        Injection.Bind<IAnalyticsService>().ToValue(Analytics);
        Injection.Bind<IUiMessageFactory>().ToValue(Dialogs);
        Injection.Bind<IClubModel>().ToValue(Clubs);
        Injection.Bind<ISquadModel>().ToValue(Squads);
        Injection.Bind<IModel<FormationVO>>().ToValue(Formations);
        Injection.Bind<ILineupService>().ToValue(Backend);
        // Signals are singletons because the dispatcher, the listeners and the command binder must
        // all meet on one instance.
        Injection.Bind<LineupUpdatedSignal>().ToSingleton();
        Injection.Bind<FieldPlayerUpdatedSignal>().ToSingleton();
        Injection.Bind<LoadLineupByClubSignal>().ToSingleton();
        // Also a singleton: Model resolves it on each access and must find the lineup that was
        // added here.
        Injection.Bind<ILineupModel>().To<LineupModel>().ToSingleton();
        Commands = new SignalCommandBinder { injectionBinder = Injection };
        Commands.Bind<AddPlayerToSlotSignal>().To<AddFieldPlayerToSlotCommand>();
        Commands.Bind<AddPlayerToBenchSignal>().To<AddFieldPlayerToBenchCommand>();
        Commands.Bind<RemovePlayerFromSlotSignal>().To<RomveFieldPlayerFromSlotCommand>();
        Commands.Bind<RemoveAllFieldplayersFromLineupSignal>().To<RemoveAllFieldPlayersFromLineupCommand>();
        Commands.Bind<ChangeFormationSignal>().To<ChangeFormationCommand>();
        // The formations come before the lineup, whose slots refer to their positions. The backend
        // throws if asked for formations, so this relies on Formations being filled below.
        Commands.Bind<LoadLineupByClubSignal>().To<LoadFormationsCommand>().To<LoadLineupByClubCommand>().InSequence();
        Commands.Bind<SetTeamSkillForLineupSignal>().To<SetTeamSkillForLineupCommand>();
        // Resolving the model here creates it, so the bindings it needs must already stand above
        // this line.
        Backend.Model = Model;

        // Slot i gets position 1 + ((i + shift) % 12): slot 0 is 2 with shift 1 and 3 with shift
        // 2, and slot 10 is 12 and then wraps to 1. Within a formation no two slots share a
        // position, so a player who changes slot must also change position.
        Formation = Formation442("formationId_442", 1);
        OtherFormation = Formation442("formationId_433", 2);
        Formations.Add(Formation);
        Formations.Add(OtherFormation);
        Clubs.MyClub = Club;
        Players = [.. Enumerable.Range(0, Squad).Select(Player)];
        // The squad gets its own list of the same player objects, so a position changed by a
        // command is seen through Players too.
        Squads.Add(new SquadVO { id = Club.id, fieldPlayers = [.. Players], updateTimeStamp = 1 });
        Lineup = new LineupVO
        {
            id = "5e0000000000000000000001",
            club = Club,
            formation = Formation,
            slots = [.. Enumerable.Range(0, 11).Select(i => new LineupSlotVO { formationSlot = Formation.positions[i], fieldPlayer = Players[i] })],
            bench = [Players[11], Players[12], null, null, null],
            updateTimeStamp = 1,
        };
        Model.Add(Lineup);
        // Expected reads Lineup, so the positions can be set only once the lineup exists.
        foreach (var player in Players)
        {
            player.position = Expected(player);
        }

        // Gives the backend a first snapshot; without one, the reload after a refused first edit
        // would throw on the empty stored value.
        Backend.Accept(Lineup);
        // Listening starts last, so the setup above is not counted.
        Injection.GetInstance<LineupUpdatedSignal>().AddListener(_ => LineupSignals++);
        Injection.GetInstance<LoadLineupByClubSignal>().AddListener(club => Reloads.Add(club));
    }

    public InjectionBinder Injection { get; } = new();

    public SignalCommandBinder Commands { get; }

    public RecordingAnalytics Analytics { get; } = new();

    public ScriptedDialogs Dialogs { get; } = new();

    public ClubModel Clubs { get; } = new();

    public SquadModel Squads { get; } = new();

    public BaseModel<FormationVO> Formations { get; } = new();

    public StandInLineupService Backend { get; } = new();

    public ILineupModel Model => Injection.GetInstance<ILineupModel>();

    public ClubVO Club { get; } = new() { id = "5c0000000000000000000001", name = "Larks", updateTimeStamp = 1 };

    public FormationVO Formation { get; }

    public FormationVO OtherFormation { get; }

    public FieldPlayerVO[] Players { get; }

    public LineupVO Lineup { get; }

    public int LineupSignals { get; set; }

    public List<ClubVO> Reloads { get; } = [];

    /// <summary>The lineup as player numbers: the eleven slots, then the bench, "-" for an empty place.</summary>
    public string Describe() =>
        string.Join(" ", Lineup.slots.Select(slot => Number(slot?.fieldPlayer))) + " | " + string.Join(" ", Lineup.bench.Select(Number));

    /// <summary>
    /// The index in Players serves as the player's number. A player from outside the squad would
    /// show as -1, not as "-".
    /// </summary>
    public string Number(FieldPlayerVO? player) => player is null ? "-" : Array.IndexOf(Players, player).ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>True when every squad player's position is the one his place in the lineup gives.</summary>
    public string WrongPositions() => string.Join(",", Players.Where(player => player.position != Expected(player)).Select(Number));

    /// <summary>
    /// The signal is taken from the injector, since only that instance has the commands and
    /// listeners attached.
    /// </summary>
    public void Dispatch<TSignal, T1>(T1 first)
        where TSignal : Signal<T1>, new() => Injection.GetInstance<TSignal>().Dispatch(first);

    public void Dispatch<TSignal, T1, T2>(T1 first, T2 second)
        where TSignal : Signal<T1, T2>, new() => Injection.GetInstance<TSignal>().Dispatch(first, second);

    /// <summary>A tactic skill item that the team skill below requires.</summary>
    public static FieldPlayerSkillVo Wall() => new() { type = FieldPlayerSkill.tacticSkill3, item = new InventoryItemVO { id = "wall", type = InventoryItemType.tacticSkill } };

    /// <summary>
    /// The required id is that of the item in Wall; the two must stay equal for the skill to be
    /// fulfilled.
    /// </summary>
    public static TeamSkillVO WallSkill() => new() { id = "teamSkill_wall", requiredSkills = ["wall"], probability = 0.25f, updateTimeStamp = 1 };

    /// <summary>
    /// Works out the position from the place in the lineup: the slot's position, bench, or none.
    /// WrongPositions lists the numbers of the players who differ from it, so an empty string means
    /// that all agree.
    /// </summary>
    private FieldPlayerPosition Expected(FieldPlayerVO player)
    {
        // Compares by reference and passes over missing slots and slots without a player.
        if (Lineup.slots.FirstOrDefault(slot => ReferenceEquals(slot?.fieldPlayer, player)) is { } slot)
        {
            return slot.formationSlot!.fieldPlayerPosition;
        }

        return Lineup.bench.Contains(player) ? FieldPlayerPosition.bench : FieldPlayerPosition.none;
    }

    /// <summary>
    /// The id is "5f" plus the number as 22 hex digits, 24 characters in all, so each number gives
    /// a different id.
    /// </summary>
    private FieldPlayerVO Player(int number) => new()
    {
        id = ObjectId.FromString($"5f{number:x22}"),
        club = Club,
        lastName = "Player" + number,
        skillSlots = [],
        freshnes = 100,
        updateTimeStamp = 1,
    };

    // Two formations whose slots play different positions, so a formation change shows in the positions.
    private static FormationVO Formation442(string id, int shift) => new()
    {
        id = id,
        positions = [.. Enumerable.Range(0, 11).Select(i => new FormationPositionVO { fieldPlayerPosition = (FieldPlayerPosition)(1 + ((i + shift) % 12)) })],
        updateTimeStamp = 1,
    };

    /// <summary>
    /// Accepts or refuses each save when told to; a load refills the model's record of the lineup from what it
    /// accepted last, as the lineup reader refills the shared record in place.
    /// </summary>
    internal sealed class StandInLineupService : ILineupService
    {
        /// <summary>
        /// Unanswered saves in the order they were sent, the oldest at index 0.
        /// </summary>
        private readonly List<(LineupVO Sent, Action? Ok, Action? Error)> open = [];
        /// <summary>
        /// The last accepted state, null until the first Accept. It keeps players by slot index and
        /// no slot objects, which LoadLineup builds anew from the formation.
        /// </summary>
        private (FieldPlayerVO?[] Slots, FieldPlayerVO?[] Bench, FormationVO? Formation, TeamSkillVO? Skill)? stored;

        public ILineupModel Model { get; set; } = null!;

        /// <summary>
        /// Counts saves when they are sent, so refused and unanswered ones are included.
        /// </summary>
        public int Saves { get; private set; }

        /// <summary>The team skill of each lineup sent, as it was sent.</summary>
        public List<string> SentSkills { get; } = [];

        /// <summary>
        /// Copies the slots and bench into new arrays, so later edits of the lineup do not reach
        /// the stored state. The players themselves are shared.
        /// </summary>
        public void Accept(LineupVO lineup) =>
            stored = ([.. lineup.slots.Select(slot => slot?.fieldPlayer)], [.. lineup.bench], lineup.formation, lineup.teamSkill);

        /// <summary>Answers the oldest open save.</summary>
        public void Answer(bool accepted) => Answer(0, accepted);

        /// <summary>Answers the newest open save.</summary>
        public void AnswerNewest(bool accepted) => Answer(open.Count - 1, accepted);

        /// <summary>
        /// Throws when no save is open at the index, which fails a test that answers more often
        /// than the commands have saved.
        /// </summary>
        private void Answer(int index, bool accepted)
        {
            var (sent, ok, error) = open[index];
            // Removed before the callback runs, so a callback that sends another save does not
            // shift the entry being answered.
            open.RemoveAt(index);
            if (accepted)
            {
                // Stored before the callback, so a load started from there already gets the new
                // lineup.
                Accept(sent);
                ok?.Invoke();
            }
            else
            {
                error?.Invoke();
            }
        }

        /// <summary>
        /// Formations holds entries from the constructor on, so a call here means a command asked
        /// without need, and the test fails.
        /// </summary>
        public void LoadAllFormations(Action<List<FormationVO>> callback, Action<IReadOnlyDictionary<string, object?>>? errorCallback) =>
            throw new InvalidOperationException("The formations are loaded");

        public void LoadLineup(ClubVO? club, Action<LineupVO?> callback, Action<IReadOnlyDictionary<string, object?>>? errorCallback)
        {
            // The record of the model is refilled and not replaced, so references to it, such as
            // the rig's Lineup, see the restored values.
            var record = Model.GetLineupByClub(club)!;
            var (slots, bench, formation, skill) = stored!.Value;
            record.formation = formation;
            // Player i goes to position i of the stored formation in a new slot object, so slot
            // objects held from before the load no longer belong to the lineup.
            record.slots = [.. slots.Select((player, i) => new LineupSlotVO { formationSlot = formation!.positions[i], fieldPlayer = player })];
            record.bench = [.. bench];
            record.teamSkill = skill;
            // Positions live on the shared players and must be written back as well. A player with
            // no place in the stored lineup is not touched here.
            foreach (var slot in record.slots)
            {
                slot!.fieldPlayer?.position = slot.formationSlot!.fieldPlayerPosition;
            }

            foreach (var player in record.bench)
            {
                player?.position = FieldPlayerPosition.bench;
            }

            // Runs before LoadLineup returns, so a reload is finished by the time the dispatch
            // that asked for it ends.
            callback(record);
        }

        public void SetLineup(LineupVO? lineup, Action? successCallback, Action? errorCallback)
        {
            Saves++;
            // Noted as text at once, because the lineup's team skill can change before the save is
            // answered.
            SentSkills.Add(lineup!.teamSkill?.id?.ToString() ?? "none");
            // The backend keeps the lineup as it was sent, whatever the device does with it meanwhile.
            open.Add((lineup.Clone(), successCallback, errorCallback));
        }

        /// <summary>
        /// Throws so that a test which comes to need team skills fails visibly.
        /// </summary>
        public void LoadTeamSkills(Action<List<TeamSkillVO>> callback, Action<IReadOnlyDictionary<string, object?>>? errorCallback) =>
            throw new InvalidOperationException("Not used");

        /// <summary>
        /// When true, SetTeamSkill takes the error path and leaves the lineup unchanged.
        /// </summary>
        public bool RefusesTeamSkills { get; set; }

        /// <summary>
        /// Refused requests count too, since the counter goes up before the refusal is checked.
        /// </summary>
        public int TeamSkillRequests { get; private set; }

        /// <summary>The reply's lineup is the model's own record refilled, as the reader does.</summary>
        public void SetTeamSkill(LineupVO lineup, TeamSkillVO teamskill, Action<LineupVO?> callback, Action? errorCallback)
        {
            TeamSkillRequests++;
            if (RefusesTeamSkills)
            {
                errorCallback?.Invoke();
                return;
            }

            // Changes the given lineup directly and leaves the stored snapshot alone, so a later
            // LoadLineup brings back the skill of the last Accept.
            lineup.teamSkill = teamskill;
            callback(lineup);
        }
    }
}
