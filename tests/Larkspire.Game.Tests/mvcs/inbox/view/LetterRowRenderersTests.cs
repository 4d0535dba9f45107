/*
 * Checks the parts of a letter row one by one: date text, headline key, sender label, critical
 * mark and read tint. The date and headline tests call the static LetterHeaderTexts, while the
 * others attach a renderer to a bare scene object and set its Data, which is what triggers the
 * drawing. Dates depend on the current day, so every test runs with a headless engine whose device
 * clock stands still at a fixed instant in a fixed time zone. Expected texts also depend on the
 * static language, which the date tests set before asking for a text.
 */
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.inbox.model.vo;
using com.quorvane.larkspire.mvcs.inbox.view.ui.renderer;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.ngui;
using Larkspire.Engine;
using Larkspire.Game.Tests.util;
using Larkspire.Ui;

namespace Larkspire.Game.Tests.mvcs.inbox.view;

/// <summary>The columns of a letter row and the texts the detail's header shares with them.</summary>
[Collection(nameof(LocalizationFixture))]
public sealed class LetterRowRenderersTests : LocalizationFixture
{
    // Noon of 1 March 2026 in Berlin, an hour ahead of UTC.
    private static readonly DateTime Now = new(2026, 3, 1, 11, 0, 0, DateTimeKind.Utc);
    /// <summary>
    /// Looked up by its IANA name; the call throws if the machine's time zone data does not know
    /// it, and then no test of the class can start.
    /// </summary>
    private static readonly TimeZoneInfo Berlin = TimeZoneInfo.FindSystemTimeZoneById("Europe/Berlin");
    /// <summary>
    /// DateText receives only the sent time, so today comes from this engine's clock. The engine
    /// therefore has to exist before the call, which the field initializer ensures.
    /// </summary>
    private readonly HeadlessEngine engine = new(new EngineOptions { DeviceClock = new ManualDeviceClock(Now, Berlin), LogToConsole = false });

    public override void Dispose()
    {
        engine.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// The rows sit on either side of each local midnight, one millisecond apart, because that is
    /// where a wrong comparison or a UTC date would show.
    /// </summary>
    public static TheoryData<string, string> Dates => new()
    {
        // Local midnight of 1 March is 23:00 UTC the day before; a letter sent at that instant is yesterday's.
        { "2026-02-28T23:00:00.001Z", "TODAY" },
        { "2026-02-28T23:00:00.000Z", "YESTERDAY" },
        // 23:30 UTC is half past midnight in Berlin: today, though the UTC clock still reads the day before.
        { "2026-02-28T23:30:00.000Z", "TODAY" },
        { "2026-02-27T23:00:00.001Z", "YESTERDAY" },
        // Exactly local midnight of 28 February: the day before yesterday, named by its local date.
        { "2026-02-27T23:00:00.000Z", "28 Feb" },
        { "2025-12-18T10:00:00.000Z", "18 Dec" },
    };

    [Theory]
    [MemberData(nameof(Dates))]
    public void TheDateIsTodayOrYesterdayByLocalMidnightsElseTheDayAndAShortMonth(string sent, string text)
    {
        Localization.language = "English";

        // The trailing Z makes the parsed value UTC whatever zone the machine is in, and the
        // milliseconds are counted from the Unix epoch.
        Assert.Equal(text, LetterHeaderTexts.DateText(DateTimeOffset.Parse(sent, System.Globalization.CultureInfo.InvariantCulture).ToUnixTimeMilliseconds()));
    }

    [Fact]
    public void AMonthBeforeTheDayStaysWhole()
    {
        // Loads a table whose language code is en-US, where the month comes first. The same date
        // that gives "18 Dec" with the built-in English texts gives "December 18" here, with the
        // month not shortened.
        Assert.True(LoadTable("KEY,English\nlanguage_short_code,en-US\n"));

        Assert.Equal("December 18", LetterHeaderTexts.DateText(new DateTimeOffset(2025, 12, 18, 10, 0, 0, TimeSpan.Zero).ToUnixTimeMilliseconds()));
    }

    /// <summary>
    /// The index may arrive as text or as a long, and anything unreadable or absent counts as 0:
    /// "2" ends in _2, 3L in _3, "two" and a missing entry in _0. Only the contract extension types
    /// use it, so the injured letter ignores its "2". The loan offer key keeps the spelling of its
    /// enum member.
    /// </summary>
    public static TheoryData<LetterType, object?, string> Headlines => new()
    {
        { LetterType.FieldplayerConsiderContractExtensionMoral, "2", "letter_headline_fieldplayer_consider_contract_extension_moral_2" },
        { LetterType.FieldplayerConsiderContractExtensionDefault, 3L, "letter_headline_fieldplayer_consider_contract_extension_default_3" },
        { LetterType.FieldplayerConsiderContractExtensionParticipation, "two", "letter_headline_fieldplayer_consider_contract_extension_participation_0" },
        { LetterType.FieldplayerConsiderContractExtensionMoralParticipation, null, "letter_headline_fieldplayer_consider_contract_extension_moral_participation_0" },
        { LetterType.TransferCompletedForOwner, null, "letter_headline_transfer_completed_for_owner_new" },
        { LetterType.FieldplayerInjured, "2", "letter_headline_fieldplayer_injured" },
        { LetterType.FiedlplayerLoanOffer, null, "letter_headline_fiedlplayer_loan_offer" },
    };

    [Theory]
    [MemberData(nameof(Headlines))]
    public void TheHeadlineKeyComesFromTheTypeWithTheIndexOfTheContractLettersAndTheOwnersTransferSuffix(LetterType type, object? index, string key)
    {
        var letter = new LetterVO { letterType = type };
        // A null in the data means the entry is left out altogether, not stored with a null value.
        if (index is not null)
        {
            letter.keyValuePairs["letterTypeIndex"] = index;
        }

        Assert.Equal(key, LetterHeaderTexts.HeadlineKey(letter));
    }

    /// <summary>
    /// The first column picks the entity in the test below. The second is a localization key if it
    /// starts with "letter_" and otherwise the literal label text. The third is the one name handed
    /// to the localized text, or null if there is none.
    /// </summary>
    public static TheoryData<string, string, string?> Senders => new()
    {
        { "none", "letter_not_selected", null },
        { "system", "letter_sendertype_system", null },
        { "club", "letter_sendertype_club", "Quarry Rovers" },
        { "club named", "letter_sendertype_club", "Rovers Nord" },
        { "co-trainer", "letter_sendertype_club_co_trainer", "Quarry Rovers" },
        { "club player", "letter_sendertype_club_field_player", "Quarry Rovers" },
        { "field player", "letter_sendertype_fieldplayer", "Tom Berg" },
        { "nameless club", "", null },
        { "nameless player", "", null },
        { "league", "LEAGUE", null },
    };

    [Theory]
    [MemberData(nameof(Senders))]
    public void TheSenderIsNamedByItsKindInCapitals(string sender, string keyOrText, string? name)
    {
        var club = new ClubVO { name = "Quarry Rovers" };
        var player = new FieldPlayerVO { firstName = "Tom", lastName = "Berg" };
        // The two nameless cases carry an entity of the wrong class for their type, a player under
        // Club and a club under FieldPlayer, so no name can be read from them. A set entityName
        // wins over the club's own name.
        LetterEntityVO? entity = sender switch
        {
            "none" => null,
            "system" => new LetterEntityVO { entityType = EntityType.System },
            "club" => new LetterEntityVO { entityType = EntityType.Club, entity = club },
            "club named" => new LetterEntityVO { entityType = EntityType.Club, entity = club, entityName = "Rovers Nord" },
            "co-trainer" => new LetterEntityVO { entityType = EntityType.Club, entity = club, entitySubType = EntitySubType.CoTrainer },
            "club player" => new LetterEntityVO { entityType = EntityType.Club, entity = club, entitySubType = EntitySubType.FieldPlayer },
            "field player" => new LetterEntityVO { entityType = EntityType.FieldPlayer, entity = player },
            "nameless club" => new LetterEntityVO { entityType = EntityType.Club, entity = player },
            "nameless player" => new LetterEntityVO { entityType = EntityType.FieldPlayer, entity = club },
            _ => new LetterEntityVO { entityType = EntityType.League },
        };
        var renderer = new SceneObject("Sender").AddComponent<SenderRenderer>();
        renderer.label = renderer.SceneObject.AddComponent<UiLabel>();
        // A text that must not survive: for the nameless senders the expected label is empty,
        // which proves that the renderer clears it rather than leaving it alone.
        renderer.label.Text = "before";

        renderer.Data = entity;

        // The renderer adds this component itself, and only for senders with a localization key,
        // so its presence tells the two ways of writing the label apart.
        var localize = renderer.GetComponent<UIExtendedLocalize>();
        if (keyOrText.StartsWith("letter_", StringComparison.Ordinal))
        {
            Assert.Equal((keyOrText, true), (localize!.Key, localize.useUpperCase));
            // Single throws on more than one parameter, so this also checks that the name is the
            // only one; without a name the expected result is null.
            Assert.Equal(name, localize.parameters?.Single() as string);
            Assert.Equal(renderer.label.Text.ToUpperInvariant(), renderer.label.Text);
        }
        else
        {
            Assert.Null(localize);
            Assert.Equal(keyOrText, renderer.label.Text);
        }
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void TheCriticalMarkShowsByThePresenceOfItsKeyAndTheReadMarkTintsByTheReadFlag(bool critical, bool read)
    {
        var column = new SceneObject("Marks");
        var mark = new SceneObject("Critical");
        var criticalRenderer = column.AddComponent<CriticalRenderer>();
        criticalRenderer.criticalObject = mark;
        var readRenderer = new SceneObject("Read").AddComponent<ReadRenderer>();
        readRenderer.sprite = readRenderer.SceneObject.AddComponent<UiSprite>();
        (readRenderer.readColor, readRenderer.unreadColor) = (UiPalette.Stroke, UiPalette.Accent);
        var letter = new LetterVO { read = read };
        if (critical)
        {
            // The value is false on purpose. The mark must still show, because the renderer asks
            // whether the key is there and not what it holds.
            letter.keyValuePairs["critical"] = false;
        }

        criticalRenderer.Data = letter;
        readRenderer.Data = letter;

        Assert.Equal(critical, mark.ActiveSelf);
        Assert.Same(letter, criticalRenderer.Data);
        Assert.Equal(read ? UiPalette.Stroke : UiPalette.Accent, readRenderer.sprite.Color);
        // The read mark's Data can only be set; reading it throws, unlike the critical mark's,
        // which returns the letter it was given.
        Assert.Throws<NotImplementedException>(() => readRenderer.Data);
    }
}
