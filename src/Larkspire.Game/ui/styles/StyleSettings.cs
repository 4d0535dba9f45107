using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.r7k.ui.styles;

/// <summary>
/// The catalogue of named widget styles, loaded once from the resource "StyleSettings"; without one it is an
/// empty catalogue. Every read of <see cref="Instance"/> sorts the styles by name.
/// </summary>
public class StyleSettings
{
    public const string ASSET_NAME = "StyleSettings";

    private static StyleSettings? instance;

    public List<Style> styles = [];

    public static StyleSettings? Instance
    {
        get
        {
            instance ??= Resources.Load<StyleSettings>(ASSET_NAME) ?? new StyleSettings();
            instance.styles.Sort(static (a, b) => string.Compare(a.name, b.name, StringComparison.CurrentCulture));
            return instance;
        }
        set => instance = value;
    }

    /// <summary>The first style of exactly this name, or none.</summary>
    public Style? GetStyleByName(string name) => styles.FirstOrDefault(style => string.Equals(style.name, name, StringComparison.Ordinal));

    public class Style
    {
        public string name = string.Empty;
        public ButtonStyle buttonStyle = new();
        public FontStyle fontStyle = new();
        public SpriteStyle spriteStyle = new();
        public UIWidgetStyle widgetStyle = new();
    }

    public class ButtonStyle
    {
        public Color hover;
        public Color pressed;
        public Color disabled;
    }

    public class UIWidgetStyle
    {
        public bool overridePivot;
        public UiPivot pivot = UiPivot.Center;
        public bool overrideDepth;
        public int depth;
    }

    public class FontStyle
    {
        public UiFont? font;
        public int fontSize;
        public Color color = Color.White;
        public UiAlignment alignment;
        public UiTextModifier modifier;
        public UiOverflow overflow;
        public UiFontStyle fontStyle;
        public int spacingY;
    }

    public class SpriteStyle
    {
        public UiAtlas? atlas;
        public string? spriteName;
        public Color colorTint = Color.White;
    }
}
