/*
 * Checks the values the field player model works out from a player, the balancing record and the
 * game clock: market value, potential rating, age, strength tiers, training progress, morale limit
 * and star status. The constructor builds one model on an engine clock started at a fixed time,
 * and each case fills in only the balancing or configuration it needs. Small formulas with easy
 * results show which inputs and fallbacks are used. The last cases load the shipped balancing file
 * and check that results stay within given bands.
 */
using com.quorvane.larkspire.mvcs.club.model.impl;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.model.impl;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.api;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.impl;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.game.model.vo;
using com.quorvane.larkspire.mvcs.inventory.model.vo;
using com.quorvane.larkspire.mvcs.loan.model.impl;
using com.quorvane.larkspire.mvcs.playerTraining.model.vo;
using com.quorvane.larkspire.mvcs.relationship.model.impl;
using com.quorvane.larkspire.mvcs.relationship.model.vo;
using com.quorvane.larkspire.mvcs.season.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Game.Tests.util;

namespace Larkspire.Game.Tests.mvcs.fieldPlayer;

[Collection(nameof(GameTimerTests))]
public sealed class FieldPlayerDerivedValuesTests : IDisposable
{
    /// <summary>
    /// The engine clock starts here, so birth and expiry times are written relative to it. Both
    /// constants are in milliseconds; a day is 24 * 60 * 60 * 1000.
    /// </summary>
    private const long Now = 1_772_366_400_000;
    private const long Day = 86_400_000;
    private static readonly ClubVO Club = new() { id = "6a00000000000000000000c1" };

    private readonly HeadlessEngine engine = EngineAt.Millis(Now);
    /// <summary>
    /// With these two settings one real day counts as two years of a player's age. A case may
    /// replace SeasonConfiguration later, as the model holds this same object.
    /// </summary>
    private readonly ConfigurationModel configuration = new()
    {
        SeasonConfiguration = new SeasonPropertyVO { realTimeDayDuration = 1 },
        GameConfiguration = new GameConfigurationVO { gameSpeed = 2 },
    };
    private readonly RelationshipModel relationships = new();
    private readonly FieldPlayerModel model;

    /// <summary>
    /// GameTimer is static, so it is reset here and again in Dispose to keep one case's time out of
    /// the next.
    /// </summary>
    public FieldPlayerDerivedValuesTests()
    {
        GameTimer.ResetForTests();
        model = new FieldPlayerModel
        {
            configurationModel = configuration,
            loanModel = new LoanModel(),
            relationshipModel = relationships,
            clubModel = new ClubModel { MyClub = Club },
            balancing = new FieldPlayerBalancingVO(),
        };
    }

    public void Dispose()
    {
        GameTimer.ResetForTests();
        engine.Dispose();
    }

    /// <summary>
    /// Leaves parameters null when there are no sub-formulas, and otherwise keeps them in the order
    /// given.
    /// </summary>
    private static NestedFormular Formula(string result, params (string Name, NestedFormular Sub)[] parameters) => new()
    {
        result = result,
        parameters = parameters.Length == 0 ? null : new OrderedDictionary<string, NestedFormular>(parameters.Select(p => KeyValuePair.Create(p.Name, p.Sub))),
    };

    /// <summary>
    /// Around 12 million the step is half a million: 12.34 million is 24.68 steps and becomes 25,
    /// or 12.5 million, while the tie of 24.5 steps goes to 24, or 12 million. At 25.4 million half
    /// steps would give 25.5, so the expected 25 shows a coarser step there. A negative result
    /// becomes 0.
    /// </summary>
    [Theory]
    [InlineData(12_340_000f, 12_500_000L)]
    [InlineData(12_250_000f, 12_000_000L)]
    [InlineData(25_400_000f, 25_000_000L)]
    [InlineData(20_250_000f, 20_000_000L)]
    [InlineData(-3_000_000f, 0L)]
    public void TheMarketValueIsRoundedToMoneyStepsAndNeverNegative(float formulaValue, long expected)
    {
        // With this formula the player's strength is itself the unrounded market value.
        model.balancing!.marketValueFormular = Formula("Strength");

        Assert.Equal(expected, model.CalculateMarketValue(new FieldPlayerVO { strength = formulaValue }));
    }

    [Fact]
    public void TheMarketValueFormulaIsBuiltOnceAndSeesEveryInputAndItsSubFormulas()
    {
        // The sum is base 72 - 70 = 2, age 20, and 1 each for potential, form, moral, skills and
        // vanity items, which makes 27, times a million.
        model.balancing!.marketValueFormular = Formula("(base + Age + Potential + Form + Moral + ActiveSkills + ActiveVanityItems) * 1000000",
            ("base", Formula("Strength - 70")));
        var player = new FieldPlayerVO
        {
            strength = 72, birthTime = Now - 10 * Day, potential = 1, form = 1, moral = 1, activeSkillSlots = 1,
            look = new FieldPlayerVanityVo { item = new InventoryItemVO() },
        };

        // Age 0 is taken from the birth time: 10 real days at game speed 2 are 20 years.
        Assert.Equal(27_000_000L, model.CalculateMarketValue(player));
        // The new formula would give 0. The unchanged 27 million shows that the model keeps the
        // formula it built first, so a later change to the balancing does not reach it.
        model.balancing.marketValueFormular = Formula("0");
        Assert.Equal(27_000_000L, model.CalculateMarketValue(player));
    }

    [Fact]
    public void AMarketValueWithoutFormulaOrWithARefusedOneIsAMissingFormulaLoggedOnce()
    {
        Assert.Throws<MissingFormulaException>(() => model.CalculateMarketValue(new FieldPlayerVO()));

        using var log = new LogCapture();
        // The sub-formulas a and b refer to each other, so neither can be resolved and the formula
        // is refused. Both calls throw, yet only one error may be logged.
        model.balancing!.marketValueFormular = Formula("a", ("a", Formula("b")), ("b", Formula("a")));
        Assert.Throws<MissingFormulaException>(() => model.CalculateMarketValue(new FieldPlayerVO()));
        Assert.Throws<MissingFormulaException>(() => model.CalculateMarketValue(new FieldPlayerVO()));
        Assert.Single(log.At(GameLogLevel.Error));

        model.balancing = null;
        Assert.Throws<MissingFormulaException>(() => model.CalculateMarketValue(new FieldPlayerVO()));
    }

    /// <summary>
    /// The rating is the number of thresholds at or below the potential, but at least 1. For 54
    /// that number is 0, so 1 is shown; 55 meets the doubled first threshold and jumps to 2; 72.5
    /// passes 55, 55, 60, 65 and 70 and gives 5.
    /// </summary>
    [Theory]
    [InlineData(54f, 1)]
    [InlineData(55f, 2)]
    [InlineData(72.5f, 5)]
    [InlineData(99f, 10)]
    public void ThePotentialRatingCountsTheThresholdsReached(float potential, int expected)
    {
        model.balancing!.potential = [55, 55, 60, 65, 70, 75, 80, 85, 90, 95];

        Assert.Equal(expected, model.CalculatePotentialStars(potential));
    }

    /// <summary>
    /// Without a threshold list the expected ratings match a twentieth of the potential as a whole
    /// number: 40 / 20 is 2, and 72.9 / 20 = 3.645 comes out as 4.
    /// </summary>
    [Theory]
    [InlineData(72.9f, 4)]
    [InlineData(40f, 2)]
    public void WithoutThresholdsThePotentialRatingFallsBackAndSaysSo(float potential, int expected)
    {
        using var log = new LogCapture();

        Assert.Equal(expected, model.CalculatePotentialStars(potential));
        Assert.Equal(["FieldPlayerBalancingVO not loaded to calculate potential"], log.At(GameLogLevel.Error));
    }

    /// <summary>
    /// The text lists stars, possible stars, skills, possible skills and whether the player is
    /// revealed. While unrevealed, the skill figures are half the star figures rounded down, so 5
    /// and 8 stars give 2 and 4. At 23, the reveal age itself, both star figures are the true
    /// rating and both skill figures the 3 skill slots.
    /// </summary>
    [Theory]
    [InlineData(72.5f, 20, "5 8 2 4 False")]
    [InlineData(90f, 20, "7 10 3 5 False")]
    [InlineData(99f, 20, "8 10 4 5 False")]
    [InlineData(50f, 23, "1 1 3 3 True")]
    public void TheShownRangeOfAnUnrevealedAndARevealedPlayer(float potential, int age, string expected)
    {
        model.balancing!.potential = [55, 55, 60, 65, 70, 75, 80, 85, 90, 95];
        model.balancing.potentialRange.down = 0;
        model.balancing.potentialRevealAge = 23;
        var player = new FieldPlayerVO { potential = potential, age = age, skillSlots = [new(), new(), new()] };

        var stars = model.CalculatePotentialStars(player);

        Assert.Equal(expected, $"{stars.stars} {stars.possibleStars} {stars.skills} {stars.possibleSkills} {stars.isRevealed}");
    }

    /// <summary>
    /// A potential of 80 has a true rating of 7, which the draw shows as 5 or 7 depending on the
    /// seed. Each of the three draws uses a new player object, so the repeated result comes from
    /// the seed and not from something kept on the player.
    /// </summary>
    [Fact]
    public void ThePotentialDrawFollowsTheSeedOnEveryRun()
    {
        model.balancing!.potential = [55, 55, 60, 65, 70, 75, 80, 85, 90, 95];
        model.balancing.potentialRevealAge = 23;
        string Draw(int seed) =>
            string.Join(",", new[] { 1, 2, 3 }.Select(_ => model.CalculatePotentialStars(new FieldPlayerVO { potential = 80f, age = 19, randomSeed = seed }).stars));

        Assert.Equal(["5,5,5", "7,7,7", "5,5,5", "7,7,7"], new[] { 1, 2, 3, 42 }.Select(Draw));
    }

    [Fact]
    public void AgesCountGameYearsAtTheGameSpeed()
    {
        // Three and a half days at two years a day make 7. The value is a double, which allows the
        // double and long overloads to be compared on the same birth time.
        var born = Now - 3.5 * Day;

        Assert.Equal(7, model.CalculateAge(born));
        Assert.Equal(7, model.CalculateAge((long)born));
        Assert.Equal(7f, model.CalculatePreciseAge(born));
        // A birth time of 0 means none is known, so the stored age is used. Given alone, 0 yields
        // age 0, and where a birth time exists it wins over the stored 31.
        Assert.Equal(31, model.CalculateAge(new FieldPlayerVO { age = 31, birthTime = 0 }));
        Assert.Equal(0, model.CalculateAge(0.0));
        Assert.Equal(7, model.CalculateAge(new FieldPlayerVO { age = 31, birthTime = (long)born }));
    }

    /// <summary>
    /// The two club players are 6 and 8, which averages 7. The third has no club and would be 80,
    /// so counting him would push the average far off.
    /// </summary>
    [Fact]
    public void AgesOfMyClubAverageTheBirthTimesOfItsFilledPlayers()
    {
        model.Add(new FieldPlayerVO { id = "6a0000000000000000000101", updateTimeStamp = 1f, club = Club, birthTime = Now - 3 * Day });
        model.Add(new FieldPlayerVO { id = "6a0000000000000000000102", updateTimeStamp = 1f, club = Club, birthTime = Now - 4 * Day });
        model.Add(new FieldPlayerVO { id = "6a0000000000000000000103", updateTimeStamp = 1f, birthTime = Now - 40 * Day });

        Assert.Equal(7f, model.CalculatePreciseAverageAgeForMyClub());
    }

    /// <summary>
    /// A day length of zero or less cannot be used to work out an age, so both calls give 0, and
    /// the two calls together log a single warning.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    public void ASeasonWithoutDayLengthGivesNoAgesAndOneWarning(int days)
    {
        configuration.SeasonConfiguration = new SeasonPropertyVO { realTimeDayDuration = days };
        using var log = new LogCapture();

        Assert.Equal(0, model.CalculateAge(Now - 3.5 * Day));
        Assert.Equal(0f, model.CalculatePreciseAge(Now - 3.5 * Day));
        Assert.Single(log.At(GameLogLevel.Warning));
    }

    /// <summary>
    /// Thresholds are shares of the potential. With potential 100, a progress of 80 is 0.8, halfway
    /// from 0.7 to 0.9, so the level is 0.5 in tier 1. A progress of 40 is 0.4 of the 0.5 needed
    /// first, which gives 0.8 in tier 0. Past the last threshold the level is 0. The second number
    /// of the pair is the tier count.
    /// </summary>
    [Theory]
    [InlineData(80.0, 0.5f, 1)]
    [InlineData(40.0, 0.8f, 0)]
    [InlineData(95.0, 0f, 2)]
    public void TheTiersPlaceAPlayerAndHisProgressWithinHisTier(double strengthProgress, float level, int tier)
    {
        model.balancing!.strengthProgressMapping = [new() { threshold = 0.5 }, new() { threshold = 0.7 }, new() { threshold = 0.9 }];
        var player = new FieldPlayerVO { strengthProgress = strengthProgress, potential = 100f };

        Assert.Equal(level, model.CalculateStrengthLevelProgress(player), 5);
        Assert.Equal((tier, 3), model.CalculateStrengthTierProgress(player));
    }

    /// <summary>
    /// Without a tier list the level is what strengthProgress has beyond the whole point, 70.25 -
    /// 70 = 0.25, and the fallback logs a warning. A missing list is tolerated, but a missing
    /// balancing record throws from both methods.
    /// </summary>
    [Fact]
    public void WithoutTiersTheLevelProgressIsTheFractionAndThereIsNoTier()
    {
        var player = new FieldPlayerVO { strengthProgress = 70.25, potential = 90f, strength = 70f };
        using var log = new LogCapture();

        Assert.Equal(0.25f, model.CalculateStrengthLevelProgress(player));
        Assert.Equal((0, 0), model.CalculateStrengthTierProgress(player));
        Assert.Equal(["Use Fallback to calcualte strengthLevelProgress"], log.At(GameLogLevel.Warning));

        model.balancing = null;
        Assert.Equal("Cannot Calculate Progress before balancing is set",
            Assert.Throws<InvalidOperationException>(() => model.CalculateStrengthTierProgress(player)).Message);
        Assert.Throws<InvalidOperationException>(() => model.CalculateStrengthLevelProgress(player));
    }

    /// <summary>
    /// The tier factor 50 gives 50 / 100 = 0.5, and a running boost of 2 doubles it. A boost counts
    /// only while its expiry lies after now, so one that expires this very millisecond has no
    /// effect. The row named "no boost" does carry a boost, with factor 1.
    /// </summary>
    [Theory]
    [InlineData("no boost", 0L, 1f, 0.5f)]
    [InlineData("a running boost", 1L, 2f, 1f)]
    [InlineData("a boost that expired a millisecond ago", -1L, 2f, 0.5f)]
    [InlineData("a boost that expires now", 0L, 2f, 0.5f)]
    public void TheTrainingProgressUsesTheTierOfTheBestPositionAndARunningBoost(string _, long expiresIn, float factor, float expected)
    {
        // The term with TierTo and TierFrom is multiplied by 0, so it adds nothing but still
        // requires both names to be known to the formula.
        model.balancing!.trainingProgressFormular = Formula("TierFactor / 100 + (TierTo - TierFrom) * 0");
        var training = new TrainingVO { tiersByPosition = new() { [FieldPlayerPosition.striker] = new TrainingsTierVO { factor = 50, from = 80, to = 100 } } };
        var player = new FieldPlayerVO
        {
            bestPosition = FieldPlayerPosition.striker,
            strengthBoost = new FieldPlayerBoostVO { expireTimestamp = Now + expiresIn, startTimestamp = Now + 5, item = new InventoryItemVO { value = factor } },
        };

        Assert.Equal(expected, model.CalculateTrainingProgress(player, training));
    }

    [Fact]
    public void ATrainingWithoutATierGivesItsFormulaZerosAndANegativeProgressIsZero()
    {
        // No tier exists for the best position, so all three tier names must count as 0, and 0.25
        // is left.
        model.balancing!.trainingProgressFormular = Formula("TierFactor + TierFrom + TierTo + 0.25");
        Assert.Equal(0.25f, model.CalculateTrainingProgress(new FieldPlayerVO { bestPosition = FieldPlayerPosition.goalkeeper }, new TrainingVO()));

        // A second model takes the new formula, so nothing the first one holds can affect the
        // result.
        var other = new FieldPlayerModel { configurationModel = configuration, balancing = new FieldPlayerBalancingVO { trainingProgressFormular = Formula("-1") } };
        Assert.Equal(0f, other.CalculateTrainingProgress(new FieldPlayerVO(), new TrainingVO()));
    }

    [Fact]
    public void WithoutATrainingFormulaTheProgressIsAHalfAndSaysSo()
    {
        using var log = new LogCapture();

        Assert.Equal(0.5f, model.CalculateTrainingProgress(new FieldPlayerVO(), new TrainingVO()));
        Assert.Equal(["balancing.trainingProgressFormular was null"], log.At(GameLogLevel.Error));
    }

    /// <summary>
    /// Morale at or below the critical threshold is limited to the threshold, so 3 against 3 gives
    /// 3. Above it the limit is 9, unless an enmity sets a lower one: with maxMorale 6 the result
    /// is 6, and with none set it stays 9.
    /// </summary>
    [Theory]
    [InlineData(0f, 0, false, null, 0)]
    [InlineData(3f, 3, false, null, 3)]
    [InlineData(5f, 3, false, null, 9)]
    [InlineData(5f, 3, true, 6, 6)]
    [InlineData(5f, 3, true, null, 9)]
    public void TheMaximumMoraleIsTheCriticalThresholdAtOrBelowItAndCappedByAnEnemy(float moral, int critical, bool enemy, int? enmityMax, int expected)
    {
        model.balancing!.criticalMoralThreshold = critical;
        configuration.RelationshipConfiguration = new RelationshipConfigurationVO { enmity = new RelationshipPropertyVO { maxMorale = enmityMax } };
        var player = new FieldPlayerVO { id = "6a0000000000000000000201", club = Club, moral = moral };
        if (enemy)
        {
            // The player is the second partner and the enmity is marked inactive; the cap of 6 is
            // expected all the same.
            relationships.Add(new RelationshipVO
            {
                id = "6a0000000000000000000301", updateTimeStamp = 1f, club = Club, relationshipType = RelationshipType.enmity, isInactive = true,
                firstPartner = new FieldPlayerVO { id = "6a0000000000000000000202" }, secondPartner = player,
            });
        }

        Assert.Equal(expected, model.GetMaximumMorale(player));
    }

    /// <summary>
    /// A star needs a strength of 85 and two worn items. A player below that could still be one if
    /// his progress is in the top tier: 86 / 88 is about 0.98 and passes 0.95, while 80 / 99 is
    /// about 0.81 and does not. Without tiers the climber's route is closed.
    /// </summary>
    [Theory]
    [InlineData(86f, 86.0, 90f, 2, true, true, true)]
    [InlineData(86f, 86.0, 90f, 1, true, false, true)]
    [InlineData(80f, 86.0, 88f, 2, true, false, true)]
    [InlineData(80f, 86.0, 88f, 2, false, false, false)]
    [InlineData(80f, 80.0, 99f, 2, true, false, false)]
    public void StarsAreStrongPlayersWithVanityItemsOrClimbersInTheTopTier(float strength, double progress, float potential, int items, bool tiers,
        bool isStar, bool couldBe)
    {
        model.balancing!.starPlayerStrengthThreshold = 85;
        model.balancing.starPlayerVanityItemsThreshold = 2;
        model.balancing.strengthProgressMapping = tiers ? [new() { threshold = 0.5 }, new() { threshold = 0.95 }] : null;
        FieldPlayerVanityVo Worn() => new() { item = new InventoryItemVO() };
        // The tattoo slot is filled with the NONE_ID item, which must not count as worn; otherwise
        // the second row would reach two items and be a star.
        var player = new FieldPlayerVO
        {
            strength = strength, strengthProgress = progress, potential = potential,
            haircut = Worn(), beard = items > 1 ? Worn() : null, tattoo = new FieldPlayerVanityVo { item = new InventoryItemVO { id = InventoryItemVO.NONE_ID } },
        };

        Assert.Equal((isStar, couldBe), (model.IsAStar(player), model.CouldBeAStar(player)));
    }

    // Players like the seeded ones: strength, age, potential, form and morale, unlocked skills, worn vanity items.
    [Theory]
    [InlineData("weak veteran", 55f, 33, 56f, 5f, 5f, 1, 0, 500_000L, 500_000L)]
    [InlineData("old reserve", 45f, 35, 46f, 2f, 2f, 0, 0, 0L, 500_000L)]
    [InlineData("average regular", 68f, 27, 72f, 5f, 5f, 2, 0, 1_500_000L, 5_000_000L)]
    [InlineData("young talent", 62f, 18, 88f, 6f, 6f, 1, 0, 2_000_000L, 8_000_000L)]
    [InlineData("young star", 86f, 20, 95f, 7f, 7f, 3, 2, 20_000_000L, 60_000_000L)]
    [InlineData("top veteran", 90f, 32, 91f, 5f, 5f, 5, 1, 3_000_000L, 15_000_000L)]
    public void TheShippedMarketValueRisesWithStrengthAndPotentialAndFallsWithAge(string _, float strength, int age, float potential, float form,
        float moral, int skills, int vanity, long atLeast, long atMost)
    {
        // The bands apply to the shipped formula, so a change to that file has to keep all six
        // players within them. The lowest value for the young star lies above the highest for the
        // top veteran, although the veteran is stronger, which is how the fall with age is
        // checked.
        model.balancing = ShippedBalancing();
        var player = new FieldPlayerVO { strength = strength, age = age, potential = potential, form = form, moral = moral, activeSkillSlots = skills };
        // The items go into two different slots, so that a count of 2 means two worn items.
        if (vanity > 0)
        {
            player.haircut = new FieldPlayerVanityVo { item = new InventoryItemVO() };
        }
        if (vanity > 1)
        {
            player.look = new FieldPlayerVanityVo { item = new InventoryItemVO() };
        }

        Assert.InRange(model.CalculateMarketValue(player), atLeast, atMost);
    }

    /// <summary>
    /// The third row allows exactly 0: a player whose progress has reached his potential gains
    /// nothing. The others must gain less than one point, with the widest gap to the potential
    /// giving the most.
    /// </summary>
    [Theory]
    [InlineData("young, far from his potential", 60f, 60.4, 85f, 19, 0.4f, 0.7f)]
    [InlineData("prime, close to his potential", 80f, 80.2, 84f, 26, 0.05f, 0.3f)]
    [InlineData("at his potential", 84f, 84.0, 84f, 28, 0f, 0f)]
    [InlineData("veteran", 70f, 70.1, 78f, 33, 0.05f, 0.25f)]
    public void TheShippedTrainingProgressGivesAFractionOfAStrengthPoint(string _, float strength, double progress, float potential, int age,
        float atLeast, float atMost)
    {
        model.balancing = ShippedBalancing();
        // The tier is stored under the same position the player has as his best one; under another
        // position the tier values would count as 0.
        var training = new TrainingVO { tiersByPosition = new() { [FieldPlayerPosition.centerBack] = new TrainingsTierVO { factor = 100, from = 80, to = 100 } } };
        var player = new FieldPlayerVO
        {
            strength = strength, strengthProgress = progress, potential = potential, age = age, form = 5f, moral = 5f,
            bestPosition = FieldPlayerPosition.centerBack,
        };

        Assert.InRange(model.CalculateTrainingProgress(player, training), atLeast, atMost);
    }

    /// <summary>
    /// Reads the file with the real deserializer on every call, so each case gets a record of its
    /// own that it may change.
    /// </summary>
    private static FieldPlayerBalancingVO ShippedBalancing()
    {
        var path = Path.Combine(AppContext.BaseDirectory, "assets", "backend", "config", "properties", "fieldPlayerSkillBalance.json");
        return new com.quorvane.larkspire.mvcs.fieldPlayer.service.impl.gamesparks.deserializer.FieldPlayerBalancingDeserializer()
            .Deserialize(Larkspire.BackendClient.BackendJson.Parse(File.ReadAllText(path)))!;
    }
}
