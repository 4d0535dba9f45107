/*
 * Pins the wire contract of the generated request classes, one per backend event, against a text
 * table embedded in the test. ParseCatalogue turns that table into rows, and both tests start from
 * a fresh parse, so they share no mutable state. The first test fixes the size and make-up of the
 * table; the second uses reflection to match rows with classes by name and passes each pair to
 * Check. Check calls the setters with sample values from Sample and compares the resulting JSON
 * with an expected text that AddWire builds separately from the same index. A new event therefore
 * needs a class, a row and new totals together.
 */
using System.Reflection;
using com.quorvane.larkspire.backend.requests;
using Larkspire.BackendClient;

namespace Larkspire.Game.Tests.backend.requests;

/// <summary>
/// The table is the reference and the classes are measured against it, so a change to an event's
/// spelling, attribute order or form has to be made on both sides. Odd spellings such as
/// recieveMatchResult or unsubscibeFromTaskExecution are part of the key that is sent and must stay
/// as they stand.
/// </summary>
public class EventCatalogueTest
{
    // Every named event the backend scripts accept, with its attributes in setter order and the form of each.
    private const string Catalogue = """
        abortNegotiation                     negotiationId (id)
        acceptDsgvo                          none
        acceptFPLoanOffer                    loanOfferId (object), letterId (id)
        agreeClubDeal                        negotiationId (id)
        applyDailyLoginReward                reward (object)
        applyFieldPlayerAppearance           fieldPlayerId (id), facialHairItemInstance (object), hairCutItemInstance (object), tattooItemInstance (object), lookItemInstance (object)
        applyManagerAction                   managerActionType (text), seasonId (id), targetId (id)
        applyPerk                            clubId (id), youthPlayerId (id), perkId (id)
        applyRewardByPlayerAndRewardId       rewardId (id)
        applySubstitution                    inFieldPlayerId (id), outFieldPlayerId (id), matchId (id), ingameTime (number)
        applyTrainingsCamp                   clubId (id), trainingsCampId (text)
        applyVoucher                         code (text)
        buyBoosterPack                       id (id text), amount (number)
        buyCurrencyPack                      shortCode (text)
        buyEmployer                          shortCode (text), seasonId (id), instance (object), replace (flag)
        buyFourthTrainingSlot                clubId (id), useCoins (number)
        buyPremiumPerk                       clubId (id), useCoins (number), perkId (id)
        buyYouthPlayerById                   youthPlayerId (id), clubId (id)
        calculateSeasonSummary               seasonSummaryId (id)
        cancelMatch                          matchId (id)
        cheat                                cheatCode (text)
        collectDailyGift                     none
        collectMatchrewards                  matchId (id), ticketRevenue (number), betRewards (number), clubId (id)
        collectSeasonSummaryRewards          summaryId (id)
        consumeAchievement                   achievementCategory (text)
        consumeItem                          itemInstanceId (id text), fieldPlayerId (id), itemId (id text)
        createBuildingInstance               type (text)
        createFriendlyMatch                  opponentClubId (id), opponentPlayerId (text), forceMatch (flag)
        dismissYouthPlayerById               youthPlayerId (id)
        evaluateBudgetForNextSeason          seasonId (id)
        extendEmployerContract               instanceId (id)
        finishClubPreparationInstance        clubPreperationInstanceId (id), usePremium (number)
        finishScoutingInstant                scoutingInstanceId (id)
        finishScoutTransferFieldPlayer       fieldPlayerId (id)
        finishTraining                       trainingInstanceId (id), usePremium (number)
        finishTutorialStep                   step (id text), tutorial (id text), skip (flag), sequence (id text), tutorialVersion (number)
        generateYouthPlayer                  clubId (id), letterId (id)
        getAllDirectTransfersSeasonCount     none
        getAnalystValues                     nextMatchId (id)
        getBetsByMatchId                     matchId (id)
        getBudgetBySeasonId                  seasonId (id)
        getBudgetTransactions                none
        getBuildingInstance                  buildingInstanceId (id)
        getBuildingInstances                 none
        getCachingInformation                deviceId (text)
        getClubByUser                        userId (id text)
        getClubPreparationInstance           clubId (id)
        getClubsByIds                        listWrapper (object)
        getClubStatisticsByLeagueId          leagueId (id)
        getClubTournamentStatisticsByClubId  clubId (id)
        getCurrentLeague                     none
        getCurrentSeason                     none
        getCurrentSquadDynamicByClubId       clubId (id)
        getCurrentTournamentByClubId         clubId (id)
        getDailyGiftInstance                 none
        getDailyLoginBonusInstance           none
        getDirectTransferCount               ownerClubId (id)
        getEmployerInstances                 none
        getEmployerInstancesByIds            instanceIds (object)
        getFanBonus                          none
        getFieldPlayerNegotiationStatus      fieldplayerId (id), directPurchase (flag)
        getFieldPlayersByClub                clubId (id), recalculateSquadValue (flag)
        getFieldPlayersByIds                 listWrapper (object)
        getFieldPlayerStatisticsByLeagueId   leagueId (id), listWrapper (object), sort (object), limit (number)
        getFormerFieldPlayersForClub         clubId (id)
        getInboxLetters                      none
        getIngameNews                        none
        getInventory                         myPlayerId (id text)
        getLatestSeasonSummaryByClubId       clubId (id)
        getLeagueById                        leagueId (id)
        getLeaguesByIds                      listWrapper (object)
        getLineup                            clubId (id)
        getManagerActions                    seasonId (id)
        getMatchesByLeague                   leagueId (id)
        getMatchesByTournamentId             tournamentId (id)
        getMatchRewards                      matchId (id)
        getMatchSnapShot                     matchId (id), includeMatchProperties (number)
        getMatchSnapShotToCalculate          includeMatchProperties (number)
        getMyFriendlyMatches                 none
        getMyNegotiations                    none
        getMyUnfinishedMatches               none
        getNegotiationsByIds                 listWrapper (object)
        getPlayerOfferHistory                none
        getPredefinedEmployees               none
        getRandomNpcOpponent                 leagueStep (number)
        getRelationships                     none
        getRewardByPlayerAndRewardId         rewardId (id)
        getRoumorsByRealmId                  realmId (id)
        getScoutingListByRealmId             realmId (id)
        getSeasonById                        seasonId (id)
        getSeasonGoal                        seasonId (id)
        getSeasonGoals                       none
        getServerTime                        none
        getTacticSettingInstance             matchId (id), clubId (id)
        getTrainingInstances                 none
        getTransferFieldPlayers              realmId (id)
        getTutorialInstance                  tutorialVersion (number)
        getVerifiedPurchases                 none
        loadAcceptedLoans                    clubId (id), seasonId (id)
        loadContextTutorialHistory           none
        loadFieldPlayerFieldsByIds           listWrapper (object), fields (object)
        loadPerks                            clubId (id)
        loadScoutedTransferFieldPlayers      none
        loadSpecialOfferTriggers             none
        loadSponsoringInstance               clubId (id)
        loadYouthPlayersByClubId             clubId (id)
        logDeviceIdChange                    data (object)
        makeFieldPlayerOffer                 negotiationId (id), offer (object), fieldPlayerId (id)
        markFPToLoan                         fieldPlayerId (id)
        markLetterAsRead                     lId (id)
        markSystemMessageAsRead              messageId (id)
        onRewardedAction                     actionType (text)
        openBoosterPack                      packInstance (object)
        recieveMatchResult                   result (object), matchId (id), endTime (number), calculationData (object)
        registerFan                          benificiaryPlayerId (text)
        releaseEmployer                      instanceId (id)
        releaseFieldPlayer                   fieldPlayerId (id)
        resetMyTutorialInstance              tutorialVersion (number), letterId (id)
        rollPerks                            clubId (id), useCoins (number)
        runTasks                             none
        scoutFieldPlayer                     realmId (id), fieldPlayerId (id)
        scoutTransferFieldPlayer             fieldPlayerId (id)
        searchFieldPlayers                   query (object), realmId (id)
        sellItem                             itemInstanceId (id text), itemId (id text)
        sendClubClaims                       negotiationId (id), claims (object)
        SendClubOffer                        fieldPlayerId (id), offer (object)
        SendClubOfferForManagerPoints        seasonId (id), fieldPlayerId (id), offer (object)
        sendConsolationLetter                seasonStartTime (number), consolationType (text)
        sendEmotion                          emotion (text), recieverId (text), senderId (text)
        sendShopToRemoveAdsLetter            none
        setBet                               matchId (id), homeResult (number), guestResult (number)
        setBudgetForecast                    budget (object)
        setBuildingSkin                      buildingInstanceId (id), skinId (text)
        setFieldPlayerSellableState          fieldPlayerId (id), isSellable (flag)
        setFieldPlayerTransferState          fieldPlayerId (id), isOnTransferList (flag), claimedValue (number)
        setLineup                            lineup (object)
        setPlayerEmail                       email (text)
        setSeasonGoal                        seasonId (id), goal (object)
        setTacticSettingsForMatch            matchId (id), clubId (id), settings (object)
        setTaskResult                        taskId (id), calculatedData (object)
        setTeamSkillForLineup                lineupId (id), teamskillId (id text)
        setupUser                            clubName (text), newLogoName (text), primaryColor (text), secondaryColor (text), tertiaryColor (text), cityName (text), jerseyName (text)
        signFieldPlayerContract              negotiationId (id), coinPrice (number)
        signScoutingFieldPlayerContract      realmId (id), fieldPlayerId (id)
        startBuildingInstance                instanceId (id)
        startClubPreparationInstance         clubId (id), preparationId (text)
        startSponsoringInstance              clubId (id), sponsorshipId (text)
        startTraining                        name (text), slotIndex (number), fieldPlayerId (id)
        startTutorialSequence                sequence (id text), tutorialVersion (number)
        stopBuildingInstance                 instanceId (id), acceptedPrice (number)
        subscribeToTaskExecution             version (text), timeZoneId (text)
        trackContextTutorial                 version (text), tutorialId (id text)
        trackConversionData                  conversionData (object)
        unsubscibeFromTaskExecution          none
        unsubscribePushNotification          pushId (text)
        updateLocalizationUsageStatistics    stats (object)
        updatePlayerOfferHistory             entry (object)
        """;

    /// <summary>
    /// Maps the words in brackets to the enum. The lookup takes the whole text between the
    /// brackets, so "id text" is a key of its own and not an "id" with a suffix. A form that is not
    /// listed here makes the parse throw KeyNotFoundException, which fails both tests at once.
    /// </summary>
    private static readonly Dictionary<string, AttributeForm> FormNames = new()
    {
        ["id"] = AttributeForm.Id,
        ["id text"] = AttributeForm.IdText,
        ["text"] = AttributeForm.Text,
        ["number"] = AttributeForm.Number,
        ["flag"] = AttributeForm.Flag,
        ["object"] = AttributeForm.DataObject,
    };

    /// <summary>
    /// Guards the table itself. If a row and its class were deleted together, the other test would
    /// still find both sides equal; the fixed totals here are what would notice. Adding or removing
    /// an event means adjusting these numbers on purpose.
    /// </summary>
    [Fact]
    public void TheTableHoldsEveryEventAndAttributeOfTheCatalogue()
    {
        var rows = ParseCatalogue();
        // Flattens the attributes over the rows, so an attribute name that occurs in many events,
        // such as clubId, counts once per event and not once per name.
        var attributes = rows.SelectMany(row => row.Attributes).ToList();

        Assert.Equal(157, rows.Count);
        // A key listed twice would keep the row count right if another row were lost, so distinct
        // keys are counted as well. The comparison is ordinal because keys differ by case:
        // SendClubOffer starts with a capital, sendClubClaims does not.
        Assert.Equal(157, rows.Select(row => row.Key).Distinct(StringComparer.Ordinal).Count());
        // Rows marked "none" parse to an empty list, and these are the 29 counted here; the
        // remaining 128 rows carry the 216 attributes.
        Assert.Equal(29, rows.Count(row => row.Attributes.Count == 0));
        Assert.Equal(216, attributes.Count);
        // Splits the same 216 by form: 106 + 13 + 32 + 25 + 7 + 33 = 216. The total alone would
        // not notice an attribute moved from one form to another, for example from id to id text,
        // which changes what is sent. The order of the groups plays no part in comparing the
        // dictionaries.
        Assert.Equal(
            new Dictionary<AttributeForm, int>
            {
                [AttributeForm.Id] = 106,
                [AttributeForm.IdText] = 13,
                [AttributeForm.Text] = 32,
                [AttributeForm.Number] = 25,
                [AttributeForm.Flag] = 7,
                [AttributeForm.DataObject] = 33,
            },
            attributes.GroupBy(attribute => attribute.Form).ToDictionary(group => group.Key, group => group.Count()));
    }

    /// <summary>
    /// Works in two stages: first the set of class names has to equal the set of keys, then each
    /// class is checked against its row. The second stage looks classes up by name and would throw
    /// on a missing one, so the first has to come before it.
    /// </summary>
    [Fact]
    public void EveryRequestClassCarriesTheKeyAttributesAndFormsOfItsRow()
    {
        var rows = ParseCatalogue();
        // Finds the classes through the assembly that holds AttributeForm, whatever their
        // namespace. The underscore in the prefix keeps the base class LogEventRequest out. Two
        // classes of the same simple name in different namespaces would make ToDictionary throw.
        var classes = typeof(AttributeForm).Assembly.GetTypes()
            .Where(type => type.Name.StartsWith("LogEventRequest_", StringComparison.Ordinal))
            .ToDictionary(type => type.Name, StringComparer.Ordinal);

        // Compares in both directions: a row without a class and a class without a row both fail.
        // Both sides are sorted with the same ordinal comparer, since reflection order and table
        // order need not agree.
        Assert.Equal(
            rows.Select(row => "LogEventRequest_" + row.Key).Order(StringComparer.Ordinal),
            classes.Keys.Order(StringComparer.Ordinal));

        // Check is a lazy iterator, so nothing is invoked until ToList runs it. Gathering the
        // problems of all rows first lets one failing run report them together instead of stopping
        // at the first.
        var problems = rows.SelectMany(row => Check(classes["LogEventRequest_" + row.Key], row)).ToList();
        Assert.True(problems.Count == 0, string.Join(Environment.NewLine, problems));
    }

    /// <summary>
    /// Yields one line of text per deviation and nothing for a class that matches its row. It goes
    /// from the names of the setters to their signatures, then to their behaviour, and last to the
    /// JSON of the filled request, because each step relies on the one before.
    /// </summary>
    private static IEnumerable<string> Check(Type type, CatalogueRow row)
    {
        // DeclaredOnly leaves out whatever the class inherits from its base. The methods are
        // sorted by metadata token because GetMethods promises no order, while the tokens follow
        // the order of declaration in the class, and that is the order the table records.
        var setters = type.GetMethods(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
            .Where(method => method.Name.StartsWith("Set_", StringComparison.Ordinal))
            .OrderBy(method => method.MetadataToken)
            .ToList();
        var expectedSetters = row.Attributes.Select(attribute => "Set_" + attribute.Name).ToList();
        // Names and order must agree exactly before going on, for the loop below pairs setters and
        // attributes by index alone. With a different count or order it would compare unrelated
        // pairs or run past the end of the row, so the iterator stops after this one problem.
        if (!setters.Select(setter => setter.Name).SequenceEqual(expectedSetters))
        {
            yield return $"{row.Key}: setters {string.Join(", ", setters.Select(s => s.Name))}, expected {string.Join(", ", expectedSetters)}";
            yield break;
        }

        // Needs a public parameterless constructor; without one, CreateInstance throws and the
        // test ends with that exception and not with a problem line.
        var request = Activator.CreateInstance(type)!;
        // Builds the expected text by hand, starting with the two fields that precede the
        // attributes. The comparison at the end is on strings, so the order in which fields are
        // added here is part of what is checked.
        var expectedJson = new RequestData()
            .AddString("requestType", "LogEventRequest")
            .AddString("eventKey", row.Key);
        for (var index = 0; index < setters.Count; index++)
        {
            var (setter, attribute) = (setters[index], row.Attributes[index]);
            // A setter without the attribute gives null, which differs from any form and is
            // reported with an empty value after "form".
            var form = setter.GetCustomAttribute<FormAttribute>()?.Form;
            if (form != attribute.Form)
                yield return $"{row.Key}.{attribute.Name}: form {form}, expected {attribute.Form}";
            // The setter must be declared to return its own class, not the base, so that a caller
            // can go on to the next Set_ method of the same event. Whether it returns the same
            // object is checked separately after the call.
            if (setter.ReturnType != type)
                yield return $"{row.Key}.{attribute.Name}: returns {setter.ReturnType.Name}";
            // Single makes one parameter a firm rule: a setter with none or with two throws here.
            var parameter = setter.GetParameters().Single().ParameterType;
            if (parameter != ArgumentType(attribute.Form))
            {
                yield return $"{row.Key}.{attribute.Name}: takes {parameter.Name}";
                // Invoke would throw on an argument of the wrong type, so the call is left out.
                // AddWire is left out with it, which keeps the expected JSON in step with the
                // request; the remaining attributes can still be compared without a second,
                // misleading problem.
                continue;
            }

            // Calls the setter with a value derived from its index and expects the very same
            // instance back. A setter returning a filled copy would be reported here, and the
            // original request would then lack the value in the JSON check too.
            if (!ReferenceEquals(setter.Invoke(request, [Sample(attribute.Form, index)]), request))
                yield return $"{row.Key}.{attribute.Name}: does not chain";
            // Must run once per invoked setter and in the same order, with the same index that
            // Sample received; otherwise the expected values drift away from the sent ones.
            AddWire(expectedJson, attribute, index);
        }

        // Each value carries its index, so two setters that write to each other's attribute show
        // up. For applySubstitution, inFieldPlayerId ends in 00, outFieldPlayerId in 01 and
        // matchId in 02, and ingameTime is 1003.
        var json = ((LogEventRequest)request).ToJson();
        if (json != expectedJson.ToJson())
            yield return $"{row.Key}: sends {json}, expected {expectedJson.ToJson()}";
    }

    /// <summary>
    /// The C# type a setter must take for a form. Id and IdText differ here: the first takes an
    /// object that already wraps the hex, the second the plain string. Number and Flag share the
    /// last arm, so a flag setter takes a long and not a bool. A new enum value would also land
    /// there until it gets an arm.
    /// </summary>
    private static Type ArgumentType(AttributeForm form) => form switch
    {
        AttributeForm.Id or AttributeForm.DataObject => typeof(BackendData),
        AttributeForm.IdText or AttributeForm.Text => typeof(string),
        _ => typeof(long),
    };

    /// <summary>
    /// The argument handed to the setter, which has to fit ArgumentType for the same form, and
    /// whose JSON has to equal what AddWire adds for the same index. The three switches are changed
    /// together. The last arm serves DataObject, with a small object whose content only has to come
    /// through unchanged.
    /// </summary>
    private static object Sample(AttributeForm form, int index) => form switch
    {
        AttributeForm.Id => new RequestData().AddString("$oid", Hex(index)),
        AttributeForm.IdText => Hex(index),
        AttributeForm.Text => "text " + index,
        AttributeForm.Number => 1000L + index,
        AttributeForm.Flag => (long)(index % 2),
        _ => new RequestData().AddNumber("probe", index),
    };

    // What the backend must receive: an id as {"$oid": hex}, an id text bare, a flag as the number 0 or 1.
    private static void AddWire(RequestData json, CatalogueAttribute attribute, int index)
    {
        // Repeats the values of Sample instead of calling it, so the expectation states the wire
        // form on its own. As there, the default branch stands for DataObject.
        switch (attribute.Form)
        {
            case AttributeForm.Id:
                json.AddObject(attribute.Name, new RequestData().AddString("$oid", Hex(index)));
                break;
            case AttributeForm.IdText:
                json.AddString(attribute.Name, Hex(index));
                break;
            case AttributeForm.Text:
                json.AddString(attribute.Name, "text " + index);
                break;
            case AttributeForm.Number:
                json.AddNumber(attribute.Name, 1000L + index);
                break;
            case AttributeForm.Flag:
                json.AddNumber(attribute.Name, (long)(index % 2));
                break;
            default:
                json.AddObject(attribute.Name, new RequestData().AddNumber("probe", index));
                break;
        }
    }

    /// <summary>
    /// Completes 22 fixed digits with the index as two lower-case hex digits, which gives the 24
    /// digits of an object id: index 0 ends in "00", index 6 in "06". The longest row, setupUser,
    /// has seven attributes, far below the 256 at which a third digit would appear.
    /// </summary>
    private static string Hex(int index) => "5f0c1a2b3c4d5e6f7a8b9c" + index.ToString("x2");

    /// <summary>
    /// Splits on the line feed and trims, which also removes a carriage return if the source was
    /// checked out with Windows line ends. Without the trim, "none" followed by that character
    /// would not be recognised and would be parsed as an attribute.
    /// </summary>
    private static List<CatalogueRow> ParseCatalogue() =>
        Catalogue.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Select(ParseRow)
            .ToList();

    private static CatalogueRow ParseRow(string line)
    {
        // The first space ends the key, however wide the padding is. The padding only aligns the
        // columns and is trimmed from the rest. A line without any space would throw, so an event
        // without attributes has to say "none".
        var split = line.IndexOf(' ');
        var key = line[..split];
        var rest = line[split..].Trim();
        var attributes = rest == "none"
            ? []
            : rest.Split(", ").Select(ParseAttribute).ToList();
        return new CatalogueRow(key, attributes);
    }

    private static CatalogueAttribute ParseAttribute(string text)
    {
        // For "id (id text)", the bracket is found at 2, so the name is "id" and the form runs
        // from index 4 up to the closing bracket: "id text". Searching for the space together with
        // the bracket keeps that space out of the name.
        var open = text.IndexOf(" (", StringComparison.Ordinal);
        return new CatalogueAttribute(text[..open], FormNames[text[(open + 2)..^1]]);
    }

    /// <summary>
    /// Key is spelled exactly as sent and as it follows the prefix in the class name. Attributes is
    /// never null, but empty for "none".
    /// </summary>
    private sealed record CatalogueRow(string Key, List<CatalogueAttribute> Attributes);

    /// <summary>
    /// Name is both the JSON field and the part of the setter's name after "Set_", compared with
    /// case, so lId and fieldplayerId have to stay as written.
    /// </summary>
    private sealed record CatalogueAttribute(string Name, AttributeForm Form);
}
