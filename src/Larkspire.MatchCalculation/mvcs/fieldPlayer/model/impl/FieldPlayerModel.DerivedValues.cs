/*
 * Derives market value, training progress, potential stars, age, tier progress, maximum morale and
 * star status from a player record. Market value and training progress run formulas from the
 * balancing, which Build compiles on first use and which are then kept in fields and fed new
 * inputs for each player. The age methods all rest on GameYearLength, which combines the season
 * configuration with the game speed. Missing configuration is handled method by method: some fall
 * back to a default, others throw, so check the method before calling it ahead of login.
 */
using com.quorvane.larkspire.mvcs.fieldPlayer.model.api;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.playerTraining.model.vo;
using com.quorvane.larkspire.mvcs.season.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.Platform.Formulas;

namespace com.quorvane.larkspire.mvcs.fieldPlayer.model.impl;

// The values computed on the device from a record, the balancing, the configuration and the clock.
public partial class FieldPlayerModel
{
    /// <summary>
    /// A long, so that the product with the day count is computed in 64 bits: 25 days are already
    /// 2,160,000,000 ms, above int.MaxValue.
    /// </summary>
    private const long MsPerDay = 86_400_000L;
    private const int FallbackMaxMorale = FieldPlayerVO.MAX_MORAL;

    private static readonly FormulaCompiler Compiler = new();

    /// <summary>
    /// These compiled formulas hold their inputs between Set and Evaluate, so one player's Set
    /// calls and Evaluate must finish before the next player's begin.
    /// </summary>
    private CompiledFormula? fieldPlayerMarketValueCalculation;
    private CompiledFormula? fieldPlayerTrainingProgressCalculation;

    // A formula the evaluator refused is remembered, so it is logged once and not compiled again on every player.
    private NestedFormular? refusedMarketValueFormular;
    private NestedFormular? refusedTrainingProgressFormular;
    /// <summary>
    /// Compared by reference, so each newly stored season document with an unusable day length is
    /// warned about again.
    /// </summary>
    private SeasonPropertyVO? warnedSeasonConfiguration;

    /// <exception cref="MissingFormulaException">No balancing, no market value formula, or one that does not compile.</exception>
    /// <exception cref="FormulaEvaluationException">The formula names an input it is not given, or gives no number.</exception>
    public long CalculateMarketValue(FieldPlayerVO fieldPlayer)
    {
        ArgumentNullException.ThrowIfNull(fieldPlayer);
        // The throw happens before the assignment, so the field stays null after a failure and the
        // next call tries again. Build then returns null at once for the same refused formula, but
        // compiles a different one.
        var formula = fieldPlayerMarketValueCalculation ??= Build(balancing?.marketValueFormular, ref refusedMarketValueFormular, "market value")
            ?? throw new MissingFormulaException("No market value formula to calculate the market value of " + fieldPlayer);

        formula.Set("Strength", (double)fieldPlayer.strength);
        // A stored age below 1 counts as not filled in, and the age is then worked out from the
        // birth time.
        formula.Set("Age", (double)(fieldPlayer.age >= 1 ? fieldPlayer.age : CalculateAge(fieldPlayer)));
        formula.Set("Potential", (double)fieldPlayer.potential);
        formula.Set("Form", (double)fieldPlayer.form);
        formula.Set("Moral", (double)fieldPlayer.moral);
        formula.Set("ActiveSkills", (double)fieldPlayer.activeSkillSlots);
        formula.Set("ActiveVanityItems", (double)CountActiveVanityItems(fieldPlayer));
        // The result is rounded to money steps before the cast cuts off what is left of the
        // fraction.
        var value = (long)CurrencyFormatter.RoundCurrency((float)formula.Evaluate().AsDouble);
        return Math.Max(0L, value);
    }

    /// <exception cref="FormulaEvaluationException">The formula names an input it is not given, or gives no number.</exception>
    public float CalculateTrainingProgress(FieldPlayerVO fieldPlayer, TrainingVO training)
    {
        ArgumentNullException.ThrowIfNull(fieldPlayer);
        ArgumentNullException.ThrowIfNull(training);
        // Tested ahead of the compiled formula, so without a formula in the balancing the answer
        // is 0.5 even if one was compiled before. Unlike the market value, a missing or refused
        // formula does not throw here.
        if (balancing?.trainingProgressFormular is null)
        {
            GameLog.Error("balancing.trainingProgressFormular was null");
            return 0.5f;
        }

        var formula = fieldPlayerTrainingProgressCalculation ??= Build(balancing.trainingProgressFormular, ref refusedTrainingProgressFormular, "training progress");
        if (formula is null)
        {
            return 0.5f;
        }

        // A training without a tier for the player's position gives its formula no tier at all.
        var tier = training.tiersByPosition?.GetValueOrDefault(fieldPlayer.bestPosition);
        formula.Set("Strength", (double)fieldPlayer.strength);
        formula.Set("StrengthProgress", fieldPlayer.strengthProgress);
        formula.Set("Potential", (double)fieldPlayer.potential);
        formula.Set("Form", (double)fieldPlayer.form);
        formula.Set("Moral", (double)fieldPlayer.moral);
        formula.Set("Age", (double)fieldPlayer.age);
        formula.Set("TierFactor", (double)(tier?.factor ?? 0));
        formula.Set("TierFrom", (double)(tier?.from ?? 0));
        formula.Set("TierTo", (double)(tier?.to ?? 0));
        var progress = (float)formula.Evaluate().AsDouble;
        // The boost multiplies only while the clock is before its expiry and it has an item: a
        // progress of 0.4 with an item value of 1.5 gives 0.6.
        if (fieldPlayer.strengthBoost is { item: { } item } boost && GameTimer.Now < boost.expireTimestamp)
        {
            progress *= item.value;
        }
        return Math.Max(0f, progress);
    }

    public int CalculatePotentialStars(float potential)
    {
        if (balancing?.potential is not { } thresholds)
        {
            GameLog.Error("FieldPlayerBalancingVO not loaded to calculate potential");
            // Without thresholds each 5 points above 50 make a star, in integer division and at
            // least 2: potential 83 gives 33 / 5 = 6, while 55 gives 1 and is raised to 2.
            return Math.Max(2, ((int)potential - 50) / 5);
        }

        var stars = 1;
        // The last threshold reached decides, so the list has to rise for the result to be a
        // count. With 50, 60 and 70, a potential of 65 gives 2; one below 50 gives 1, the same as
        // reaching only the first.
        for (var i = 0; i < thresholds.Count; i++)
        {
            if (potential >= thresholds[i])
            {
                stars = i + 1;
            }
        }
        return stars;
    }

    public PotentialStarsVO CalculatePotentialStars(FieldPlayerVO fieldPlayer)
    {
        ArgumentNullException.ThrowIfNull(fieldPlayer);
        var settings = balancing ?? new FieldPlayerBalancingVO();
        var s = CalculatePotentialStars(fieldPlayer.potential);
        // Draws the lower end of the shown range at or below the real star count; the upper bound
        // is exclusive. With s = 6 and a down range of 2 the draw is 4, 5 or 6. The player's own
        // seed makes it repeatable, so the shown range does not flicker between calls.
        var d = new SeededRandom(fieldPlayer.randomSeed).Next(s - Math.Abs(settings.potentialRange.down), s + 1);
        var a = Math.Max(d, 2);
        // From the reveal age on the draw is dropped: both ends show the real star count, and the
        // skills are the player's actual slots.
        if (fieldPlayer.age >= settings.potentialRevealAge)
        {
            var slots = fieldPlayer.skillSlots?.Count ?? 0;
            return new PotentialStarsVO { stars = s, possibleStars = s, skills = slots, possibleSkills = slots, isRevealed = true };
        }

        // Adding the remainder makes the upper end even: a = 5 gives 5 to 8, and a = 6 gives 6 to
        // 8.
        var m = a % 2;
        var stars = new PotentialStarsVO { stars = a, possibleStars = a + m + 2 };
        // Caps the range at 10 and moves the lower end down with it, so it keeps its width: a = 9
        // would give 9 to 12 and becomes 7 to 10, and a = 10 becomes 8 to 10.
        if (stars.possibleStars >= 11)
        {
            stars.possibleStars = 10;
            stars.stars = 8 - m;
        }
        // Two stars stand for one skill, rounded down at the lower end and up at the upper end: 5
        // to 8 stars give 2 to 4 skills.
        stars.skills = stars.stars / 2;
        stars.possibleSkills = (stars.possibleStars + 1) / 2;
        return stars;
    }

    public int CalculateAge(FieldPlayerVO fieldPlayer)
    {
        ArgumentNullException.ThrowIfNull(fieldPlayer);
        return fieldPlayer.birthTime <= 0 ? fieldPlayer.age : CalculateAge((double)fieldPlayer.birthTime);
    }

    public int CalculateAge(long birthTime) => CalculateAge((double)birthTime);

    /// <summary>
    /// With a year of 2,419,200,000 ms, a birth 50,000,000,000 ms ago is 20.67 years back: 20 here,
    /// 20.67 in CalculatePreciseAge.
    /// </summary>
    public int CalculateAge(double birthTime) =>
        GameYearLength(birthTime) is { } year ? (int)Math.Floor((GameTimer.Now - birthTime) / year) : 0;

    public float CalculatePreciseAge(double birthTime) =>
        GameYearLength(birthTime) is { } year ? (float)((GameTimer.Now - birthTime) / year) : 0f;

    public float CalculatePreciseAverageAgeForMyClub() => CalculatePreciseAverageAge(GetByClubId(clubModel.MyClub?.id));

    public float CalculatePreciseAverageAge(List<FieldPlayerVO> fieldPlayers)
    {
        ArgumentNullException.ThrowIfNull(fieldPlayers);
        if (fieldPlayers.Count == 0)
        {
            return 0f;
        }
        // Age is linear in the birth time, so the mean birth time gives the mean age with a single
        // conversion: births 10 and 20 game years ago give 15.
        var sum = 0d;
        foreach (var player in fieldPlayers)
        {
            sum += player.birthTime;
        }
        return CalculatePreciseAge(sum / fieldPlayers.Count);
    }

    public float CalculateStrengthLevelProgress(FieldPlayerVO fieldPlayer)
    {
        ArgumentNullException.ThrowIfNull(fieldPlayer);
        return CalculateStrengthLevelProgress(fieldPlayer.strengthProgress, fieldPlayer.potential);
    }

    /// <exception cref="InvalidOperationException">No balancing is set yet.</exception>
    public float CalculateStrengthLevelProgress(double strengthProgress, float potential)
    {
        var tiers = RequireBalancing().strengthProgressMapping;
        if (tiers is null)
        {
            GameLog.Warning("Use Fallback to calcualte strengthLevelProgress");
            // Without tiers the fraction of the progress itself is shown: 63.4 gives 0.4.
            return (float)(strengthProgress - Math.Floor(strengthProgress));
        }
        // The potential is the divisor below, so 0 or less is refused before the ratio is taken.
        if (potential <= 0)
        {
            GameLog.Error("Cannot calculate strengthLevelProgress for a potential of " + potential.ToString(System.Globalization.CultureInfo.InvariantCulture));
            return 0f;
        }

        var r = strengthProgress / potential;
        var next = tiers.Next(r);
        // With no tier left to climb to, the progress reads 0, not 1.
        if (next is null)
        {
            return 0f;
        }
        // Measures how far the ratio has come between the two neighbouring thresholds. Progress 60
        // of potential 80 is 0.75, and between 0.7 and 0.9 that gives 0.25. Below the first
        // threshold the scale starts at 0, so 0.3 on the way to 0.6 gives 0.5.
        return tiers.Prev(r) is { } previous
            ? (float)((r - previous.threshold) / (next.threshold - previous.threshold))
            : (float)(r / next.threshold);
    }

    /// <exception cref="InvalidOperationException">No balancing is set yet.</exception>
    public (int index, int count) CalculateStrengthTierProgress(FieldPlayerVO fieldPlayer)
    {
        ArgumentNullException.ThrowIfNull(fieldPlayer);
        var tiers = RequireBalancing().strengthProgressMapping;
        return tiers is null ? (0, 0) : tiers.Tier(fieldPlayer.strengthProgress / fieldPlayer.potential);
    }

    public int GetMaximumMorale(FieldPlayerVO fieldPlayer)
    {
        ArgumentNullException.ThrowIfNull(fieldPlayer);
        var critical = balancing?.criticalMoralThreshold ?? 0;
        // Tested before the enemies, so a player at or below the critical morale is capped there
        // whatever his relationships. Without a balancing the threshold is 0.
        if (fieldPlayer.moral <= critical)
        {
            return critical;
        }
        if (relationshipModel.FieldPlayerHasEnemies(fieldPlayer))
        {
            // Enmity lowers the cap only if a relationship configuration is stored; otherwise the
            // general maximum applies.
            return configurationModel.RelationshipConfiguration?.enmity.maxMorale ?? FallbackMaxMorale;
        }
        return FallbackMaxMorale;
    }

    public bool IsAStar(FieldPlayerVO fieldPlayer)
    {
        ArgumentNullException.ThrowIfNull(fieldPlayer);
        // Both conditions must hold, strength and number of active vanity items (0 to 4); without
        // a balancing nobody is a star.
        return balancing is { } settings
            && fieldPlayer.strength >= settings.starPlayerStrengthThreshold
            && CountActiveVanityItems(fieldPlayer) >= settings.starPlayerVanityItemsThreshold;
    }

    /// <summary>Strong enough now, or close to the top of his potential and in the top tier; without tiers by strength alone.</summary>
    public bool CouldBeAStar(FieldPlayerVO fieldPlayer)
    {
        ArgumentNullException.ThrowIfNull(fieldPlayer);
        if (balancing is not { } settings)
        {
            return false;
        }
        var threshold = settings.starPlayerStrengthThreshold;
        if (fieldPlayer.strength >= threshold)
        {
            return true;
        }
        // The cheap threshold tests come first, so the ratio is only taken once progress and
        // potential both reach the star strength.
        return settings.strengthProgressMapping is { } tiers
            && fieldPlayer.strengthProgress >= threshold
            && fieldPlayer.potential >= threshold
            && tiers.Next(fieldPlayer.strengthProgress / fieldPlayer.potential) is null;
    }

    private static int CountActiveVanityItems(FieldPlayerVO fieldPlayer) =>
        (fieldPlayer.HasHairCut ? 1 : 0) + (fieldPlayer.HasBeard ? 1 : 0) + (fieldPlayer.HasTattoo ? 1 : 0) + (fieldPlayer.HasLook ? 1 : 0);

    private FieldPlayerBalancingVO RequireBalancing() =>
        balancing ?? throw new InvalidOperationException("Cannot Calculate Progress before balancing is set");

    // One game year in real ms at the game speed; none without a birth time or a usable season configuration.
    private double? GameYearLength(double birthTime)
    {
        if (birthTime <= 0 || configurationModel.SeasonConfiguration is not { } season)
        {
            return null;
        }
        // The result is used as a divisor by the age methods, so a day length of 0 or less gives
        // null and they answer 0.
        if (season.realTimeDayDuration <= 0)
        {
            if (!ReferenceEquals(warnedSeasonConfiguration, season))
            {
                warnedSeasonConfiguration = season;
                GameLog.Warning("The season configuration has a realTimeDayDuration of " + season.realTimeDayDuration
                    .ToString(System.Globalization.CultureInfo.InvariantCulture) + ": ages count as 0");
            }
            return null;
        }
        // A game year lasts realTimeDayDuration real days, shortened by the game speed: 28 days at
        // speed 2 are 2,419,200,000 / 2 = 1,209,600,000 ms.
        return configurationModel.ApplyGameSpeed(season.realTimeDayDuration * MsPerDay);
    }

    // Built once from the formula held at the first use. A refused formula counts as missing and is logged once.
    private static CompiledFormula? Build(NestedFormular? formular, ref NestedFormular? refused, string what)
    {
        // Refusal is remembered per formula object, so a newly loaded balancing with its own
        // object gets a fresh attempt. The caller passes its own field by ref, which keeps the two
        // formulas' refusals apart.
        if (formular is null || ReferenceEquals(formular, refused))
        {
            return null;
        }
        try
        {
            return Compiler.Compile(BuildExpression(formular));
        }
        catch (FormulaCompileException e)
        {
            refused = formular;
            GameLog.Error("The " + what + " formula cannot be used: " + e.Message);
            return null;
        }
    }

    /// <summary>
    /// Each parameter is a formula that may have parameters of its own, so the tree is converted
    /// recursively, down to formulas without any.
    /// </summary>
    private static FormulaSource BuildExpression(NestedFormular formular) =>
        new(formular.result, formular.parameters?.Select(parameter => KeyValuePair.Create(parameter.Key, BuildExpression(parameter.Value))));
}
