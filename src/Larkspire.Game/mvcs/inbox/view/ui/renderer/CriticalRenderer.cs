using com.quorvane.larkspire.mvcs.inbox.model.vo;
using com.quorvane.larkspire.util.view;
using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.inbox.view.ui.renderer;

/// <summary>The row's critical mark: shown when the letter carries the "critical" key, whatever its value.</summary>
public class CriticalRenderer : Behaviour, IRenderer<LetterVO?>
{
    public const string KEY = "critical";

    public SceneObject? criticalObject;
    public LetterVO? _data;

    public LetterVO? Data
    {
        get => _data;
        set
        {
            _data = value;
            if (Exists(criticalObject))
            {
                criticalObject.SetActive(value?.keyValuePairs?.ContainsKey(KEY) == true);
            }
        }
    }
}
