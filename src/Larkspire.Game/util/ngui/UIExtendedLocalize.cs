/*
 * Builds a label's text from a localisation key and writes it to Value. The parameterless Localize
 * does the work: it fetches the text, runs the replacers, fills in parameters and applies upper
 * case. The other public methods change a key, parameters or the switch and then call it, so each
 * takes effect at once.
 */
using System.Globalization;
using System.Text;
using com.quorvane.larkspire.util;
using Larkspire.Ui;

namespace com.quorvane.larkspire.util.ngui;

/// <summary>
/// Keeps its label on the text of a key in the current language, with positional or named parameters, the
/// object's text replacers and an upper-case switch; it shows the text again at start, at every later enable
/// and at every language change.
/// </summary>
public class UIExtendedLocalize : UiLocalize
{
    public object?[]? parameters;
    public Dictionary<string, string>? namedParameters;
    public bool useUpperCase;
    public string shortFormat = "{0}_short";

    private bool _mStarted;
    private IStringReplacer[]? _stringReplacers;

    /// <summary>
    /// Looked up once and kept, so a replacer added after the first use is not seen.
    /// </summary>
    private IStringReplacer[] stringReplacers => _stringReplacers ??= GetComponents<IStringReplacer>();

    public override void Localize()
    {
        if (string.IsNullOrEmpty(Key))
        {
            Value = string.Empty;
            return;
        }

        var text = Localization.Get(Key, true);
        foreach (var replacer in stringReplacers)
        {
            // Replacers run before the parameters are filled in, so they never see parameter
            // values. They may be handed null when the key has no text.
            text = replacer.Replace(text);
        }

        text ??= string.Empty;
        // Named parameters win: while they are set, even to an empty dictionary, positional ones
        // are ignored.
        if (namedParameters != null)
        {
            text = FillNamed(text, namedParameters);
        }
        else if (parameters is { Length: > 0 })
        {
            text = FillPositional(text, parameters);
        }

        if (useUpperCase)
        {
            // Comes last so that filled-in values are raised too.
            text = text.ToUpper(CultureInfo.CurrentCulture);
        }

        Value = text;
    }

    public void Localize(string key)
    {
        Key = key;
        Localize();
    }

    public void Localize(object key) => Localize(key.ToString() ?? string.Empty);

    /// <summary>
    /// With the default shortFormat the key "gold" becomes "gold_short".
    /// </summary>
    public void LocalizeShort(string key) => Localize(string.Format(CultureInfo.InvariantCulture, shortFormat, key));

    public void LocalizeShort(object key) => LocalizeShort(key.ToString() ?? string.Empty);

    public void LocalizeParameters(params object?[] parameters)
    {
        this.parameters = parameters;
        Localize();
    }

    public void LocalizeParameters(Dictionary<string, string> namedParameters)
    {
        this.namedParameters = namedParameters;
        Localize();
    }

    public void UseUpperCase()
    {
        useUpperCase = true;
        Localize();
    }

    protected override void Start()
    {
        _mStarted = true;
        Localize();
    }

    protected override void OnEnable()
    {
        // An enable before Start is skipped, as Start shows the text itself.
        if (_mStarted)
        {
            Localize();
        }
    }

    // Parameters come from outside (club names, letter texts): their brackets must not become colour markup.
    private static string FillNamed(string text, Dictionary<string, string> named)
    {
        var builder = new StringBuilder(text);
        foreach (var (name, value) in named)
        {
            StringReplacer.Replace(builder, name, UiText.EscapeMarkup(value));
        }

        return builder.ToString();
    }

    private static string FillPositional(string text, object?[] parameters)
    {
        // Only strings are escaped; numbers and dates pass unchanged, so format specifiers such as
        // {0:N0} still work on them.
        var escaped = parameters.Select(p => p is string s ? UiText.EscapeMarkup(s) : p).ToArray();
        try
        {
            return string.Format(CultureInfo.CurrentCulture, text, escaped);
        }
        catch (FormatException e)
        {
            GameLog.Warning("Could not fill params into " + text + "::" + e);
            // A text that asks for {1} when one parameter is given ends here and is shown with its
            // placeholders unfilled.
            return text;
        }
    }
}
