using com.quorvane.larkspire.mvcs.inbox.model.vo;
using com.quorvane.larkspire.util;

namespace com.quorvane.larkspire.mvcs.inbox.view.ui.renderer.letterdetail;

/// <summary>A word of comfort after a bad run: its text by the kind of run.</summary>
public class ConsolationLetterRenderer : AbstractMultiVariantsLetterDetailRenderer
{
    public override string BuildLetterBodyLocaKey(LetterVO letterVO) =>
        "letter_body_consolation_" + StringUtil.CamelCaseToUnderScore(LetterValues.Text(letterVO, "consolationType") ?? string.Empty);
}
