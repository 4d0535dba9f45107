/*
 * Covers letters whose body exists in several wordings, separated by ";;" in one table entry. The
 * first eight digits of the letter's id seed a generator, so a given letter shows the same wording
 * each time it is opened. The chosen variant is put into a shared frame text and its placeholders
 * are filled from the letter. The first tests call the static seed and selection methods directly;
 * later ones build the key through a renderer, or set Data and read the finished label. Several
 * load their own small table, so the shipped wording does not matter there.
 */
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.inbox.model.vo;
using com.quorvane.larkspire.mvcs.inbox.view.ui.renderer.letterdetail;
using com.quorvane.larkspire.mvcs.player.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Game.Tests.util;
using Larkspire.Ui;

namespace Larkspire.Game.Tests.mvcs.inbox.view;

/// <summary>Bodies in several wordings: the variant a letter's id picks, its frame and its placeholders.</summary>
[Collection(nameof(LocalizationFixture))]
public sealed class MultiVariantLetterTests : LocalizationFixture
{
    private readonly HeadlessEngine engine = new(new EngineOptions { LogToConsole = false });

    public override void Dispose()
    {
        engine.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// The eight digits are read as a signed 32-bit number, so ffffffff is -1 and 80000000 is the
    /// lowest int. The three rows for seed 0 fit a single draw scaled by the number of variants: a
    /// fraction between 2/3 and 4/5 gives index 1 of 2, 2 of 3 and 3 of 5. Another generator or
    /// another way of scaling would give letters a different wording.
    /// </summary>
    [Theory]
    [InlineData("00000000", 0, 2, 1)]
    [InlineData("00000000", 0, 3, 2)]
    [InlineData("00000000", 0, 5, 3)]
    [InlineData("00000001", 1, 3, 0)]
    [InlineData("ffffffff", -1, 5, 1)]
    [InlineData("5c000000", 0x5c000000, 125, 0)]
    [InlineData("7fffffff", 2147483647, 5, 3)]
    [InlineData("80000000", -2147483648, 2, 1)]
    public void TheIdsFirstEightDigitsSeedTheGeneratorWhoseFirstDrawPicksTheVariant(string head, int seed, int variants, int index)
    {
        // An object id has 24 hex digits; the 16 zeros fill it up and have no part in the seed.
        var letter = new LetterVO { id = ObjectId.FromString(head + "0000000000000000") };
        var line = string.Join(";;", Enumerable.Range(0, variants).Select(i => "v" + i));

        Assert.Equal(seed, AbstractMultiVariantsLetterDetailRenderer.Seed(letter));
        Assert.Equal("v" + index, AbstractMultiVariantsLetterDetailRenderer.SelectRandomSubstring(line, seed));
    }

    [Fact]
    public void EmptyPiecesCountAndATextWithoutDelimiterIsItsOwnVariant()
    {
        // "a;;" splits into "a" and an empty piece. Seed 0 picks index 1 of 2, as in the rows
        // above, so the empty one is returned; dropping empty pieces would give "a".
        Assert.Equal(string.Empty, AbstractMultiVariantsLetterDetailRenderer.SelectRandomSubstring("a;;", 0));
        Assert.Equal("only", AbstractMultiVariantsLetterDetailRenderer.SelectRandomSubstring("only", 12345));
    }

    /// <summary>
    /// The effect's sign becomes positive, negative or none in the key, followed by the field's
    /// name. Without parameters both parts read none and the effect is shown as "0". Large numbers
    /// are shortened, so 2000000 becomes "2 M".
    /// </summary>
    public static TheoryData<string, string, string> Events => new()
    {
        { "effect=2000000;field=currency1", "letter_body_daily_event_fan_party_positive_currency1", "2 M" },
        { "effect=-3;field=moral", "letter_body_daily_event_fan_party_negative_moral", "-3" },
        { "", "letter_body_daily_event_fan_party_none_none", "0" },
    };

    [Theory]
    [MemberData(nameof(Events))]
    public void ADailyEventsKeyNamesTheSignOfItsEffectAndItsField(string parameters, string key, string effect)
    {
        var renderer = new SceneObject("Event").AddComponent<DailyEventRenderer>();
        var letter = new LetterVO { letterType = LetterType.DailyEvent };
        letter.keyValuePairs["eventType"] = "FanParty";
        foreach (var pair in parameters.Split(';', StringSplitOptions.RemoveEmptyEntries))
        {
            // Splits at the first equals sign, so both name and value are stored as text, and the
            // effect has to be read from a string.
            letter.keyValuePairs[pair[..pair.IndexOf('=')]] = pair[(pair.IndexOf('=') + 1)..];
        }

        // Has to run before the next check: the letter reaches the renderer only through this
        // call, which also fills the parameters.
        Assert.Equal(key, renderer.BuildLetterBodyLocaKey(letter));
        // The shortened number may hold a no-break space between digits and unit, which is
        // replaced so that the expected text can use an ordinary one.
        Assert.Equal(effect, renderer.parameters["effect"].Replace("\u00a0", " ", StringComparison.Ordinal));
    }

    // The backend's daily event (a player's mood) reads in both languages and for both signs.
    [Theory]
    [InlineData("English", "1", "morale up by 1")]
    [InlineData("English", "-1", "morale changed by -1")]
    [InlineData("German", "1", "Moral steigt um 1")]
    [InlineData("German", "-1", "Moral änderte sich um -1")]
    public void TheMoodDailyEventIsWordedFromTheShippedTexts(string language, string effect, string expected)
    {
        // Reads the shipped file itself, so a wording changed or lost there fails this test. The
        // language is chosen after the load.
        Assert.True(Localization.LoadCSV(File.ReadAllBytes(Path.Combine(ShippedFolder, "Localization.csv")), false));
        Localization.language = language;
        var renderer = new SceneObject("Event").AddComponent<DailyEventRenderer>();
        renderer.body = renderer.SceneObject.AddComponent<UiLabel>();
        // The eight leading zeros make the seed 0, which fixes the variant that is shown and so
        // the expected words.
        var letter = new LetterVO { id = ObjectId.FromString("00000000aaaaaaaaaaaaaaaa"), letterType = LetterType.DailyEvent };
        letter.keyValuePairs["eventType"] = "FieldPlayerMood";
        letter.keyValuePairs["field"] = "moral";
        letter.keyValuePairs["effect"] = effect;
        letter.entities = new Dictionary<string, LetterEntityVO?> { ["myPlayer"] = new() { entityType = EntityType.Player, entity = new PlayerVO { displayName = "Mara" } } };

        renderer.Data = letter;

        // Only the name and the key phrase are looked for, so the rest of the frame and sentence
        // can be reworded freely.
        Assert.Contains("Mara", renderer.body.Text, StringComparison.Ordinal);
        Assert.Contains(expected, renderer.body.Text, StringComparison.Ordinal);
    }

    /// <summary>
    /// The kind is turned into lower case words joined by underscores. A single capital letter does
    /// not become a word of its own: "AsA" turns into "asa", and the table's key has to be spelled
    /// that way.
    /// </summary>
    [Theory]
    [InlineData("Injuries", "letter_body_consolation_injuries")]
    [InlineData("RedCards", "letter_body_consolation_red_cards")]
    [InlineData("LossesAsAStrongerTeam", "letter_body_consolation_losses_asa_stronger_team")]
    public void AConsolationsKeyNamesItsKindOfRun(string kind, string key)
    {
        var letter = new LetterVO { letterType = LetterType.Consolation };
        letter.keyValuePairs["consolationType"] = kind;

        Assert.Equal(key, new SceneObject("Consolation").AddComponent<ConsolationLetterRenderer>().BuildLetterBodyLocaKey(letter));
    }

    [Fact]
    public void TheVariantSitsInTheFrameWithKnownPlaceholdersFilledAndOthersLeft()
    {
        // The frame takes the variant at {0}. Only placeholders known to the renderer are
        // replaced; %nobody% has no value and stays visible as written.
        Assert.True(LoadTable("KEY,English\nletter_body_base_template,Dear boss: {0}\nletter_body_consolation_injuries,Chin up %my_managername% and %nobody%\n"));
        var renderer = new SceneObject("Consolation").AddComponent<ConsolationLetterRenderer>();
        renderer.body = renderer.SceneObject.AddComponent<UiLabel>();

        renderer.Data = Consolation();

        Assert.Equal("Dear boss: Chin up Mara and %nobody%", renderer.body.Text);
    }

    [Fact]
    public void AFrameWithAStrayBraceShowsTheVariantAlone()
    {
        // A closing brace on its own is not a valid .NET format string, so the frame cannot be
        // filled. The letter must then still show its variant, without the greeting, instead of
        // failing.
        Assert.True(LoadTable("KEY,English\nletter_body_base_template,Dear boss: {0} }\nletter_body_consolation_injuries,Chin up\n"));
        var renderer = new SceneObject("Consolation").AddComponent<ConsolationLetterRenderer>();
        renderer.body = renderer.SceneObject.AddComponent<UiLabel>();

        renderer.Data = Consolation();

        Assert.Equal("Chin up", renderer.body.Text);
    }

    /// <summary>
    /// A letter with a fixed id, one kind of consolation and the manager's name, which is all that
    /// the two frame tests need.
    /// </summary>
    private static LetterVO Consolation()
    {
        var letter = new LetterVO { id = ObjectId.FromString("00000000aaaaaaaaaaaaaaaa"), letterType = LetterType.Consolation };
        letter.keyValuePairs["consolationType"] = "Injuries";
        letter.entities = new Dictionary<string, LetterEntityVO?> { ["myPlayer"] = new() { entityType = EntityType.Player, entity = new PlayerVO { displayName = "Mara" } } };
        return letter;
    }
}
