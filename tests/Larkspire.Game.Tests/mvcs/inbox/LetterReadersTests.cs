/*
 * Feeds small JSON documents, and one stored record, to the inbox readers and checks the objects
 * that come out. The letter tests share one LetterDeserializer wired to the models held in the
 * fields: Read wraps the given members in a document with a fixed id, and the test compares the
 * letter with what those models hold under the same ids. The list tests pass the same reader to a
 * ListDeserializer to see which letters survive. System messages, news and tutorial history have
 * readers of their own, built inside their tests.
 */
using com.quorvane.larkspire.mvcs.club.model.impl;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.model.impl;
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks.deserializer;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.impl;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.inbox.model.impl;
using com.quorvane.larkspire.mvcs.inbox.model.vo;
using com.quorvane.larkspire.mvcs.league.model.impl;
using com.quorvane.larkspire.mvcs.league.model.vo;
using com.quorvane.larkspire.mvcs.loan.model.impl;
using com.quorvane.larkspire.mvcs.player.model.impl;
using com.quorvane.larkspire.mvcs.player.model.vo;
using com.quorvane.larkspire.mvcs.relationship.model.impl;
using com.quorvane.larkspire.mvcs.reward.model.vo;
using com.quorvane.larkspire.mvcs.staff.model.impl;
using com.quorvane.larkspire.mvcs.staff.model.vo;
using com.quorvane.larkspire.mvcs.transfer.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.BackendClient;
using Larkspire.Game.Tests.util;

namespace Larkspire.Game.Tests.mvcs.inbox;

/// <summary>The letter, system message, news and context tutorial history readers.</summary>
public sealed class LetterReadersTests
{
    private const string LetterId = "6a00000000000000000000d1";
    private const string EntityId = "6a00000000000000000000e1";

    /// <summary>
    /// xUnit makes a new instance of the class for each case, so these models start empty every
    /// time, but two reads within one test meet the same records.
    /// </summary>
    private readonly LetterModel letters = new();
    private readonly PlayerModel players = new() { updateSignal = new PlayerUpdatedSignal() };
    private readonly ClubModel clubs = new();
    private readonly FieldPlayerModel fieldPlayers;
    private readonly BaseModel<NegotiationVO> negotiations = new();
    private readonly LeagueModel leagues = new();
    private readonly BaseModel<LetterRewardVO> rewards = new();
    private readonly EmployerInstanceModel employees = new();
    private readonly LetterDeserializer reader;

    public LetterReadersTests()
    {
        // Built here and not in a field initializer, because it needs clubs, and C# does not let
        // an initializer refer to another instance field. It has to be the same club model the
        // reader gets.
        fieldPlayers = new FieldPlayerModel
        {
            configurationModel = new ConfigurationModel(), loanModel = new LoanModel(), relationshipModel = new RelationshipModel(), clubModel = clubs,
        };
        reader = new LetterDeserializer(letters, players, fieldPlayers, clubs, negotiations, leagues, rewards, employees);
    }

    /// <summary>
    /// The id comes first in the document, so keys must be empty or start with a comma. The id is
    /// the same on every call, which makes a second Read an update of the first letter.
    /// </summary>
    private LetterVO? Read(string keys) => reader.Deserialize(BackendJson.Parse("{\"_id\":{\"$oid\":\"" + LetterId + "\"}" + keys + "}"));

    /// <summary>
    /// Both arguments are raw JSON: a type name has to bring its own quotes, while a number goes
    /// without. By default the id is wrapped in an $oid object.
    /// </summary>
    private static string Entity(string type, string id = "{\"$oid\":\"" + EntityId + "\"}") =>
        "{\"entityId\":" + id + ",\"entityName\":\"n\",\"entityType\":" + type + "}";

    private const string Sender = ",\"sender\":{\"entityType\":\"System\",\"entitySubType\":\"Board\",\"entityName\":\"Board\"}";

    /// <summary>
    /// Member data is static and cannot reach the models of a running case, so each expectation is
    /// a function that receives the test instance. The types come partly as names and partly as
    /// numbers, since the reader takes both: 2 is Club, 5 is League and 9 is Employee. FanBonus and
    /// System have no model to look in.
    /// </summary>
    public static TheoryData<string, Func<LetterReadersTests, object?>> EntityCases => new()
    {
        { "0", t => t.players.GetById(EntityId) as PlayerVO },
        { "\"FieldPlayer\"", t => t.fieldPlayers.GetById(EntityId) as FieldPlayerVO },
        { "2", t => t.clubs.GetById(EntityId) as ClubVO },
        { "\"Negotiation\"", t => t.negotiations.GetById(EntityId) },
        { "5", t => t.leagues.GetById(EntityId) as LeagueVO },
        { "\"Reward\"", t => t.rewards.GetById(EntityId) },
        { "9", t => t.employees.GetById(EntityId) as EmployeeInstanceVO },
        { "\"FanBonus\"", _ => null },
        { "\"System\"", _ => null },
    };

    [Theory]
    [MemberData(nameof(EntityCases))]
    public void AnEntityIsResolvedInTheModelOfItsType(string type, Func<LetterReadersTests, object?> expected)
    {
        var letter = Read(Sender + ",\"letterType\":1,\"entities\":{\"a\":" + Entity(type) + "}")!;

        var entity = letter.entities!["a"]!;
        // The id is kept for every type, including those that resolve to no record.
        Assert.Equal(EntityId, entity.entityId!.ToString());
        Assert.Same(expected(this), entity.entity);
        if (expected(this) is null)
        {
            Assert.Null(entity.entity);
        }
    }

    /// <summary>
    /// The id is a bare string here instead of an $oid object, and has to lead to the same club
    /// record.
    /// </summary>
    [Fact]
    public void APlainTextEntityIdIsTakenAsTheId()
    {
        var letter = Read(Sender + ",\"letterType\":1,\"entities\":{\"club\":" + Entity("2", "\"" + EntityId + "\"") + "}")!;

        Assert.Same(clubs.GetById(EntityId), letter.entities!["club"]!.entity);
    }

    /// <summary>
    /// The second document has the same id but another sender, an unknown type, and no date, read
    /// flag, parameters or custom texts. The sender, type, date and read flag survive from the
    /// first read, while the parameters and both custom texts are overwritten with empty or null.
    /// </summary>
    [Fact]
    public void TheSenderIsReadOnceAndTheAlwaysKeysAreAssignedOnEveryRead()
    {
        var first = Read(Sender + ",\"letterType\":1,\"sendDate\":5,\"read\":true,\"keyValuePairs\":{\"loanOfferId\":{\"$oid\":\"" + EntityId + "\"},\"n\":3},"
            + "\"customBody\":\"body\",\"customHeadline\":\"head\"")!;
        var sender = first.sender;
        // An object among the parameters stays a BackendData; it is not turned into an id or a
        // record.
        Assert.IsAssignableFrom<BackendData>(first.keyValuePairs["loanOfferId"]);
        Assert.Equal(("body", "head"), (first.customBody, first.customHeadline));

        var second = Read(",\"sender\":{\"entityType\":0,\"entityName\":\"Other\"},\"letterType\":\"NoSuchType\"")!;

        Assert.Same(first, second);
        Assert.Same(letters.GetById(LetterId), second);
        Assert.Same(sender, second.sender);
        Assert.Equal(("Board", EntitySubType.Board, EntityType.System), (sender!.entityName, sender.entitySubType, sender.entityType));
        // NoSuchType leaves the stored type 1 in place, and the letter is still returned. The same
        // text on a letter without an earlier type gets it rejected.
        Assert.Equal(((LetterType)1, 5L, true), (second.letterType, second.sendDate, second.read));
        Assert.Empty(second.keyValuePairs);
        Assert.Null(second.customBody);
        Assert.Null(second.customHeadline);
    }

    /// <summary>
    /// The number 0 and the name Unknown are the same value and are rejected like a name that does
    /// not exist. The log shows the type as it was sent, so 0 is logged as 0 and not as Unknown.
    /// </summary>
    [Theory]
    [InlineData("\"Unknown\"", "Unknown")]
    [InlineData("0", "0")]
    [InlineData("\"NoSuchType\"", "NoSuchType")]
    public void ALetterOfUnknownTypeIsNotHandled(string type, string logged)
    {
        using var log = new LogCapture();

        Assert.Null(Read(Sender + ",\"letterType\":" + type));

        Assert.Contains("Cannot handle letter: " + logged, log.At(GameLogLevel.Error));
        // The result is null, yet the model's record already has its sender: the sender is filled
        // in before the type is judged.
        Assert.NotNull(letters.GetById(LetterId)!.sender);
    }

    /// <summary>
    /// A JSON number is taken without checking that it is defined: the names end at 90, and 95
    /// still passes. 20 and the name Welcome give the same value.
    /// </summary>
    [Theory]
    [InlineData("\"Welcome\"", LetterType.Welcome)]
    [InlineData("20", LetterType.Welcome)]
    [InlineData("95", (LetterType)95)]
    public void ATypeIsItsExactNameOrAnyNumber(string type, LetterType expected) =>
        Assert.Equal(expected, Read(Sender + ",\"letterType\":" + type)!.letterType);

    /// <summary>
    /// Enum.TryParse would accept "20" and the comma list, and "welcome" too when told to ignore
    /// case. The reader must therefore compare text with the exact names, and a quoted number
    /// counts as text.
    /// </summary>
    [Theory]
    [InlineData("\"welcome\"", "welcome")]
    [InlineData("\"20\"", "20")]
    [InlineData("\"Welcome, Consolation\"", "Welcome, Consolation")]
    public void ATypeTextThatIsNoExactNameIsNotHandled(string type, string logged)
    {
        using var log = new LogCapture();

        Assert.Null(Read(Sender + ",\"letterType\":" + type));

        Assert.Contains("Cannot handle letter: " + logged, log.At(GameLogLevel.Error));
    }

    [Fact]
    public void AnEntityWithoutTypeIsASystemEntityWithoutRecordAndOneThatIsNoDocumentRejectsOnlyItsLetter()
    {
        var letter = Read(Sender + ",\"letterType\":1,\"entities\":{\"a\":{\"entityId\":\"" + EntityId + "\"}}")!;
        Assert.Equal((EntityType.System, EntitySubType.None, null), (letter.entities!["a"]!.entityType, letter.entities["a"]!.entitySubType, letter.entities["a"]!.entity));

        // The broken letter stands first, which shows that the list reader drops it and carries on
        // with the next one. Its entity a is the number 5 where a document is needed.
        var list = new ListDeserializer<BackendData, LetterVO>(reader, false).Deserialize(
            [BackendJson.Parse("{\"_id\":{\"$oid\":\"" + EntityId + "\"},\"letterType\":1" + Sender + ",\"entities\":{\"a\":5}}"),
             BackendJson.Parse("{\"_id\":{\"$oid\":\"" + LetterId + "\"},\"letterType\":1" + Sender + "}")]);

        Assert.Equal([LetterId], list.Select(each => each.id!.ToString()));
    }

    [Fact]
    public void TheParametersKeepTheirKindsAndTakeFlagsTheClientWrites()
    {
        var letter = Read(Sender + ",\"letterType\":1,\"keyValuePairs\":{\"n\":3,\"f\":0.5,\"s\":\"t\",\"b\":true,\"m\":{\"k\":1}}")!;

        // Every JSON number arrives as a double, so the whole number 3 has to be compared with 3d;
        // an int would not be equal once boxed.
        Assert.Equal((3d, 0.5d, "t", true), (letter.keyValuePairs["n"], letter.keyValuePairs["f"], letter.keyValuePairs["s"], letter.keyValuePairs["b"]));
        Assert.Equal(1d, Assert.IsAssignableFrom<BackendData>(letter.keyValuePairs["m"]).GetDouble("k"));
        // The dictionary must stay writable after reading, because the client stores its own flags
        // among the backend's parameters.
        letter.keyValuePairs["playerAccepted"] = false;
        Assert.Equal(false, letter.keyValuePairs["playerAccepted"]);
    }

    [Fact]
    public void TheBackendsLetterRecordReadsBackWhole()
    {
        // The record is read from the golden folder beside the test assembly, so the file has to
        // be copied to the output directory.
        var golden = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "golden", "letter-record.json"));

        var letter = reader.Deserialize(BackendJson.Parse(golden))!;

        Assert.Equal((LetterId, LetterType.Welcome, 1_767_225_600_000L, true), (letter.id!.ToString(), letter.letterType, letter.sendDate, letter.read));
        Assert.Equal((EntityType.System, EntitySubType.Board), (letter.sender!.entityType, letter.sender.entitySubType));
        // The keys are compared as a sequence, so the entity table has to keep the order of the
        // document.
        Assert.Equal(["myPlayer", "myClub", "pack"], letter.entities!.Keys);
        Assert.Same(players.GetById("65a1b2c3d4e5f60718293a4b"), letter.entities["myPlayer"]!.entity);
        Assert.Same(clubs.GetById("75a1b2c3d4e5f60718293a01"), letter.entities["myClub"]!.entity);
        // This id is plain text, not an object id. It is kept as it is, and the entity has no
        // record.
        Assert.Equal(("starterPack", null), (letter.entities["pack"]!.entityId!.ToString(), letter.entities["pack"]!.entity));
        Assert.Equal(["days", "share", "tier", "used", "offer"], letter.keyValuePairs.Keys);
        Assert.Equal(("body", "head"), (letter.customBody, letter.customHeadline));
    }

    /// <summary>
    /// The reader accepts types by name and by number, so both are fixed: renaming a member breaks
    /// the first and moving one breaks the second.
    /// </summary>
    [Fact]
    public void TheEnumerationsHoldTheirNamesInOrder()
    {
        // A name's position is its number, starting at Unknown for 0, which puts Welcome at 20 and
        // VipStatusLost at 90. Spellings such as Recieved and Fiedlplayer belong to the names that
        // the reader matches exactly, so they must not be corrected. Each piece ends in a space so
        // that the pieces join, and the empty entry after the last one is removed.
        var letterTypes = (
            "Unknown InfoLetter FieldplayerAcceptedOffer FieldplayerDeclinedOffer FieldplayerOffered TransferCompleted "
            + "TransferOfferRecieved TransferOfferUpdateRecieved TransferClaimsRecieved TransferClaimsUpdateRecieved "
            + "InitiatorAbortedTransferNegotiation OwnerAbortedTransferNegotiations InitiatorAgreedTransferNegotiations "
            + "OwnerAgreedTransferNegotiations InitiatorAbortedFieldplayerNegotiation FieldplayerNegotiationReady "
            + "FieldplayerRedCardReceived FieldplayerInjured FieldplayerHealthy FieldplayerSuspensionFinished Welcome LeaguePromotion "
            + "LeagueRelegation LeagueStay LeagueStarted LeagueFinished TransferFieldplayerSold TransferFieldplayerJoined "
            + "FieldplayerForcedSold FieldplayerAbortedFieldplayerNegotiation FieldplayerContractExtended ScoutingFieldplayerJoined "
            + "TransferWillJoin FieldplayerWillLeave WelcomeAdvertisement TransferCompletedForOwner BudgetWarning CustomMessage "
            + "FieldplayerContractExpired FieldplayerEventInit FieldplayerEventSuccess FieldplayerEventFailure NonPayingUserOffer "
            + "LeagueStayMaster LeagueStaySecondToFifth IncomingYouthPlayer FieldPlayerWillRetire TournamentClubEliminated "
            + "TournamentClubQualified TournamentWinner ClubOfferAutoRejected ClubOfferNotAutoRejected "
            + "FieldplayerConsiderContractExtensionDefault FieldplayerConsiderContractExtensionMoral "
            + "FieldplayerConsiderContractExtensionParticipation FieldplayerConsiderContractExtensionMoralParticipation "
            + "FieldplayerWontExtendContract FieldplayerYetWantToStay FieldplayerFewParticipations TransferOfferRecievedFromNpc "
            + "OwnerAutoAbortedNegotiation NoBoostApplied NoSkillApplied NoTeamskillApplied NoRoleApplied ActionReward "
            + "FiedlplayerLoanOffer FieldplayerAvailableToLoan NoneLoanOfferAccepted LoanedFieldplayerComeback LoanOfferAccepted "
            + "ClubReactivated FieldplayerFewParticipationsMerged FanReportLeagueStart ShopToRemoveAds SeasonGoalReceived "
            + "SeasonGoalMissed SeasonGoalFulfilled FieldplayerMoraleCritical BrokenNegotiationPromise ExceededNegotiationPromise "
            + "EmployeeExpirationReminder RelationshipCreated RelationshipDropped DailyEvent ManagerActionDebuffMorale "
            + "ManagerActionOwnClubUnderPressure Consolation FieldPlayerLevelDown FieldPlayerInstantLevelDown VipStatusLost ").Split(' ', StringSplitOptions.RemoveEmptyEntries);
        // A gap in the numbering would give a null name here and fail the comparison.
        Assert.Equal(letterTypes, Enumerable.Range(0, 91).Select(value => Enum.GetName((LetterType)value)));
        // Catches a member added beyond 90, which the range above would not reach.
        Assert.Equal(91, Enum.GetValues<LetterType>().Length);
        Assert.Equal(["Player", "FieldPlayer", "Club", "Negotiation", "System", "League", "Reward", "FanBonus", "SeasonGoal", "Employee"],
            Enum.GetValues<EntityType>().OrderBy(value => (int)value).Select(value => value.ToString()));
        Assert.Equal(["None", "CoTrainer", "Doctor", "Board", "FieldPlayer"], Enum.GetValues<EntitySubType>().OrderBy(value => (int)value).Select(value => value.ToString()));
        // These members are spelled like the keys of a letter's entity table, for example myPlayer
        // and myClub, which is why they start in lower case.
        Assert.Equal(["myPlayer", "myClub", "otherClub", "fieldPlayer", "negotiation", "fanBonus", "daysWithoutAdsForNPUs", "player", "fieldPlayer1",
            "fieldPlayer2", "stayedFieldPlayer", "leftFieldPlayer"], Enum.GetValues<EntityKeys>().OrderBy(value => (int)value).Select(value => value.ToString()));
    }

    /// <summary>
    /// Only a letter the model has no sender for is dropped; a later read of a known letter may
    /// omit it, since the first sender is kept.
    /// </summary>
    [Fact]
    public void ANewLetterWithoutASenderIsLeftOutOfAList()
    {
        var list = new ListDeserializer<BackendData, LetterVO>(reader, false).Deserialize(
            [BackendJson.Parse("{\"_id\":{\"$oid\":\"" + LetterId + "\"},\"letterType\":1}"),
             BackendJson.Parse("{\"_id\":{\"$oid\":\"" + EntityId + "\"},\"letterType\":1" + Sender + "}")]);

        Assert.Equal([EntityId], list.Select(letter => letter.id!.ToString()));
    }

    [Fact]
    public void ASystemMessageTurnsEveryLanguageValueIntoTextAndNeedsBothMaps()
    {
        var reader = new SystemMessageDeserializer();

        var message = reader.Deserialize(BackendJson.Parse("{\"header\":{\"en\":\"Hello\",\"de\":5},\"body\":{\"en\":\"Body\"},\"isBlocking\":true}"))!;

        // The number 5 becomes the text "5", so a value of another kind does not cost the message
        // its other languages.
        Assert.Equal(new Dictionary<string, string> { ["en"] = "Hello", ["de"] = "5" }, message.header);
        Assert.Equal((true, false), (message.isBlocking, message.isUpdate));
        // With both maps missing there is no message and the result is null. With only one of them
        // the document counts as malformed and the reader throws.
        Assert.Null(reader.Deserialize(BackendJson.Parse("{\"isBlocking\":true}")));
        Assert.Throws<InvalidDataException>(() => reader.Deserialize(BackendJson.Parse("{\"header\":{\"en\":\"Hello\"}}")));
    }

    [Fact]
    public void ANewsItemFillsTheModelsRecordAndNeedsBothMaps()
    {
        var model = new BaseModel<IngameNewsVO>();
        var reader = new IngameNewsDeserializer(model);

        var news = reader.Deserialize(BackendJson.Parse("{\"_id\":{\"$oid\":\"" + EntityId + "\"},\"header\":{\"en\":\"H\"},\"body\":{\"en\":\"B\"},\"creationTimeStamp\":7}"))!;

        Assert.Same(model.GetById(EntityId), news);
        Assert.Equal(("H", "B", 7L), (news.header!["en"], news.body!["en"], news.creationTimeStamp));
        // The document has no such member; the reader stamps the record itself, which marks it as
        // filled.
        Assert.NotNull(news.updateTimeStamp);
        // An empty header map is present and so acceptable; it is the missing body that makes the
        // reader throw.
        Assert.Throws<InvalidDataException>(() => reader.Deserialize(BackendJson.Parse("{\"_id\":{\"$oid\":\"" + EntityId + "\"},\"header\":{}}")));
    }

    [Fact]
    public void TheTutorialHistoryIsReadInOrderAndIsEmptyWithoutItsMember()
    {
        var reader = new ContextTutorialHistoryDeserializer();

        var history = reader.Deserialize(BackendJson.Parse("{\"contextTutorialHistory\":{\"squad\":{\"version\":\"1.2.0\",\"ts\":9},\"shop\":{}}}"))!;

        Assert.Equal(["squad", "shop"], history.Keys);
        // The ts member of the document ends up in firstSeen.
        Assert.Equal(("1.2.0", 9L), (history["squad"].version, history["squad"].firstSeen));
        // An entry without members is still kept, with a null version and a time of 0.
        Assert.Equal((null, 0L), (history["shop"].version, history["shop"].firstSeen));
        Assert.Empty(reader.Deserialize(BackendJson.Parse("{}"))!);
    }
}
