using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.util;

/// <summary>Anchors its column widgets side by side, each taking its share of the summed sizes.</summary>
public class DynamicColumns : Behaviour
{
    public Columns[]? columns;

    public void AdjustLabels()
    {
        if (columns is not { Length: > 0 })
        {
            return;
        }

        var sum = columns.Sum(column => column.size);
        if (sum <= 0f)
        {
            return;
        }

        var fraction = 0f;
        foreach (var column in columns)
        {
            if (!Exists(column.rect))
            {
                continue;
            }

            column.rect.LeftAnchor.Set(fraction, 0);
            fraction += column.size / sum;
            column.rect.RightAnchor.Set(fraction, 0);
            column.rect.UpdateAnchors();
        }
    }

    protected override void Start() => AdjustLabels();

    /// <summary>One column: its relative width and the widget that forms it.</summary>
    [Authored]
    public struct Columns
    {
        public float size;
        public UiRect? rect;
    }
}
