using com.quorvane.larkspire.mvcs.inbox.model.vo;

namespace com.quorvane.larkspire.mvcs.home.view.ui.renderer;

/// <summary>The inbox tile: the number of unread letters in its counter.</summary>
public class InboxPreviewView : ListCounterPreviewView<LetterVO>
{
    public static int Unread(List<LetterVO>? letters) => letters?.Count(letter => letter is { read: false }) ?? 0;

    protected override bool UpperCase => true;

    protected override int Counted(List<LetterVO>? items) => Unread(items);
}
