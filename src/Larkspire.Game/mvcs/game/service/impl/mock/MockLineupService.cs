/*
 * Serves lineup and formation requests from constants and the injected player and formation
 * models, calling back before the method returns. LoadLineup assembles a new lineup around the
 * formation looked up under MOCK_FORMATION_ID, while LoadAllFormations looks up the same id, fills
 * the result from FormationSlots and hands it out in a list of one. LoadLineup passes on whatever
 * that lookup gives; LoadAllFormations writes to it and so needs it to exist. SetLineup checks how
 * many slots are filled and stores nothing.
 */
using System.Globalization;
using System.Numerics;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.api;
using com.quorvane.larkspire.mvcs.game.service.api;
using com.quorvane.larkspire.mvcs.lineup.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.game.service.impl.mock;

/// <summary>Lineups from built-in data for the offline run: one formation and a lineup of eleven fixed players.</summary>
public class MockLineupService : ILineupService
{
    public const string MOCK_FORMATION_ID = "formation1";
    public const string MOCK_CLUB_ID = "123456";
    public const long MOCK_LOCK_INTERVAL = 160000;
    public const int MIN_LINEUP_ID = 10000000;
    public const int MAX_LINEUP_ID = 99999999;

    /// <summary>
    /// The row order becomes the order of the formation's positions. Here x runs from -1 to 1, and
    /// y from 0 for the goalkeeper to 0.9 for the strikers.
    /// </summary>
    private static readonly (FieldPlayerPosition position, float x, float y)[] FormationSlots =
    [
        (FieldPlayerPosition.goalkeeper, 0f, 0f),
        (FieldPlayerPosition.leftBack, -1f, 0.3f),
        (FieldPlayerPosition.centerBack, -0.5f, 0.2f),
        (FieldPlayerPosition.centerBack, 0.5f, 0.2f),
        (FieldPlayerPosition.rightBack, 1f, 0.3f),
        (FieldPlayerPosition.leftMidfielder, -1f, 0.6f),
        (FieldPlayerPosition.centerAttackingMidfielder, -0.3f, 0.6f),
        (FieldPlayerPosition.centerAttackingMidfielder, 0.3f, 0.6f),
        (FieldPlayerPosition.rightMidfielder, 1f, 0.6f),
        (FieldPlayerPosition.striker, -0.3f, 0.9f),
        (FieldPlayerPosition.striker, 0.3f, 0.9f),
    ];

    [Inject]
    public IFieldPlayerModel fieldPlayerModel { get; set; } = null!;

    [Inject]
    public IModel<FormationVO> formationModel { get; set; } = null!;

    public void LoadLineup(ClubVO? club, Action<LineupVO?> callback, Action<IReadOnlyDictionary<string, object?>>? errorCallback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        // A null club is replaced by a new one with MOCK_CLUB_ID. An owner without a player, or
        // whose player has no id, gives an empty playerId below.
        var owner = club ?? new ClubVO { id = MOCK_CLUB_ID };
        var lineup = new LineupVO
        {
            // The id is an eight-digit number: the lower bound below the upper one, so the draw cannot throw.
            id = GlobalRandom.Range(MIN_LINEUP_ID, MAX_LINEUP_ID).ToString(CultureInfo.InvariantCulture),
            club = owner,
            playerId = owner.player?.id?.ToString() ?? "",
            formation = formationModel.GetById(MOCK_FORMATION_ID),
            lockInterval = MOCK_LOCK_INTERVAL,
            slots = new LineupSlotVO?[LineupVO.MAX_FIELDPLAYER_COUNT],
        };
        for (var i = 0; i < LineupVO.MAX_FIELDPLAYER_COUNT; i++)
        {
            // Player ids count up from 1000001: index 0 asks for "1000001", index 1 for "1000002".
            // The slots all get leftBack at zero, whatever the formation says.
            lineup.slots[i] = new LineupSlotVO
            {
                fieldPlayer = fieldPlayerModel.GetById((1000001 + i).ToString(CultureInfo.InvariantCulture)),
                formationSlot = new FormationPositionVO { fieldPlayerPosition = FieldPlayerPosition.leftBack, position = Vector2.Zero },
            };
        }

        callback(lineup);
    }

    public void SetLineup(LineupVO? lineup, Action? successCallback, Action? errorCallback)
    {
        // Null slots do not count: eleven filled slots succeed, twelve fail, and so does a null
        // lineup. Either callback may be null, and the result then goes unreported.
        if (lineup is not null && lineup.slots.Count(slot => slot is not null) < 12)
        {
            successCallback?.Invoke();
            return;
        }

        errorCallback?.Invoke();
    }

    public void LoadAllFormations(Action<List<FormationVO>> callback, Action<IReadOnlyDictionary<string, object?>>? errorCallback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        var formation = formationModel.GetById(MOCK_FORMATION_ID)!;
        // Changes the object the model returned in place. The positions are replaced and not
        // appended, so a repeated call still leaves eleven.
        formation.positions = [.. FormationSlots.Select(slot => new FormationPositionVO
        {
            fieldPlayerPosition = slot.position, position = new Vector2(slot.x, slot.y),
        })];
        formation.locaKey = "334";
        formation.updateTimeStamp = GameTimer.Now;
        formation.id = MOCK_FORMATION_ID;
        callback([formation]);
    }

    public void LoadTeamSkills(Action<List<TeamSkillVO>> callback, Action<IReadOnlyDictionary<string, object?>>? errorCallback) =>
        throw new NotImplementedException();

    public void SetTeamSkill(LineupVO lineup, TeamSkillVO teamskill, Action<LineupVO?> callback, Action? errorCallback) =>
        throw new NotImplementedException();
}
