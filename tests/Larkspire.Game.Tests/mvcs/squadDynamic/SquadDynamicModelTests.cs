/*
 * Checks how the model turns configured formulas into properties, without a backend or a command.
 * A test fills the shared player and staff models through `Squad` or `Player`, sets the
 * configuration, then calls `CalculateMySquadDynamic`, which reads both and writes the own club's
 * record. The `Formulas` table covers rounding, clamping, failing formulas and the caps on traits,
 * youth players and staff. Two further tests cover property order and what `Invalidate`
 * recomputes, clears and announces.
 */
using com.quorvane.larkspire.mvcs.club.model.impl;
using com.quorvane.larkspire.mvcs.common.model.impl;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.impl;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.squadDynamic.config;
using com.quorvane.larkspire.mvcs.squadDynamic.model.impl;
using com.quorvane.larkspire.mvcs.squadDynamic.model.vo;
using com.quorvane.larkspire.mvcs.staff.model.impl;
using com.quorvane.larkspire.mvcs.staff.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.Engine;

namespace Larkspire.Game.Tests.mvcs.squadDynamic;

/// <summary>The own club's team chemistry computed from configured formulas over the parameter set of a small squad.</summary>
public sealed class SquadDynamicModelTests : IDisposable
{
    private const string ClubId = "6a0000000000000000000c01";

    private readonly HeadlessEngine engine = new(new EngineOptions { LogToConsole = false });
    private readonly ClubModel clubs = new();
    private readonly FieldPlayerModel fieldPlayers;
    private readonly EmployerInstanceModel staff = new();
    private readonly ConfigurationModel configuration = new();
    private readonly SquadDynamicsUpdatedSignal updated = new();
    private readonly SquadDynamicModel model;
    /// <summary>
    /// Counts the players added in one test and gives each a distinct id.
    /// </summary>
    private int playerNumber;

    public SquadDynamicModelTests()
    {
        // Set before any player is created, because `Player` reads `MyClub` for the club and for
        // the youth club id.
        clubs.MyClub = clubs.GetById(ClubId);
        fieldPlayers = new FieldPlayerModel { clubModel = clubs, configurationModel = configuration };
        model = new SquadDynamicModel
        {
            SquadDynamicUpdated = updated,
            ConfigurationModel = configuration,
            ClubModel = clubs,
            fieldPlayerModel = fieldPlayers,
            EmployeeInstanceModel = staff,
        };
    }

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// Adds one player of the own club. `youth` is expressed by setting the youth club id to the
    /// own club, and `slots` lists skills in slot order with a flag for whether each is active.
    /// </summary>
    private void Player(FieldPlayerPosition position, float strength, bool youth = false, float moral = 5, params (FieldPlayerSkill Skill, bool Active)[] slots)
    {
        playerNumber++;
        fieldPlayers.Add(new FieldPlayerVO
        {
            id = "6a00000000000000000001" + playerNumber.ToString("00", System.Globalization.CultureInfo.InvariantCulture),
            club = clubs.MyClub,
            updateTimeStamp = 1f,
            bestPosition = position,
            strength = strength,
            moral = moral,
            youthPlayerClubId = youth ? clubs.MyClub!.id : null,
            skillSlots = [.. slots.Select(slot => new FieldPlayerSkillVo { type = slot.Skill })],
            activeSkillSlots = slots.TakeWhile(slot => slot.Active).Count(),
        });
    }

    /// <summary>
    /// Fills the models with a named squad. A name without a case, such as "none", adds nothing,
    /// and the formula then runs over an empty club.
    /// </summary>
    private void Squad(string squad)
    {
        switch (squad)
        {
            // Six players over three positions, in groups of 1, 2 and 3, which is what makes
            // `fieldPlayersCount * 10 + positionsCount` come to 63. Strengths are not added in
            // descending order.
            case "groups":
                Player(FieldPlayerPosition.striker, 70);
                Player(FieldPlayerPosition.leftWing, 60);
                Player(FieldPlayerPosition.leftWing, 80);
                Player(FieldPlayerPosition.rightWing, 45);
                Player(FieldPlayerPosition.rightWing, 90);
                Player(FieldPlayerPosition.rightWing, 30);
                break;
            // Both zero-strength squads make the strongest strength 0, which the competition sum
            // divides by. A second strength of 0 gives not-a-number and one of -5 gives infinity;
            // either must end as 0.
            case "no strength":
                Player(FieldPlayerPosition.striker, 0);
                Player(FieldPlayerPosition.striker, 0);
                break;
            case "no strongest strength":
                Player(FieldPlayerPosition.striker, 0);
                Player(FieldPlayerPosition.striker, -5);
                break;
            // Active leader traits per player are 0, 2 and 1: the first player has the trait only
            // in an inactive slot. Without a cap that makes 3.
            case "traits":
                Player(FieldPlayerPosition.striker, 50, slots: [(FieldPlayerSkill.sidePosition1, true), (FieldPlayerSkill.traitLeader, false)]);
                Player(FieldPlayerPosition.striker, 50, slots: [(FieldPlayerSkill.traitLeader, true), (FieldPlayerSkill.traitLeader, true)]);
                Player(FieldPlayerPosition.striker, 50, slots: [(FieldPlayerSkill.traitLeader, true)]);
                break;
            // Four youth players with a moral of 2.5 and one senior with the default 5 give a
            // total morale of 4 * 2.5 + 5 = 15, so the doubled formula expects 30.
            case "youth":
                for (var i = 0; i < 4; i++)
                {
                    Player(FieldPlayerPosition.striker, 50, youth: true, moral: 2.5f);
                }

                Player(FieldPlayerPosition.leftWing, 50);
                break;
            // Five employees are more than the cap of 3.9 allows, so the cap decides the result.
            case "staff":
                for (var i = 0; i < 5; i++)
                {
                    staff.Add(new EmployeeInstanceVO { id = "6a0000000000000000000f0" + i, updateTimeStamp = 1f, employee = new EmployeeVO() });
                }

                staff.GetById("6a0000000000000000000f09");
                break;
        }
    }

    /// <summary>
    /// Columns are case name, formula, min, max, squad and expected value. Halves go to the even
    /// neighbour: 2.5 gives 2 and 3.5 gives 4. A failed formula gives 0 before clamping, hence 10
    /// for the range 10 to 20. With min above max the lower bound is tested first: 7 is below 10
    /// and gives 10, while 12 passes it and is cut to 5. Trait cap 1 yields 2 because a player's
    /// traits are counted whole before the cap is checked, and -1 means no cap.
    /// </summary>
    public static TheoryData<string, string, int, int, string, int> Formulas => new()
    {
        { "above the range", "150", -100, 100, "none", 100 },
        { "a half rounds down to even", "5.0 / 2", -100, 100, "none", 2 },
        { "a half rounds up to even", "7.0 / 2", -100, 100, "none", 4 },
        { "true", "1 < 2", -100, 100, "none", 1 },
        { "false", "2 < 1", -100, 100, "none", 0 },
        { "an unknown parameter", "salary * 2", -100, 100, "none", 0 },
        { "an unknown parameter clamped to min", "salary * 2", 10, 20, "none", 10 },
        { "no formula", "", -100, 100, "none", 0 },
        { "a formula that does not parse", "3 +* 4", -100, 100, "none", 0 },
        { "a text result", "'text'", -100, 100, "none", 0 },
        { "min above max, below", "7", 10, 5, "none", 10 },
        { "min above max, above", "12", 10, 5, "none", 5 },
        { "groups of 1, 2 and 3", "competitionSum * 100", -100, 100, "groups", 25 },
        { "counts of the groups", "fieldPlayersCount * 10 + positionsCount", -100, 100, "groups", 63 },
        { "a strongest strength of 0 is not a number", "competitionSum", -100, 100, "no strength", 0 },
        { "a strongest strength of 0 divides to infinity", "competitionSum", -100, 100, "no strongest strength", 0 },
        { "trait cap 1 stops after the first player with one", "CountTrait('traitLeader', 1)", -100, 100, "traits", 2 },
        { "trait cap 0", "CountTrait('traitLeader', 0)", -100, 100, "traits", 0 },
        { "trait cap -1", "CountTrait('traitLeader', -1)", -100, 100, "traits", 3 },
        { "no trait cap", "CountTrait('traitLeader')", -100, 100, "traits", 3 },
        { "a trait cap of 1.5 fails the formula", "CountTrait('traitLeader', 1.5) + 50", -100, 100, "traits", 0 },
        { "a trait that names no skill", "CountTrait('traitNobody') + 5", -100, 100, "traits", 5 },
        { "a trait that is no text", "CountTrait(3) + 5", -100, 100, "traits", 5 },
        { "no trait at all", "CountTrait() + 5", -100, 100, "traits", 5 },
        { "youth cap 2.5", "youthPlayerCount", -100, 100, "youth", 3 },
        { "youth cap 0", "youthPlayerCount + youthplayersMax * 0", -100, 100, "youth without cap", 0 },
        { "total morale", "totalMorale * 2", -100, 100, "youth", 30 },
        { "staff cap 3.9", "staffCount", -100, 100, "staff", 3 },
    };

    [Theory]
    [MemberData(nameof(Formulas))]
    public void EachPropertyIsConvertedAndClampedAndAFailedFormulaGivesZero(string @case, string formula, int min, int max, string squad, int expected)
    {
        // "youth without cap" is the same squad as "youth"; the name only switches the configured
        // cap to 0 below, and a cap of 0 counts nobody.
        Squad(squad == "youth without cap" ? "youth" : squad);
        // The fractional caps behave differently: youth counting goes on until it reaches 2.5 and
        // stops at 3, while the staff count is cut from 3.9 down to 3.
        configuration.SquadDynamicConfiguration = new SquadDynamicConfigurationVO
        {
            formulaCompetitionSum = "diff",
            employeesMax = 3.9,
            youthplayersMax = squad == "youth without cap" ? 0 : 2.5,
            fields = [new SquadDynamicFieldsProperties { key = "teamplay", influence = 7, min = min, max = max, formula = formula }],
        };

        var record = model.CalculateMySquadDynamic();

        var property = Assert.Single(record.properties);
        // Uses `True` with a message so that a failing row names its case and the value it got.
        Assert.True(expected == property.value, $"{@case}: {property.value}");
        Assert.Equal(("teamplay", 7, (float?)null), (property.key, property.influence, property.averageAge));
    }

    [Fact]
    public void PropertiesFollowTheConfigurationOrderAndOnlyAgeCarriesTheAverageAge()
    {
        // These players are given no age, so the average comes out as 0. The age row still carries
        // that 0, whereas the other rows carry null.
        Squad("groups");
        configuration.SquadDynamicConfiguration = new SquadDynamicConfigurationVO
        {
            fields =
            [
                new SquadDynamicFieldsProperties { key = "morale", formula = "ageOptimal + 1", min = -100, max = 100 },
                new SquadDynamicFieldsProperties { key = "age", formula = "averageAge", min = -100, max = 100 },
                new SquadDynamicFieldsProperties { key = "unrendered", formula = "2", min = -100, max = 100 },
            ],
            ageOptimal = 26,
        };

        var record = model.CalculateMySquadDynamic();

        // The order morale, age, unrendered is the configuration's own, and the unknown key is
        // kept; dropping such keys is the backend reader's job, not the calculation's.
        Assert.Equal(["morale 27 -", "age 0 0", "unrendered 2 -"],
            record.properties.Select(property => $"{property.key} {property.value} {property.averageAge?.ToString(System.Globalization.CultureInfo.InvariantCulture) ?? "-"}"));
        // The calculation writes into the record the model holds for the club but does not make it
        // current; that is left to the caller.
        Assert.Same(model.GetByClubId(ClubId), record);
        Assert.Null(model.Current);

        // A configuration without fields empties the record, so properties from the earlier
        // calculation do not linger.
        configuration.SquadDynamicConfiguration = new SquadDynamicConfigurationVO();
        Assert.Empty(model.CalculateMySquadDynamic().properties);
    }

    [Fact]
    public void InvalidatingRecomputesOnlyTheCurrentRecordAndClearsEveryTimeStamp()
    {
        configuration.SquadDynamicConfiguration = new SquadDynamicConfigurationVO
        {
            fields = [new SquadDynamicFieldsProperties { key = "morale", formula = "fieldPlayersCount", min = -100, max = 100 }],
        };
        // Computed while the squad is still empty, so morale starts at 0. The player added later
        // makes a recalculation visible as 1.
        var own = model.CalculateMySquadDynamic();
        model.Current = own;
        own.updateTimeStamp = 5f;
        var other = model.GetByClubId("6a0000000000000000000c02")!;
        other.updateTimeStamp = 5f;
        other.properties.Add(new SquadDynamicPropertyVO { key = "morale", value = 40 });
        var seen = new List<string>();
        // Notes the value at the moment of the signal, which proves that the recalculation happens
        // before listeners are told.
        updated.AddListener(record => seen.Add($"{record.id} {record.properties[0].value}"));
        Player(FieldPlayerPosition.striker, 50);

        model.Invalidate(own);
        // The other club is not current, so its 40 stays as it is; it only loses its time stamp
        // and is announced.
        model.Invalidate(clubs.GetById("6a0000000000000000000c02"));
        // The cast picks the record overload, since a bare null would fit the club overload as
        // well. Null is ignored and adds no entry to `seen`.
        model.Invalidate((SquadDynamicVO?)null);

        Assert.Equal([ClubId + " 1", "6a0000000000000000000c02 40"], seen);
        Assert.Null(own.updateTimeStamp);
        Assert.Null(other.updateTimeStamp);
    }
}
