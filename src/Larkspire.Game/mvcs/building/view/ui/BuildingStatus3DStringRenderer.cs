/*
 * Writes one string to a foreground and a background text mesh so that both read the same, with
 * null shown as empty text.
 */
using com.quorvane.larkspire.util.view;
using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.building.view.ui;

/// <summary>One text of a ground sign: the text and its shadow.</summary>
public class BuildingStatus3DStringRenderer : Behaviour, IRenderer<string?>
{
    public TextMesh? foregroundText;

    public TextMesh? backgroundText;

    private string? _data;

    public string? Data
    {
        get => _data;
        set
        {
            // Without both meshes the value is dropped, so Data keeps the old one.
            if (!Exists(foregroundText) || !Exists(backgroundText))
            {
                return;
            }

            _data = value;
            foregroundText.Text = value ?? "";
            backgroundText.Text = value ?? "";
        }
    }
}
