/*
 * Tests how ColorReplacer turns %key% placeholders into six-digit colour codes, first on plain
 * strings and then through a localised label. Parameters are applied one after another in list
 * order, each to the result of the one before, so the order in which Replacer adds them decides
 * several of the expected texts. The class shares the localisation fixture and its collection
 * because the label test changes the static language.
 */
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.ngui;
using Larkspire.Engine;
using Larkspire.Ui;

namespace Larkspire.Game.Tests.util;

[Collection(nameof(LocalizationFixture))]
public sealed class ColorReplacerTests : LocalizationFixture
{
    private readonly UiScene scene = new();

    public override void Dispose()
    {
        scene.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// The first value only describes the case. In "%%gold%%" the gold parameter leaves "%FF8000%",
    /// which the later FF8000 parameter turns into 0000FF. In "%%lime%%" the result "%00FF00%"
    /// stays, because the 00FF00 parameter has already had its turn.
    /// </summary>
    public static TheoryData<string, string?, string?> Cases => new()
    {
        { "halves go to the even neighbour: 127.5 gives 128", "[%gold%]Gold[-]", "[FF8000]Gold[-]" },
        { "every occurrence is replaced", "%gold% and %gold%", "FF8000 and FF8000" },
        { "a text without placeholders comes back unchanged", "Plain text", "Plain text" },
        { "an unknown key stays", "%silver% coin", "%silver% coin" },
        { "a replacement making a later parameter's placeholder is replaced by that one", "%%gold%%", "0000FF" },
        { "a replacement making an earlier parameter's placeholder stays", "%%lime%%", "%00FF00%" },
        { "channels outside 0 to 1 are clamped to six digits", "%wild%", "FF0000" },
        { "an empty text comes back as it came", "", "" },
        { "no text comes back as none", null, null },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void PlaceholdersBecomeColourCodesInListOrder(string _, string? text, string? expected)
    {
        var replacer = Replacer();

        Assert.Equal(expected, replacer.Replace(text));
    }

    [Fact]
    public void AReplacedTextKeepsItsResultAfterTheParametersChange()
    {
        var replacer = Replacer();
        Assert.Equal("FF8000", replacer.Replace("%gold%"));
        Assert.Equal("Plain", replacer.Replace("Plain"));

        // Gold is at index 1 only until the insert below shifts it, so its value must be changed
        // first.
        replacer.parameters[1].value = new Color(0f, 1f, 0f);
        replacer.parameters.Insert(0, new ColorReplacer.ReplaceParameters { key = "Plain", value = Color.Red });

        // Gold is green by now, yet the old code comes back because results are kept per input
        // text. The trailing space further down makes a new text, which is worked out with the new
        // colour.
        Assert.Equal("FF8000", replacer.Replace("%gold%"));
        Assert.Equal("Plain", replacer.Replace("Plain"));
        Assert.Equal("00FF00 ", replacer.Replace("%gold% "));
    }

    [Fact]
    public void ALocalisedLabelDrawsTheNamedColour()
    {
        LoadTable("KEY,English\ngold_text,[%gold%]Gold[-] coins\n");
        Localization.language = "English";
        var label = scene.Add<UiLabel>("Label");
        var replacer = label.SceneObject.AddComponent<ColorReplacer>();
        replacer.parameters.Add(new ColorReplacer.ReplaceParameters { key = "gold", value = new Color(1f, 0.5f, 0f, 1f) });
        label.SceneObject.AddComponent<UIExtendedLocalize>().Key = "gold_text";

        scene.Frame();

        var glyphs = UiText.Parse(label.Text, true);
        Assert.Equal("Gold coins", string.Concat(glyphs.Select(g => g.Character)));
        // Green is 128/255 and not 0.5, since the colour has passed through the two digits 80. The
        // first four glyphs spell Gold; the rest follow [-] and carry no tint.
        Assert.All(glyphs.Take(4), g => Assert.Equal(new Color(1f, 128f / 255f, 0f, 1f), g.Tint!.Value));
        Assert.All(glyphs.Skip(4), g => Assert.Null(g.Tint));
    }

    private ColorReplacer Replacer()
    {
        var replacer = scene.Add<ColorReplacer>("Replacer");
        replacer.parameters.Add(new ColorReplacer.ReplaceParameters { key = "00FF00", value = Color.Red });
        replacer.parameters.Add(new ColorReplacer.ReplaceParameters { key = "gold", value = new Color(1f, 0.5f, 0f, 1f) });
        replacer.parameters.Add(new ColorReplacer.ReplaceParameters { key = "FF8000", value = Color.Blue });
        replacer.parameters.Add(new ColorReplacer.ReplaceParameters { key = "lime", value = Color.Green });
        // The channels 3, -1 and NaN come out as FF, 00 and 00, so the code keeps its six digits.
        replacer.parameters.Add(new ColorReplacer.ReplaceParameters { key = "wild", value = new Color(3f, -1f, float.NaN, 1f) });
        return replacer;
    }
}
