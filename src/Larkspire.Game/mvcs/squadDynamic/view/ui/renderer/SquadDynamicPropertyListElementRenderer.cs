/*
 * Draws one property row of the squad dynamic list. Setting Data stores the property and redraws
 * at once: the value sets the bar, the key names the icon's sprite, and Describe picks the text
 * and its arguments. Describe is static and uses no component, so it works without a row. Each
 * component is checked for existence before it is written to.
 */
using System.Globalization;
using com.quorvane.larkspire.mvcs.squadDynamic.model.vo;
using com.quorvane.larkspire.util.ngui;
using com.quorvane.larkspire.util.view;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.squadDynamic.view.ui.renderer;

/// <summary>One property of the squad dynamic: a bar, the property's icon and a description chosen by key and value.</summary>
public class SquadDynamicPropertyListElementRenderer : Behaviour, IRenderer<SquadDynamicPropertyVO?>
{
    public const string Prefix = "squad_dynamic_property_description_";
    public const string NotYetAvailable = Prefix + "not_yet_available";
    public const string IconSuffix = "_icon";
    public const float LowCompetition = 0.3f;
    public const float HighCompetition = 0.7f;

    // The description of the age compares with this fixed age, not with the configured optimum.
    public const int OptimalAge = 26;

    public UiProgressBar? progress;
    public UIExtendedLocalize? description;
    public UiSprite? icon;

    private SquadDynamicPropertyVO? _data;

    public SquadDynamicPropertyVO? Data
    {
        get => _data;
        set
        {
            _data = value;
            Render();
        }
    }

    /// <summary>The localisation key and its positional arguments for a property, as the row shows it.</summary>
    public static (string Key, object?[] Arguments) Describe(SquadDynamicPropertyVO property)
    {
        ArgumentNullException.ThrowIfNull(property);
        var v = property.value;
        // Maps -100 to 0, 0 to 0.5 and 100 to 1 without clamping, so values outside that range
        // give shares outside 0 to 1.
        var share = (v + 100) / 200f;
        switch (property.key)
        {
            // Without an average age the guard fails and the property falls through to the
            // not-yet-available text. An age of 28.5 gives a distance of 2.5.
            case "age" when property.averageAge is { } age:
                return (Prefix + "average_age",
                [
                    Math.Round((double)Math.Abs(age - OptimalAge), 2, MidpointRounding.ToEven),
                    string.Format(CultureInfo.CurrentCulture, "{0:0.0}", age),
                    OptimalAge,
                ]);
            case "competition":
                // Both limits are inclusive: a value of -40 gives 0.3 and is low, 40 gives 0.7 and
                // is high, and 0 is mid.
                var level = share <= LowCompetition ? "low" : share >= HighCompetition ? "high" : "mid";
                return (Prefix + "competition_" + level, []);
            case "teamplay" or "leadership":
                // A value of 0 gives 1 and 49 still rounds to 1, but 50 gives 1.5, which rounds to
                // the even 2 and selects the complete text without an argument.
                var b = MathF.Round((v / 100f) + 1, MidpointRounding.ToEven);
                return b < 2 ? (Prefix + property.key, [b]) : (Prefix + property.key + "_complete", []);
            case "morale":
                // Runs from 1 at -100 through 5 at 0 to 9 at 100 and is not rounded, so 30 gives
                // about 6.2.
                return (Prefix + "morale", [(v / 100f * 4) + 5]);
            case "employees":
                // Counts in quarters of the share: 0 gives 2 and 100 gives 4, while 25 gives 2.5
                // and rounds to the even 2.
                return (Prefix + "employees", [MathF.Round(Math.Abs(share) * 4, MidpointRounding.ToEven)]);
            case "youthplayers":
                return (Prefix + "youthplayers", [MathF.Round(Math.Abs(share) * 3, MidpointRounding.ToEven)]);
            case "legendary" or "captain":
                // Read back as the bar holds it: the bar's limit decides when the property is complete.
                return (Clamp01(share) < 1 ? Prefix + property.key : Prefix + property.key + "_complete", []);
            // Unknown keys and a null key end here as well.
            default:
                return (NotYetAvailable, []);
        }
    }

    /// <summary>
    /// Math.Clamp lets NaN through, and NaN &lt; 1 is false, which would choose the complete text;
    /// NaN therefore counts as 0.
    /// </summary>
    private static float Clamp01(float value) => float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);

    private void Render()
    {
        // Empties the bar and the text, so a row that loses its property does not keep the
        // previous one's description.
        if (_data is null)
        {
            SetProgress(0f);
            if (EngineObject.Exists(description))
            {
                description.parameters = null;
                description.Localize(string.Empty);
            }

            return;
        }

        SetProgress((_data.value + 100) / 200f);
        if (EngineObject.Exists(icon))
        {
            icon.SpriteName = _data.key + IconSuffix;
        }

        if (EngineObject.Exists(description))
        {
            var (key, arguments) = Describe(_data);
            description.parameters = arguments;
            description.Localize(key);
        }
    }

    private void SetProgress(float value)
    {
        if (EngineObject.Exists(progress))
        {
            progress.Value = value;
        }
    }
}
