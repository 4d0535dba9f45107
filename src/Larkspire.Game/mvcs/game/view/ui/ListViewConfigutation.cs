using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.game.view.ui;

/// <summary>A named column configuration of a list view: column templates left to right, their widths and which may sort.</summary>
[Authored]
public sealed class ListViewConfigutation
{
    public string name = string.Empty;
    public List<SceneObject?> propertyRenderer = [];
    public List<float> sizes = [];
    public List<bool> sortableFlags = [];
}
