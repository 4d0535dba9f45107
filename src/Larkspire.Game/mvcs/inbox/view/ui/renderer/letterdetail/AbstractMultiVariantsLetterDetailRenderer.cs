using System.Globalization;
using com.quorvane.larkspire.mvcs.inbox.model.vo;
using com.quorvane.larkspire.mvcs.player.model.vo;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.letter;
using com.quorvane.larkspire.util.ngui;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.inbox.view.ui.renderer.letterdetail;

/// <summary>
/// A body written in several wordings: one is picked by a generator seeded from the letter's id, so a letter always
/// reads the same on every device, and set into the common letter frame with its placeholders filled.
/// </summary>
public abstract class AbstractMultiVariantsLetterDetailRenderer : AbstractLetterDetailRenderer
{
    public const string EVENT_VARIANTS_DELIMITER = ";;";

    public readonly Dictionary<string, string> parameters = [];
    public UiLabel? body;

    public virtual string TemplateLocaKey => "letter_body_base_template";

    public override LetterVO? Data
    {
        get => throw new NotImplementedException();
        set
        {
            parameters.Clear();
            if (value is null)
            {
                return;
            }

            parameters["my_managername"] = LetterUtil.GetEntityByKey<PlayerVO>(value, EntityKeys.myPlayer)?.displayName ?? string.Empty;
            Show(value);
        }
    }

    public abstract string BuildLetterBodyLocaKey(LetterVO letterVO);

    /// <summary>The seed: the id's first eight hexadecimal digits as a 32-bit number in two's complement.</summary>
    public static int Seed(LetterVO letter)
    {
        var id = letter.id?.ToString() ?? string.Empty;
        return id.Length >= 8 && uint.TryParse(id.AsSpan(0, 8), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var head) ? unchecked((int)head) : 0;
    }

    public string Localize(LetterVO letterVO)
    {
        var seed = Seed(letterVO);
        var key = BuildLetterBodyLocaKey(letterVO);
        var frame = Localization.Get(TemplateLocaKey) ?? "{0}";
        var variant = SelectRandomSubstring(Localization.Get(key) ?? key, seed);
        string text;
        try
        {
            text = string.Format(CultureInfo.CurrentCulture, frame, variant);
        }
        catch (FormatException e)
        {
            // A frame text with a stray brace must not take the letter with it: the variant shows alone.
            GameLog.Warning($"The letter frame {TemplateLocaKey} cannot be formatted: {e.Message}");
            text = variant;
        }

        foreach (var (name, value) in parameters)
        {
            text = text.Replace("%" + name + "%", value, StringComparison.Ordinal);
        }

        return text;
    }

    /// <summary>One of the line's variants, empty ones included, by the first draw of a generator with the seed.</summary>
    public static string SelectRandomSubstring(string line, int seed)
    {
        var pieces = line.Split(EVENT_VARIANTS_DELIMITER);
        return pieces[(int)(new SeededRandom(seed).NextDouble() * pieces.Length)];
    }

    protected void Show(LetterVO letter) => NGUIUtils.UnLocalizeLabel(body, Localize(letter));
}
