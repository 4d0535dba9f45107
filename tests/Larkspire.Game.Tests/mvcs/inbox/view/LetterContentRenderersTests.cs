/*
 * Checks which localisation key and placeholder values a letter's body ends up with, renderer by
 * renderer. The table-driven test builds a letter from a compact string with Letter, makes the
 * renderer with Add, assigns Data and reads the result back from the UIExtendedLocalize on the
 * label. The other tests cover bodies that depend on more than plain parameters: end times, custom
 * texts, season goals, broken relationships and staff contracts. Language and game time are static
 * state, so each test starts from English and a pinned clock, and Dispose releases the clock
 * before the fixture.
 */
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.inbox.model.vo;
using com.quorvane.larkspire.mvcs.inbox.view.ui.renderer.letterdetail;
using com.quorvane.larkspire.mvcs.managerSkills.model.vo;
using com.quorvane.larkspire.mvcs.player.model.vo;
using com.quorvane.larkspire.mvcs.staff.model.vo;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.ngui;
using Larkspire.Engine;
using Larkspire.Game.Tests.util;
using Larkspire.Ui;

namespace Larkspire.Game.Tests.mvcs.inbox.view;

/// <summary>The letter body families: letter in, key and placeholders out, as the label is bound with them.</summary>
[Collection(nameof(LocalizationFixture))]
public sealed class LetterContentRenderersTests : LocalizationFixture
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so each table row gets its own clock. The
    /// initializer runs ahead of the base constructor, so the clock exists before the fixture sets
    /// itself up.
    /// </summary>
    private readonly PinnedGameClock clock = new();

    /// <summary>
    /// Expected texts and date patterns depend on the language, and one test switches to German, so
    /// English is set again for each instance.
    /// </summary>
    public LetterContentRenderersTests() => Localization.language = "English";

    public override void Dispose()
    {
        clock.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// The rows also pin the number formats. 1250000 becomes "1.3 M" in the budget family, which
    /// keeps its decimal even in "2.0 M", whereas prize money of 3000000 reads "3 M". Strengths
    /// lose their fraction without rounding, so 62.7 gives 62. A match count of 2 fills both the
    /// suspension and the injury duration, and a morale or freshness missing from the letter reads
    /// 0. A list of names gets a line break after each name, the last one included.
    /// </summary>
    public static TheoryData<string, LetterType, string, string, string> Keys => new()
    {
        // renderer, type, parameters as key=value;..., body key, expected placeholders as name=value;... (a subset)
        { "budget", LetterType.BudgetWarning, "missingBudget=1250000", "letter_body_budget_warning", "missing_budget=1.3 M;my_managername=Mara;my_clubname=Larks" },
        { "budget", LetterType.BudgetWarning, "missingBudget=1250000;estimationMin=500000;estimationMax=2000000", "letter_body_budget_warning_range", "estimation_min=0.5 M;estimation_max=2.0 M" },
        { "contract", LetterType.FieldplayerConsiderContractExtensionMoral, "letterTypeIndex=2", "letter_body_fieldplayer_consider_contract_extension_moral_2", "fp_lastName=Berg" },
        { "event", LetterType.FieldplayerEventInit, "eventType=BirthdayParty", "letter_body_birthday_party", "fieldplayer=Tom Berg;my_managername=Mara" },
        { "eventEnd", LetterType.FieldplayerEventSuccess, "eventType=BirthdayParty;requirementMet=True;morale=3", "letter_body_birthday_party_success", "morale=3;freshness=0" },
        { "eventEnd", LetterType.FieldplayerEventFailure, "eventType=BirthdayParty", "letter_body_birthday_party_failure", "morale=0" },
        { "state", LetterType.FieldplayerRedCardReceived, "matchCount=2", "letter_body_fieldplayer_red_card_received", "suspensionduration=2;injuryduration=2" },
        { "state", LetterType.FieldplayerInjured, "strengthDelta=1.5;matchCount=1", "letter_body_fieldplayer_injured_with_strength_decrease", "strength_delta=1.5" },
        { "state", LetterType.FieldplayerHealthy, "strengthDelta=0", "letter_body_fieldplayer_healthy", "strength_delta=0" },
        { "levelDown", LetterType.FieldPlayerInstantLevelDown, "oldStrength=62.7;newStrength=58.2", "letter_body_field_player_instant_level_down", "oldstrength=62;newstrength=58" },
        { "loan", LetterType.LoanOfferAccepted, "newStrength=58", "letter_body_loan_offer_accepted", "newStrength=58;clubname=Harbour Town" },
        { "loan", LetterType.LoanedFieldplayerComeback, "oldStrength=50;newStrength=58;expGain=12", "letter_body_loaned_fieldplayer_comeback_extended", "oldStrength=50;expGain=12" },
        { "tournament", LetterType.TournamentClubQualified, "prizeMoney=3000000", "letter_body_tournament_club_qualified", "prizeMoney=3 M" },
        { "tournament", LetterType.TournamentWinner, "prizeMoney=3000000", "letter_body_tournament_winner_prize_money", "prizeMoney=3 M" },
        { "names", LetterType.FieldplayerFewParticipationsMerged, "fieldPlayerNames=Ann|Bo", "letter_body_fieldplayer_few_participations_merged", "fieldplayer_names=Ann\nBo\n" },
        { "leave", LetterType.FieldplayerWillLeave, "", "letter_body_fieldplayer_will_leave", "fieldplayer_names=" },
        { "sold", LetterType.FieldplayerForcedSold, "missingBudget=2000000", "letter_body_fieldplayer_forced_sold", "fieldplayer_names=BERG;missing_budget=2.0 M" },
    };

    /// <summary>
    /// Parameters as well as the letter type decide the key. Two estimation bounds turn the budget
    /// key into its _range form, letterTypeIndex=2 is appended as _2, and BirthdayParty becomes
    /// birthday_party with _success or _failure taken from the letter type. A strength delta of 1.5
    /// on an injury adds _with_strength_decrease, while a delta of 0 on a healthy player adds
    /// nothing.
    /// </summary>
    [Theory]
    [MemberData(nameof(Keys))]
    public void EachFamilyBuildsItsKeyAndPlaceholdersFromTheLetter(string renderer, LetterType type, string parameters, string key, string placeholders)
    {
        var letter = Letter(type, parameters);
        // "sold" has no arm of its own and lands in the discard, as would a misspelt name, so a
        // new family needs its own arm before its rows test the right renderer.
        PlaceholderLetterRenderer body = renderer switch
        {
            "budget" => Add<BudgetWarningLetterRenderer>(),
            "contract" => Add<FieldPlayerConsiderContractExtensionRenderer>(),
            "event" => Add<FieldPlayerEventInitRenderer>(),
            "eventEnd" => Add<FieldPlayerEventSuccessFailureRenderer>(),
            "state" => Add<FieldPlayerStateLetterRenderer>(),
            "levelDown" => Add<FieldPlayerLevelDownLetterRenderer>(),
            "loan" => Add<FieldPlayerLoanOfferLetterRenderer>(),
            "tournament" => Add<TournamentLetterRenderer>(),
            "names" => Add<FieldPlayerFewParticipationsMergedRenderer>(),
            "leave" => Add<FieldPlayersLeaveClubLetterRenderer>(),
            _ => Add<ForceSoldContentRenderer>(),
        };

        // Assigning Data is what binds the label, so the label has to be in place by now; Add sees
        // to that.
        body.Data = letter;

        // Key and parameters are compared instead of the finished text, so rewording a translation
        // does not affect this test.
        var bound = body.label!.GetComponent<UIExtendedLocalize>()!;
        Assert.Equal(key, bound.Key);
        foreach (var pair in placeholders.Split(';'))
        {
            // Cutting at the first '=' allows an empty value, as in "fieldplayer_names=". A pair
            // without '=' would give index -1 and throw, so the expected string must not end in a
            // semicolon.
            var (name, value) = (pair[..pair.IndexOf('=')], pair[(pair.IndexOf('=') + 1)..]);
            Assert.Equal(value, bound.namedParameters![name]);
        }
    }

    [Fact]
    public void AStateLetterEndingAtATimeShowsTheWeekdayAndTheInjuryTypesText()
    {
        var renderer = Add<FieldPlayerStateLetterRenderer>();
        var letter = Letter(LetterType.FieldplayerInjured, "injuryType=injury_03");
        // One day, 86,400,000 milliseconds, after the pinned start. It is stored as a double,
        // unlike the table rows, whose values are strings, and it makes injuryduration a point in
        // time instead of a match count.
        letter.keyValuePairs["endTime"] = (double)(PinnedGameClock.StartMs + 86_400_000);

        var map = renderer.Placeholders(letter);

        Assert.Equal(DurationFormatter.FormatDate(PinnedGameClock.StartMs + 86_400_000, "ddd h:mm tt"), map["injuryduration"]);
        // The value injury_03 ends up in the key as injury_type_03. Get can return null for a key
        // it lacks, and the placeholder is then expected to be empty.
        Assert.Equal(Localization.Get("fieldplayer_property_injury_type_03") ?? string.Empty, map["injurytype"]);
        // Renderer and letter stay the same across the switch, so the pattern has to be chosen on
        // each call: a time shown as 3:05 PM in English reads 15:05 in German.
        Localization.language = "German";
        Assert.Equal(DurationFormatter.FormatDate(PinnedGameClock.StartMs + 86_400_000, "ddd H:mm"), renderer.Placeholders(letter)["injuryduration"]);
    }

    [Fact]
    public void TheCustomTextsAreSetAsTheyComeAndAMissingOneKeepsTheLabel()
    {
        var renderer = Add<CustomMessageLetterRenderer>();
        // Add knows no label field for this renderer, so its two labels are wired by hand, each on
        // its own object.
        renderer.headline = new SceneObject("Headline").AddComponent<UiLabel>();
        renderer.body = new SceneObject("Body").AddComponent<UiLabel>();
        renderer.headline.Text = "before";

        // customHeadline is left out on purpose of the check: the headline must still read
        // "before", while the body is replaced by the letter's text as it stands.
        renderer.Data = new LetterVO { letterType = LetterType.CustomMessage, customBody = "Hello" };

        Assert.Equal(("before", "Hello"), (renderer.headline.Text, renderer.body.Text));
    }

    [Theory]
    [InlineData(LetterType.SeasonGoalReceived, true, "letter_received_league_rank_season_goal")]
    [InlineData(LetterType.SeasonGoalMissed, false, "letter_missed_generic_manager_season_goal")]
    [InlineData(LetterType.SeasonGoalFulfilled, false, "letter_fulfilled_generic_manager_season_goal")]
    public void TheSeasonGoalTextNamesTheRankOfALeagueRankGoal(LetterType type, bool rankGoal, string key)
    {
        // A small table keeps the expected text independent of the shipped translations. Rank 3
        // first fills "rank {0}" from the _requirement entry, and the resulting "rank 3" then
        // fills "Reach {0}", giving "Reach rank 3".
        Assert.True(LoadTable("KEY,English\nletter_received_league_rank_season_goal,Reach {0}\nletter_received_league_rank_season_goal_requirement,rank {0}\n"
            + "letter_missed_generic_manager_season_goal,Missed\nletter_fulfilled_generic_manager_season_goal,Done\n"));
        var letter = new LetterVO { letterType = type };
        if (rankGoal)
        {
            letter.entities = new Dictionary<string, LetterEntityVO?> { ["goal"] = new() { entityType = EntityType.SeasonGoal, entity = new LeagueRankSeasonGoalVO { leagueRank = 3 } } };
        }

        // The rank row is compared with the finished sentence, since its key alone would yield a
        // text with an unfilled {0}. The letters without a goal entity take the generic text
        // unchanged.
        Assert.Equal(rankGoal ? "Reach rank 3" : Localization.Get(key), SeasonGoalLetterRenderer.Text(letter));
    }

    [Fact]
    public void ABrokenBondNamesThePlayerWhoStayedFirstAndAMissingTypeLeavesTheLabel()
    {
        var renderer = Add<RelationshipLetterRenderer>();
        var letter = new LetterVO { letterType = LetterType.RelationshipDropped };
        // The player who left is added first, so the order in the text has to come from the entity
        // keys and not from the order of the dictionary.
        letter.entities = new Dictionary<string, LetterEntityVO?>
        {
            ["leftFieldPlayer"] = new() { entityType = EntityType.FieldPlayer, entity = new FieldPlayerVO { firstName = "Bo", lastName = "Left" } },
            ["stayedFieldPlayer"] = new() { entityType = EntityType.FieldPlayer, entity = new FieldPlayerVO { firstName = "Ann", lastName = "Stay" } },
        };

        renderer.Data = letter;
        // Without a relationshipType no key is bound, which shows as a label that has no localise
        // component yet.
        Assert.Null(renderer.label!.GetComponent<UIExtendedLocalize>());

        letter.keyValuePairs["relationshipType"] = "amity";
        // This is the same letter instance as before, so the setter must redraw even though the
        // reference has not changed.
        renderer.Data = letter;
        var bound = renderer.label.GetComponent<UIExtendedLocalize>()!;
        Assert.Equal(("Ann Stay", "Bo Left"), (bound.namedParameters!["fp1_name"], bound.namedParameters["fp2_name"]));
    }

    /// <summary>
    /// Each row moves one condition. At an offset of 0 the offer still stands, one unit earlier it
    /// has expired, and a count of 2 against the 1 stored in the letter means the contract was
    /// extended after the letter was written.
    /// </summary>
    [Theory]
    [InlineData(0L, 1, "letter_body_employee_expiration_reminder")]
    [InlineData(-1L, 1, "letter_body_employee_expiration_reminder_expired")]
    [InlineData(0L, 2, "letter_body_employee_expiration_reminder_used")]
    public void TheStaffReminderExpiresAfterItsTimeAndTellsAnExtensionSinceTheLetter(long expiryFromNow, int extensions, string key)
    {
        var renderer = Add<EmployeeExpirationReminderLetterRenderer>();
        // Has to be set before Data, because cost and currency are filled in during binding.
        renderer.PricingProvider = new Coins();
        var instance = new EmployeeInstanceVO { contractExtendedCount = extensions, employee = new EmployeeVO { name = "Miller", category = EmployeeCategory.coach } };
        var letter = new LetterVO { letterType = LetterType.EmployeeExpirationReminder };
        letter.entities = new Dictionary<string, LetterEntityVO?> { ["employee"] = new() { entityType = EntityType.Employee, entity = instance } };
        // The row with offset 0 relies on the pinned clock: if Now moved on before the binding,
        // that letter would already count as expired.
        letter.keyValuePairs["expireTime"] = GameTimer.Now + expiryFromNow;
        letter.keyValuePairs["contractExtendedCount"] = 1L;

        renderer.Data = letter;

        var bound = renderer.label!.GetComponent<UIExtendedLocalize>()!;
        Assert.Equal(key, bound.Key);
        Assert.Equal(("25", Localization.Get("property_player_currency2") ?? string.Empty), (bound.namedParameters!["cost"], bound.namedParameters["currency"]));
    }

    /// <summary>
    /// Quotes the same price whatever the employee, which is why the test can expect a cost of
    /// "25".
    /// </summary>
    private sealed class Coins : com.quorvane.larkspire.util.view.IPricingProvider<EmployeeInstanceVO>
    {
        public com.quorvane.larkspire.mvcs.common.model.vo.PricingVO GetPricing(EmployeeInstanceVO obj) =>
            new() { amount = 25, currency = com.quorvane.larkspire.util.enums.Currency.currency2 };
    }

    /// <summary>
    /// Puts renderer and label on one scene object and hands the label to the renderer. A renderer
    /// type outside the two cases still gets the label component, but its own fields stay unset, so
    /// a new family with a separate label field needs a case here.
    /// </summary>
    private static T Add<T>()
        where T : AbstractLetterDetailRenderer, new()
    {
        var renderer = new SceneObject(typeof(T).Name).AddComponent<T>();
        var label = renderer.SceneObject.AddComponent<UiLabel>();
        switch (renderer)
        {
            case PlaceholderLetterRenderer placeholders:
                placeholders.label = label;
                break;
            case RelationshipLetterRenderer relationship:
                relationship.label = label;
                break;
        }

        return renderer;
    }

    /// <summary>
    /// Each letter carries the same manager, two clubs and a field player, so the expected names
    /// (Mara, Larks, Harbour Town, Berg) come from here and not from the table. An empty parameter
    /// string adds no pairs.
    /// </summary>
    private static LetterVO Letter(LetterType type, string parameters)
    {
        var letter = new LetterVO
        {
            letterType = type,
            entities = new Dictionary<string, LetterEntityVO?>
            {
                ["myPlayer"] = new() { entityType = EntityType.Player, entity = new PlayerVO { displayName = "Mara" } },
                ["myClub"] = new() { entityType = EntityType.Club, entity = new ClubVO { name = "Larks" } },
                ["otherClub"] = new() { entityType = EntityType.Club, entity = new ClubVO { name = "Harbour Town" } },
                ["fieldPlayer"] = new() { entityType = EntityType.FieldPlayer, entity = new FieldPlayerVO { firstName = "Tom", lastName = "Berg" } },
            },
        };
        foreach (var pair in parameters.Split(';', StringSplitOptions.RemoveEmptyEntries))
        {
            var (name, value) = (pair[..pair.IndexOf('=')], pair[(pair.IndexOf('=') + 1)..]);
            // Values stay strings, so renderers have to parse numbers and flags themselves. A '|'
            // makes a list instead: "Ann|Bo" becomes the two entries Ann and Bo.
            letter.keyValuePairs[name] = value.Contains('|') ? value.Split('|').Cast<object?>().ToList() : value;
        }

        return letter;
    }
}
