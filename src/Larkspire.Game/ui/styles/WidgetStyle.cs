using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.r7k.ui.styles;

/// <summary>
/// Gives the widget on its object the catalogue's style of <see cref="styleName"/>, or of the object's own name.
/// While the game runs it does nothing by itself: a template builder that wants the style calls <see cref="Apply"/>.
/// </summary>
public class WidgetStyle : Behaviour
{
    public string? styleName;
    public UiLabel? label;
    public UiButton? button;
    public UiSprite? sprite;

    private StyleSettings.Style? _style;

    public StyleSettings.Style? Style
    {
        get
        {
            if (_style is not null)
            {
                return _style;
            }

            var wanted = string.IsNullOrEmpty(styleName) ? SceneObject.Name : styleName;
            _style = StyleSettings.Instance?.GetStyleByName(wanted);
            return _style;
        }
        set => _style = value;
    }

    protected override void Start()
    {
        if (!Application.IsPlaying)
        {
            Apply();
        }
    }

    public void Apply()
    {
        if (Style is not { } style)
        {
            return;
        }

        SetComponents();
        label.Apply(style.fontStyle);
        button.Apply(style.buttonStyle);
        sprite.Apply(style.spriteStyle);
    }

    public void SetComponents()
    {
        label = GetComponent<UiLabel>();
        button = GetComponent<UiButton>();
        sprite = GetComponent<UiSprite>();
    }
}
