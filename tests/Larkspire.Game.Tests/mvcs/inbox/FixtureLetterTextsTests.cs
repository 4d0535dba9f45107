/*
 * Sends the backend's fixture letters through JSON into the game's reader, renders each on the
 * detail screen and collects the localization keys in use, which must then resolve in English and
 * German. Read is the common path for the letter tests, and the renderers see the very objects it
 * returns. Keys that are built from a letter's properties, such as a position or a loan level, are
 * checked apart by a theory with one case for each enum member or level. Localization keeps its
 * language in static state, so the language is set just before each lookup.
 */
using com.quorvane.larkspire.mvcs.club.model.impl;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.model.impl;
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks.deserializer;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.impl;
using com.quorvane.larkspire.mvcs.inbox.model.impl;
using com.quorvane.larkspire.mvcs.inbox.model.vo;
using com.quorvane.larkspire.mvcs.inbox.view;
using com.quorvane.larkspire.mvcs.inbox.view.ui.renderer.letterdetail;
using com.quorvane.larkspire.mvcs.league.model.impl;
using com.quorvane.larkspire.mvcs.loan.model.impl;
using com.quorvane.larkspire.mvcs.player.model.impl;
using com.quorvane.larkspire.mvcs.relationship.model.impl;
using com.quorvane.larkspire.mvcs.reward.model.vo;
using com.quorvane.larkspire.mvcs.staff.model.impl;
using com.quorvane.larkspire.mvcs.transfer.model.vo;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.ngui;
using Larkspire.BackendClient;
using Larkspire.Engine;
using Larkspire.Game.Tests.util;
using Larkspire.LocalBackend.Developer;
using Larkspire.LocalBackend.Modules.Inbox;
using Larkspire.LocalBackend.Store;
using Larkspire.Ui;

namespace Larkspire.Game.Tests.mvcs.inbox;

/// <summary>
/// The backend's fixture letter of every type, read by the game's letter reader and shown by the detail screen's
/// own renderers: every text they ask for is in the built-in table, in English and German.
/// </summary>
[Collection(nameof(LocalizationFixture))]
public sealed class FixtureLetterTextsTests : LocalizationFixture
{
    private const string Account = "6a0000000000000000000a01";
    /// <summary>
    /// The two negotiations are known to the fixtures by id only; their states are set by the text
    /// test once the letters are read.
    /// </summary>
    private const string OpenNegotiation = "6a0000000000000000000b01";
    private const string EndedNegotiation = "6a0000000000000000000b02";

    private readonly PinnedGameClock clock = new();
    private readonly LetterModel letters = new();
    private readonly ClubModel clubs = new();
    /// <summary>
    /// Kept as a field because the reader is built on this instance and the text test later changes
    /// the negotiations in it.
    /// </summary>
    private readonly BaseModel<NegotiationVO> negotiations = new();
    private readonly LetterDeserializer reader;

    public FixtureLetterTextsTests()
    {
        // The field player model and the reader get the same club model, so a club reached through
        // a player and one named by a letter come from one store.
        var fieldPlayers = new FieldPlayerModel
        {
            configurationModel = new ConfigurationModel(), loanModel = new LoanModel(), relationshipModel = new RelationshipModel(), clubModel = clubs,
        };
        reader = new LetterDeserializer(letters, new PlayerModel { updateSignal = new PlayerUpdatedSignal() }, fieldPlayers, clubs, negotiations,
            new LeagueModel(), new BaseModel<LetterRewardVO>(), new EmployerInstanceModel());
    }

    public override void Dispose()
    {
        clock.Dispose();
        base.Dispose();
    }

    [Fact]
    public void ThereIsOneFixtureForEveryTypeTheGameKnows()
    {
        var known = Enum.GetNames<LetterType>().Where(name => name != nameof(LetterType.Unknown));

        // Compared in sequence: FixtureLetters.Types must list the names in the enum's value
        // order, without Unknown.
        Assert.Equal(known, FixtureLetters.Types);
        // The drafts come in an order of their own, so both sides are sorted. A type without a
        // draft or with two drafts still fails, since the sorted lists would differ in length.
        Assert.Equal(known.Order(StringComparer.Ordinal), Read().Select(letter => letter.letterType.ToString()).Order(StringComparer.Ordinal));
        // Pins the end of the draft order, which Read keeps.
        Assert.Equal([LetterType.Consolation, LetterType.FiedlplayerLoanOffer, LetterType.TransferOfferRecieved], Read().TakeLast(3).Select(letter => letter.letterType));
    }

    [Fact]
    public void EveryTextTheRenderersAskForTheFixturesExistsInEnglishAndGerman()
    {
        Assert.True(Localization.LoadBuiltIn());
        Localization.language = "English";
        var screen = InboxTemplate.Build(UiStyleAtlas.Build());
        // The true argument makes the search include inactive objects, so the renderer is found
        // whether or not its part of the screen is switched on.
        var composite = screen.GetComponentInChildren<CompositeLetterDetailRenderer>(true)!;
        var read = Read();
        // Set after reading and before rendering, so that the letters are shown against one
        // negotiation under way and one that was aborted. The aborted state is what the last key
        // asserted below is about.
        negotiations.GetById(OpenNegotiation)!.state = NegotiationState.clubOfferSend;
        negotiations.GetById(EndedNegotiation)!.state = NegotiationState.clubNegotiationAborted;

        var keys = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var letter in read)
        {
            // One screen serves all the letters in turn, so labels belonging to another letter
            // type can still carry keys; the filter on active objects keeps those out of this
            // letter's list.
            composite.RenderLetter(letter);
            var bound = screen.GetComponentsInChildren<UIExtendedLocalize>(true)
                .Where(each => each.SceneObject.ActiveInHierarchy && !string.IsNullOrEmpty(each.Key)).ToList();
            var shown = bound.Select(each => each.Key!).ToList();
            // A placeholder text read from the table shows a key only when the table lacks it.
            var keyLike = bound.SelectMany(each => each.namedParameters ?? []).Where(pair => KeyLike.IsMatch(pair.Value)).Select(pair => $"{letter.letterType} {pair.Key}={pair.Value}");
            // The query is lazy and runs here, while the labels still show this letter. A failure
            // lists the letter type, the parameter and the value that looks like a key.
            Assert.Empty(keyLike);
            // Renderers with several variants work out these two keys in code, so they are asked
            // for directly instead of relying on a visible label to carry them.
            if (composite.currentContentRenderer is AbstractMultiVariantsLetterDetailRenderer variants)
            {
                shown.Add(variants.TemplateLocaKey);
                shown.Add(variants.BuildLetterBodyLocaKey(letter));
            }

            // Guards against a renderer that shows nothing and would pass for want of keys.
            // CustomMessage is let off, so it may render without a single localized label.
            Assert.True(shown.Count > 0 || letter.letterType == LetterType.CustomMessage, $"{letter.letterType} shows no text");
            keys.UnionWith(shown);
        }

        var missing = new List<string>();
        foreach (var language in new[] { "English", "German" })
        {
            Localization.language = language;
            // A key counts as missing when the lookup gives null, an empty text or the key itself.
            // AddRange runs the filter at once, while Localization.language still holds the
            // language of this round.
            missing.AddRange(keys.Where(key => Localization.Get(key) is not { Length: > 0 } text || text == key).Select(key => language + " " + key));
        }

        Assert.True(missing.Count == 0, string.Join("\n", missing));
        // Two known keys prove that the collecting reached real labels and both kinds of
        // negotiation text; an empty set would otherwise pass the check above.
        Assert.Contains("letter_inbox_action_transfer_offer_recieved", keys);
        Assert.Contains("letter_inbox_action_negotiation_disabled_club_negotiation_aborted", keys);
    }

    /// <summary>
    /// Matches lower-case words joined by at least one underscore, as "letter_inbox_action" is.
    /// "Harbour Town", a plain number or a single word does not match, so ordinary placeholder
    /// values pass.
    /// </summary>
    private static readonly System.Text.RegularExpressions.Regex KeyLike = new("^[a-z]+(_[a-z0-9]+)+$");

    /// <summary>
    /// xUnit reads member data without a test instance, so this has to be static, and it builds
    /// keys only, with no lookup in the table. Walking whole enums means a new member gets its own
    /// case and needs a text in both languages.
    /// </summary>
    public static TheoryData<string> PropertyTexts()
    {
        var keys = new TheoryData<string>();
        foreach (var position in Enum.GetValues<com.quorvane.larkspire.mvcs.common.model.vo.FieldPlayerPosition>())
        {
            keys.Add(FieldPlayerUtil.PositionKey(position));
        }

        foreach (var injury in Enum.GetValues<com.quorvane.larkspire.mvcs.common.model.vo.InjuryType>())
        {
            // The replacement is case-sensitive and swaps the word inside the member name: a
            // member called injury3 would ask for "fieldplayer_property_injury_type3".
            keys.Add("fieldplayer_property_injury_" + injury.ToString().Replace("injury", "type", StringComparison.Ordinal));
        }

        foreach (var promise in Enum.GetValues<com.quorvane.larkspire.mvcs.common.model.vo.FieldPlayerPromise>())
        {
            keys.Add("property_fieldplayer_promise_" + StringUtil.CamelCaseToUnderScore(promise.ToString()));
        }

        foreach (var bond in Enum.GetValues<com.quorvane.larkspire.mvcs.relationship.model.vo.RelationshipType>())
        {
            // The member name goes in unchanged, so the table key must match its spelling and
            // case, unlike the promise, cup and VIP keys, which pass through the underscore
            // conversion.
            keys.Add("relationship_" + bond);
        }

        foreach (var cup in Enum.GetValues<com.quorvane.larkspire.mvcs.tournament.model.vo.TournamentType>())
        {
            keys.Add("tournament_type_" + StringUtil.CamelCaseToUnderScore(cup.ToString()));
        }

        foreach (var vip in Enum.GetValues<com.quorvane.larkspire.mvcs.vip.model.vo.VipType>())
        {
            // The prefix is taken from the renderer itself, so a change there changes the keys
            // tested here.
            keys.Add(LetterTypeContentRenderer.VIP_LEVEL_PREFIX + StringUtil.CamelCaseToUnderScore(vip.ToString()));
        }

        // The backend draws the loan's training centre and coach from 1 to 5.
        for (var level = 1; level <= 5; level++)
        {
            // Three keys for each of five levels give 15 cases; a wider draw in the backend needs
            // a higher bound here.
            keys.Add("fp_loan_trainings_center_level_" + level);
            keys.Add("fp_loan_trainer_experience_" + level);
            keys.Add("fp_loan_effect_level_result_" + level);
        }

        return keys;
    }

    [Theory]
    [MemberData(nameof(PropertyTexts))]
    public void EveryPropertyTextALetterNamesExistsInEnglishAndGerman(string key)
    {
        Assert.True(Localization.LoadBuiltIn());
        foreach (var language in new[] { "English", "German" })
        {
            Localization.language = language;
            Assert.True(Localization.Get(key) is { Length: > 0 } text && text != key, $"{language} {key}");
        }
    }

    /// <summary>
    /// Takes each draft through the backend's own record and wire form to JSON text, then parses it
    /// as the client would, so a mismatch between the two sides shows up here. The list keeps the
    /// order of the drafts.
    /// </summary>
    private List<LetterVO> Read()
    {
        // The player entity has the id of the account the letters are recorded for. Two entities
        // share the key "fieldPlayer" and differ by id, and the league has no name, so the
        // fixtures also cover a null name.
        var parties = new FixtureParties(
            Entity("myPlayer", "Player", Account, "Mara"),
            Entity("myClub", "Club", "6a0000000000000000000c01", "Larks"),
            Entity("otherClub", "Club", "6a0000000000000000000c02", "Harbour Town"),
            Entity("fieldPlayer", "FieldPlayer", "6a0000000000000000000d01", "Tom Berg"),
            Entity("fieldPlayer", "FieldPlayer", "6a0000000000000000000d02", "Ann Lind"),
            Entity("league", "League", "6a0000000000000000000e01", null),
            OpenNegotiation,
            EndedNegotiation);
        // Ids, drafts and records take their time from the same pinned start, so no value here
        // depends on the machine's clock.
        var ids = new ObjectIdGenerator(new FixedClock(PinnedGameClock.StartMs));
        var read = new List<LetterVO>();
        foreach (var draft in FixtureLetters.Drafts(parties, PinnedGameClock.StartMs))
        {
            var json = LetterWire.Record(InboxModule.Record(ids, PinnedGameClock.StartMs, Account, draft)).ToJson();
            var letter = reader.Deserialize(BackendJson.Parse(json));
            // Stops at the first draft the reader refuses, which would otherwise only show up as a
            // letter missing from the list.
            Assert.NotNull(letter);
            letters.Add(letter);
            read.Add(letter);
        }

        return read;
    }

    private static LetterEntityRecord Entity(string key, string type, string id, string? name) =>
        new() { Key = key, EntityType = type, EntityId = id, EntityName = name };

    private sealed class FixedClock(long nowMs) : Larkspire.LocalBackend.Clock.IBackendClock
    {
        public long NowMs => nowMs;
    }
}
