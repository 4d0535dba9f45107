using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.game.view.ui.renderer;

/// <summary>The base of the column renderers that write one text into one label.</summary>
public class LabelRenderer : Behaviour
{
    public UiLabel? _label;

    /// <summary>The label set or found before, else the first one on this object or its active descendants.</summary>
    public UiLabel? label
    {
        get
        {
            if (!Exists(_label))
            {
                _label = GetComponentInChildren<UiLabel>();
            }

            return _label;
        }
    }

    /// <summary>Writes a text when there is a label to write to.</summary>
    protected void SetText(string text)
    {
        if (label is { } target)
        {
            target.Text = text;
        }
    }
}
