using com.quorvane.larkspire.mvcs.game.view.ui.renderer;
using com.quorvane.larkspire.mvcs.inbox.model.vo;
using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.home.view.ui.renderer;

/// <summary>The inbox tile: the number of unread letters in its counter.</summary>
public class InboxPreviewView : AbstractPreviewView<List<LetterVO>?>
{
    public List<LetterVO>? _data;

    public override List<LetterVO>? Data
    {
        get => _data;
        set
        {
            _data = value;
            Count();
        }
    }

    public static int Unread(List<LetterVO>? letters) => letters?.Count(letter => letter is { read: false }) ?? 0;

    protected override void Start()
    {
        Count();
        base.Start();
    }

    private void Count()
    {
        if (!EngineObject.Exists(label))
        {
            return;
        }

        label.useUpperCase = true;
        label.LocalizeParameters(Unread(_data));
    }
}
