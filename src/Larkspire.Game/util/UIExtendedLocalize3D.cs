using System.Globalization;
using Larkspire.Engine;

namespace com.quorvane.larkspire.util;

/// <summary>Writes a localised text once, at start, into the 3D text mesh of its object.</summary>
public class UIExtendedLocalize3D : Behaviour
{
    public string locaKey = string.Empty;
    public bool toUpperCase = true;

    private TextMesh? textMesh;

    protected override void Start()
    {
        textMesh = GetComponent<TextMesh>();
        var text = Localization.Get(locaKey, true) ?? string.Empty;
        if (toUpperCase)
        {
            text = text.ToUpper(CultureInfo.CurrentCulture);
        }

        if (textMesh != null)
        {
            textMesh.Text = text;
        }
    }
}
