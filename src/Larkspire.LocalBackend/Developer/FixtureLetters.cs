/*
 * Fills an account's inbox with one letter for each listed type, so that they can all be looked at
 * in one go. Write reads the club, up to two of its players, its league and another club of that
 * league from the store, saves an open and an ended negotiation, and packs all of these into a
 * FixtureParties. Drafts fixes the order of the types, and Draft turns each into entities, a
 * sender and parameters without touching the store. Write then hands each draft to the inbox
 * module with its own timestamp. It neither commits nor pushes: the caller must commit the
 * transaction first and flush the outbox afterwards.
 */
using Larkspire.BackendClient;
using Larkspire.LocalBackend.Modules;
using Larkspire.LocalBackend.Modules.Accounts;
using Larkspire.LocalBackend.Modules.Clubs;
using Larkspire.LocalBackend.Modules.FieldPlayers;
using Larkspire.LocalBackend.Modules.Inbox;
using Larkspire.LocalBackend.Modules.Leagues;
using Larkspire.LocalBackend.Modules.Transfers;
using Larkspire.LocalBackend.Pushes;
using Larkspire.LocalBackend.Store;

namespace Larkspire.LocalBackend.Developer;

/// <summary>Who and what the fixture letters name: entities of real records where the account has them.</summary>
public sealed record FixtureParties(
    LetterEntityRecord Manager,
    LetterEntityRecord MyClub,
    LetterEntityRecord OtherClub,
    LetterEntityRecord Player,
    LetterEntityRecord SecondPlayer,
    LetterEntityRecord? League,
    string OpenNegotiationId,
    string EndedNegotiationId);

/// <summary>
/// One letter of every type the client knows, with the parameters its body and buttons read, for looking at every
/// letter in the inbox. The transfer offer names a negotiation waiting for the manager's answer, every other
/// negotiation letter one that has ended. The transfer offer, the loan offer and the consolation letter are the
/// newest, in that order, so each leads its tab.
/// </summary>
public static class FixtureLetters
{
    /// <summary>
    /// One day is 86,400,000 ms. The fixtures add multiples of it to nowMs for end and expiry
    /// times.
    /// </summary>
    public const long DayMs = 24L * 60 * 60 * 1000;

    /// <summary>Every letter type by its wire name, in the client's order.</summary>
    public static readonly IReadOnlyList<string> Types =
    [
        "InfoLetter", "FieldplayerAcceptedOffer", "FieldplayerDeclinedOffer", "FieldplayerOffered", "TransferCompleted", "TransferOfferRecieved",
        "TransferOfferUpdateRecieved", "TransferClaimsRecieved", "TransferClaimsUpdateRecieved", "InitiatorAbortedTransferNegotiation",
        "OwnerAbortedTransferNegotiations", "InitiatorAgreedTransferNegotiations", "OwnerAgreedTransferNegotiations", "InitiatorAbortedFieldplayerNegotiation",
        "FieldplayerNegotiationReady", "FieldplayerRedCardReceived", "FieldplayerInjured", "FieldplayerHealthy", "FieldplayerSuspensionFinished", "Welcome",
        "LeaguePromotion", "LeagueRelegation", "LeagueStay", "LeagueStarted", "LeagueFinished", "TransferFieldplayerSold", "TransferFieldplayerJoined",
        "FieldplayerForcedSold", "FieldplayerAbortedFieldplayerNegotiation", "FieldplayerContractExtended", "ScoutingFieldplayerJoined", "TransferWillJoin",
        "FieldplayerWillLeave", "WelcomeAdvertisement", "TransferCompletedForOwner", "BudgetWarning", "CustomMessage", "FieldplayerContractExpired",
        "FieldplayerEventInit", "FieldplayerEventSuccess", "FieldplayerEventFailure", "NonPayingUserOffer", "LeagueStayMaster", "LeagueStaySecondToFifth",
        "IncomingYouthPlayer", "FieldPlayerWillRetire", "TournamentClubEliminated", "TournamentClubQualified", "TournamentWinner", "ClubOfferAutoRejected",
        "ClubOfferNotAutoRejected", "FieldplayerConsiderContractExtensionDefault", "FieldplayerConsiderContractExtensionMoral",
        "FieldplayerConsiderContractExtensionParticipation", "FieldplayerConsiderContractExtensionMoralParticipation", "FieldplayerWontExtendContract",
        "FieldplayerYetWantToStay", "FieldplayerFewParticipations", "TransferOfferRecievedFromNpc", "OwnerAutoAbortedNegotiation", "NoBoostApplied",
        "NoSkillApplied", "NoTeamskillApplied", "NoRoleApplied", "ActionReward", "FiedlplayerLoanOffer", "FieldplayerAvailableToLoan", "NoneLoanOfferAccepted",
        "LoanedFieldplayerComeback", "LoanOfferAccepted", "ClubReactivated", "FieldplayerFewParticipationsMerged", "FanReportLeagueStart", "ShopToRemoveAds",
        "SeasonGoalReceived", "SeasonGoalMissed", "SeasonGoalFulfilled", "FieldplayerMoraleCritical", "BrokenNegotiationPromise", "ExceededNegotiationPromise",
        "EmployeeExpirationReminder", "RelationshipCreated", "RelationshipDropped", "DailyEvent", "ManagerActionDebuffMorale",
        "ManagerActionOwnClubUnderPressure", "Consolation", "FieldPlayerLevelDown", "FieldPlayerInstantLevelDown", "VipStatusLost",
    ];

    // Written last, so they are the newest: each is the first letter of its tab.
    private static readonly string[] Leading = ["Consolation", "FiedlplayerLoanOffer", "TransferOfferRecieved"];

    /// <summary>
    /// Membership decides three things at once: the letter names a negotiation, it is sent by the
    /// other club, and it carries an empty "otherPlayer" parameter. Names are compared exactly, odd
    /// spellings included, so a name that differs by one letter raises no error and simply gets the
    /// treatment of an ordinary letter.
    /// </summary>
    private static readonly HashSet<string> NegotiationTypes =
    [
        "FieldplayerAcceptedOffer", "FieldplayerDeclinedOffer", "TransferOfferRecieved", "TransferOfferUpdateRecieved", "TransferClaimsRecieved",
        "TransferClaimsUpdateRecieved", "InitiatorAbortedTransferNegotiation", "OwnerAbortedTransferNegotiations", "InitiatorAgreedTransferNegotiations",
        "OwnerAgreedTransferNegotiations", "InitiatorAbortedFieldplayerNegotiation", "FieldplayerNegotiationReady", "TransferFieldplayerSold",
        "TransferFieldplayerJoined", "FieldplayerAbortedFieldplayerNegotiation", "FieldplayerContractExtended", "ScoutingFieldplayerJoined",
        "TransferCompletedForOwner", "NonPayingUserOffer", "FieldPlayerWillRetire", "ClubOfferAutoRejected", "ClubOfferNotAutoRejected",
        "TransferOfferRecievedFromNpc", "OwnerAutoAbortedNegotiation",
    ];

    /// <summary>The drafts in the order they are written, oldest first.</summary>
    public static IReadOnlyList<LetterDraft> Drafts(FixtureParties parties, long nowMs)
    {
        ArgumentNullException.ThrowIfNull(parties);
        // The leading types are taken out of their usual place and appended in the order of their
        // array, so none is drafted twice and "TransferOfferRecieved" comes last. Since Write
        // gives later drafts later times, reordering that array changes which letter is newest.
        return [.. Types.Where(type => !Leading.Contains(type)).Concat(Leading).Select(type => Draft(type, parties, nowMs))];
    }

    /// <summary>The letter of one type.</summary>
    public static LetterDraft Draft(string type, FixtureParties parties, long nowMs)
    {
        ArgumentNullException.ThrowIfNull(parties);
        // A fresh list for each draft, so the entities added below stay with this letter. These
        // four go with each type, whether or not its text names them.
        var entities = new List<LetterEntityRecord> { parties.Manager, parties.MyClub, parties.OtherClub, parties.Player };
        if (NegotiationTypes.Contains(type))
        {
            // Only "TransferOfferRecieved" gets the negotiation still waiting for an answer.
            // "TransferOfferUpdateRecieved" and the others in the set point to the aborted one.
            var id = type == "TransferOfferRecieved" ? parties.OpenNegotiationId : parties.EndedNegotiationId;
            entities.Add(new LetterEntityRecord { Key = "negotiation", EntityType = LetterEntityTypes.Negotiation, EntityId = id });
        }

        // The prefix must stand at the start: "LeagueStayMaster" gets the league entity,
        // "FanReportLeagueStart" does not. A club without a league still gets these letters, only
        // without that entity.
        if (type.StartsWith("League", StringComparison.Ordinal) && parties.League is { } league)
            entities.Add(league);
        // Both relationship types name the same two players under two pairs of keys, in addition
        // to the plain "fieldPlayer" entity from above. In a club with a single player, both sides
        // of the relationship are that player.
        if (type is "RelationshipCreated" or "RelationshipDropped")
        {
            entities.Add(As(parties.Player, "stayedFieldPlayer"));
            entities.Add(As(parties.SecondPlayer, "leftFieldPlayer"));
            entities.Add(As(parties.Player, "fieldPlayer1"));
            entities.Add(As(parties.SecondPlayer, "fieldPlayer2"));
        }

        // The sold player is the second one under a key of its own, so it stands beside the first
        // player's "fieldPlayer" entity instead of replacing it.
        if (type == "FieldplayerForcedSold")
            entities.Add(As(parties.SecondPlayer, "soldFieldPlayer"));
        // The arms are tried from the top, so the negotiation set wins over the names listed
        // later. "NonPayingUserOffer" is in the set and comes from the other club, "Welcome" from
        // the system, and "FieldplayerInjured" matches neither and falls to the board. The three
        // types named in the first arm come from the other club too, but name no negotiation.
        var sender = type switch
        {
            _ when NegotiationTypes.Contains(type) || type is "FieldplayerOffered" or "TransferCompleted" or "FiedlplayerLoanOffer" =>
                As(parties.OtherClub, ""),
            "InfoLetter" or "Welcome" or "WelcomeAdvertisement" or "ShopToRemoveAds" or "ClubReactivated" or "Consolation" or "ActionReward" or "VipStatusLost"
                or "CustomMessage" => new LetterEntityRecord { EntityType = LetterEntityTypes.System },
            _ => InboxModule.Board(),
        };
        return new LetterDraft(type, sender)
        {
            Entities = entities,
            Parameters = Parameters(type, parties, nowMs),
            CustomBody = type == "CustomMessage" ? "A word from the game: the stadium opens its gates an hour earlier this week." : null,
            CustomHeadline = type == "CustomMessage" ? "Earlier gates" : null,
        };
    }

    /// <summary>
    /// Writes the letters to the account's inbox with the two negotiations they name; none when the account has no
    /// club or the club no player.
    /// </summary>
    public static IReadOnlyList<LetterRecord> Write(StoreTransaction transaction, PushOutbox outbox, ObjectIdGenerator ids, long nowMs, string accountId)
    {
        ArgumentNullException.ThrowIfNull(transaction);
        ArgumentNullException.ThrowIfNull(ids);
        // The club is found through its "playerId" field, which holds the account's id; the first
        // match is used, and null means the account has no club.
        var club = transaction.FindBy(ClubModule.Clubs, "playerId", accountId).Select(document => document.Record).FirstOrDefault();
        var players = club is null ? [] : FieldPlayerCollections.OfClub(transaction, club.Id).Take(2).ToList();
        // Leaves before anything is saved, so an empty result means the transaction was not
        // changed here. The caller reads the empty list as its cue to log that no letters were
        // written.
        if (club is null || players.Count == 0)
            return [];

        var league = club.LeagueId is { } leagueId ? transaction.Get(LeagueCollections.Leagues, leagueId) : null;
        // Takes the first club of the league that is not the account's own, looking through
        // ClubIds before NpcClubIds. With only the own club in the first list and two NPC clubs in
        // the second, the first NPC club is the rival. Without a league or another club in it, the
        // result is null.
        var rival = league?.ClubIds.Concat(league.NpcClubIds).Select(id => id.Oid).FirstOrDefault(id => id != club.Id) is { } rivalId
            ? transaction.Get(ClubModule.Clubs, rivalId) : null;
        // With no rival the account's own club stands in, so that the negotiations and the
        // "otherClub" entity still carry the id of an existing club.
        var rivalId2 = rival?.Id ?? club.Id;
        // Both negotiations are about the first player and differ only in id, state and abort
        // reason. They are saved in the same transaction as the letters, so the ids the letters
        // name exist once it commits. Each call makes a new pair.
        var open = Negotiation(ids, nowMs, players[0], club.Id, accountId, rivalId2, NegotiationStates.ClubOfferSend);
        var ended = Negotiation(ids, nowMs, players[0], club.Id, accountId, rivalId2, NegotiationStates.ClubNegotiationAborted);
        ended.AbortedBy = AbortReasons.AbortedByInitiator;
        TransferCollections.Save(transaction, open);
        TransferCollections.Save(transaction, ended);

        // The second player is the last of the one or two loaded, which is the first player again
        // when the club has only one. An account that can't be found gets an empty name, and a
        // missing league stays null, which Draft checks for.
        var parties = new FixtureParties(
            new LetterEntityRecord { Key = LetterEntityTypes.MyPlayer, EntityType = LetterEntityTypes.Player, EntityId = accountId,
                EntityName = transaction.Get(AccountCollections.Accounts, accountId)?.DisplayName ?? "" },
            new LetterEntityRecord { Key = LetterEntityTypes.MyClub, EntityType = LetterEntityTypes.Club, EntityId = club.Id, EntityName = club.Name },
            new LetterEntityRecord { Key = "otherClub", EntityType = LetterEntityTypes.Club, EntityId = rivalId2, EntityName = rival?.Name ?? club.Name },
            PlayerEntity(players[0], "fieldPlayer"),
            PlayerEntity(players[^1], "fieldPlayer"),
            league is null ? null : new LetterEntityRecord { Key = "league", EntityType = LetterEntityTypes.League, EntityId = league.Id.Oid },
            open.Id.Oid,
            ended.Id.Oid);
        var drafts = Drafts(parties, nowMs);
        var written = new List<LetterRecord>();
        // The last draft is stamped exactly nowMs and none lies in the future: three drafts at
        // 1,000 would get 998, 999 and 1,000. Times inside the parameters are counted from nowMs
        // itself, not from these stamps.
        for (var i = 0; i < drafts.Count; i++)
        {
            // A millisecond apart, oldest first, so the lists order them as written and all are newer than what came before.
            written.Add(InboxModule.Write(transaction, outbox, ids, nowMs - (drafts.Count - 1 - i), accountId, drafts[i]));
        }

        return written;
    }

    /// <summary>
    /// The account is the owner of the player and the rival the initiator who made the offer, so it
    /// is the account's side that has to answer. The offer equals the "income" of the
    /// "TransferCompletedForOwner" letter, and the two patience levels equal those of
    /// "ClubOfferAutoRejected"; change them together to keep the letters consistent with the
    /// record.
    /// </summary>
    private static NegotiationRecord Negotiation(ObjectIdGenerator ids, long nowMs, FieldPlayerRecord player, string clubId, string accountId, string rivalId, int state) => new()
    {
        Id = new StoredOid(ids.NewId()),
        FieldPlayerId = player.Id,
        OwnerId = accountId,
        OwnerClubId = new StoredOid(clubId),
        InitiatorClubId = new StoredOid(rivalId),
        ClubOffer = new ClubTermsRecord(2_500_000),
        State = state,
        LastModified = nowMs,
        PatienceLevel = 0.85,
        LastPatienceLevel = 0.3,
    };

    /// <summary>
    /// Makes a copy under another key. The party entities are shared by all drafts, so setting Key
    /// on them directly would also rename them in letters already drafted. A field added to the
    /// entity record must be copied here too, or it is lost.
    /// </summary>
    private static LetterEntityRecord As(LetterEntityRecord entity, string key) => new()
    {
        Key = key,
        EntityType = entity.EntityType,
        EntitySubType = entity.EntitySubType,
        EntityId = entity.EntityId,
        EntityName = entity.EntityName,
    };

    private static LetterEntityRecord PlayerEntity(FieldPlayerRecord player, string key) => new()
    {
        Key = key,
        EntityType = LetterEntityTypes.FieldPlayer,
        EntityId = player.Id.Oid,
        EntityName = player.FirstName + " " + player.LastName,
    };

    /// <summary>
    /// Gives the sample values for one type, using the value kinds chosen per parameter: some flags
    /// are text, such as "true" or "True", while "playerAccepted" is a real boolean. A type without
    /// a case gets no values of its own, which is not an error.
    /// </summary>
    private static RequestData Parameters(string type, FixtureParties parties, long nowMs)
    {
        var data = new RequestData();
        var name = parties.Player.EntityName ?? "";
        switch (type)
        {
            case "BudgetWarning":
                data.AddNumber("missingBudget", 1_250_000L).AddNumber("estimationMin", 500_000L).AddNumber("estimationMax", 2_000_000L).AddString("critical", "true");
                break;
            case "FieldplayerRedCardReceived":
                data.AddNumber("matchCount", 2);
                break;
            case "FieldplayerInjured":
                // The injury ends three days after nowMs, 259,200,000 ms later.
                data.AddString("injuryType", "injury_03").AddNumber("endTime", nowMs + 3 * DayMs).AddNumber("strengthDelta", 1.5).AddString("critical", "true");
                break;
            case "FieldplayerEventInit":
            case "FieldplayerEventSuccess":
            case "FieldplayerEventFailure":
                // Only the success letter reports the requirement as met; the init and failure
                // letters both say "False". Morale and freshness are the same in all three.
                data.AddString("eventType", "BirthdayParty").AddString("requirementMet", type == "FieldplayerEventSuccess" ? "True" : "False")
                    .AddNumber("morale", 3).AddNumber("freshness", 2);
                break;
            case "FieldplayerConsiderContractExtensionDefault":
            case "FieldplayerConsiderContractExtensionMoral":
            case "FieldplayerConsiderContractExtensionParticipation":
            case "FieldplayerConsiderContractExtensionMoralParticipation":
                data.AddNumber("letterTypeIndex", 1);
                break;
            case "FieldplayerFewParticipationsMerged":
                data.AddStringList("fieldPlayerNames", [name, parties.SecondPlayer.EntityName]);
                break;
            case "FieldplayerWillLeave":
                data.AddStringList("leavingFieldPlayers", [name, parties.SecondPlayer.EntityName]);
                break;
            case "FieldplayerForcedSold":
                data.AddNumber("missingBudget", 2_000_000L);
                break;
            case "FieldPlayerLevelDown":
            case "FieldPlayerInstantLevelDown":
                data.AddNumber("oldStrength", 62.7).AddNumber("newStrength", 58.2);
                break;
            case "FiedlplayerLoanOffer":
                data.AddNumber("expireTimeStamp", nowMs + DayMs).AddNumber("leagueStep", 2).AddNumber("roleInTeam", 2).AddNumber("trainingCenterLevel", 3)
                    .AddNumber("trainerQuality", 4);
                break;
            case "LoanedFieldplayerComeback":
                data.AddNumber("oldStrength", 50).AddNumber("newStrength", 58).AddNumber("expGain", 12);
                break;
            case "LoanOfferAccepted":
                data.AddNumber("newStrength", 58);
                break;
            case "TournamentClubEliminated":
            case "TournamentClubQualified":
            case "TournamentWinner":
                data.AddNumber("prizeMoney", 3_000_000L);
                break;
            case "BrokenNegotiationPromise":
            case "ExceededNegotiationPromise":
                // The sign tells the two apart: a broken promise costs 4 morale, an exceeded one
                // adds 3.
                data.AddNumber("moralIncrease", type == "BrokenNegotiationPromise" ? -4 : 3).AddNumber("promisedRole", 3).AddNumber("actualRole", 1);
                break;
            case "RelationshipCreated":
            case "RelationshipDropped":
                data.AddString("relationshipType", "amity");
                break;
            case "EmployeeExpirationReminder":
                data.AddNumber("expireTime", nowMs + 2 * DayMs).AddNumber("contractExtendedCount", 0);
                break;
            case "DailyEvent":
                data.AddString("eventType", "SponsorVisit").AddNumber("effect", 2_000_000).AddString("field", "currency1");
                break;
            case "Consolation":
                data.AddString("consolationType", "Injuries");
                break;
            case "VipStatusLost":
                data.AddString("lastVipLevel", "Pro").AddString("currentVipLevel", "Supporter");
                break;
            case "IncomingYouthPlayer":
                data.AddBoolean("playerAccepted", false).AddNumber("expireTime", nowMs + DayMs);
                break;
            case "NonPayingUserOffer":
                // Sets "otherPlayer" itself, which is why this type is left out of the common step
                // after the switch.
                data.AddNumber("expireTime", nowMs + DayMs).AddString("otherPlayer", "");
                break;
            case "TransferCompletedForOwner":
                data.AddNumber("income", 2_500_000L);
                break;
            case "ClubOfferAutoRejected":
                data.AddNumber("patienceLevel", 0.85).AddNumber("oldPatienceLevel", 0.3);
                break;
            case "FieldplayerOffered":
            case "TransferOfferRecievedFromNpc":
                data.AddNumber("expireTime", nowMs + DayMs);
                break;
        }

        // The remaining negotiation letters get their empty "otherPlayer" here, after the switch,
        // so types with a case of their own, such as "ClubOfferAutoRejected", receive it as well.
        // "NonPayingUserOffer" is excluded because its case has already added the name, and it
        // would otherwise be added twice.
        if (NegotiationTypes.Contains(type) && type != "NonPayingUserOffer")
            data.AddString("otherPlayer", "");
        return data;
    }
}
