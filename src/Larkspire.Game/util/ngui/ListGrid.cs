using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.util.ngui;

/// <summary>The toolkit's grid for tables: after every layout the last row hides its separator line.</summary>
public class ListGrid : UiGrid
{
    public const string SeparatorTag = "listSeparator";

    public override void ResetPosition(List<Transform> children)
    {
        base.ResetPosition(children);
        for (var i = 0; i < children.Count; i++)
        {
            var notLast = i != children.Count - 1;
            foreach (var child in children[i])
            {
                if (child.SceneObject.CompareTag(SeparatorTag))
                {
                    child.SceneObject.SetActive(notLast);
                }
            }
        }
    }

    // The toolkit's grid sleeps after its first layout; awake, it lays out once more in its next frame.
    protected override void Start()
    {
        base.Start();
        Enabled = true;
    }
}
