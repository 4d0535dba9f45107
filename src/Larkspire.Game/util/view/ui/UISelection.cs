using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.util.view.ui;

/// <summary>Marks a selected tab: its button is switched off and its widget tinted; unselected, both come back.</summary>
public class UISelection : Behaviour
{
    public Color selectedColor = Color.White;

    private Color _defaultColor;
    private UiWidget? _widget;
    private bool _selected;

    public bool selected
    {
        get => _selected;
        set
        {
            _selected = value;
            if (GetComponent<UiButton>() is { } button)
            {
                button.Enabled = !value;
            }

            if (_widget != null)
            {
                _widget.Color = value ? selectedColor : _defaultColor;
            }
        }
    }

    protected override void OnCreate()
    {
        _widget = GetComponent<UiWidget>();
        if (_widget != null)
        {
            _defaultColor = _widget.Color;
        }
    }
}
