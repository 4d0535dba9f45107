using com.quorvane.larkspire.util.ngui;
using Larkspire.Engine;

namespace com.quorvane.larkspire.util;

/// <summary>Fills a localised label's {0} with a random whole number from min (inclusive) to max (exclusive).</summary>
public class FakeTranslationLabel : Behaviour
{
    public UIExtendedLocalize? label;
    public int min = 1;
    public int max = 100;

    protected override void Start()
    {
        if (EngineObject.Exists(label))
        {
            label.LocalizeParameters(Rng.Range(min, max));
        }
    }
}
