using System.Globalization;
using com.quorvane.larkspire.mvcs.inbox.model.vo;

namespace com.quorvane.larkspire.mvcs.inbox.view.ui.renderer.letterdetail;

/// <summary>A player weighs his contract: one of several texts of the type, picked by the letter's index.</summary>
public class FieldPlayerConsiderContractExtensionRenderer : PlaceholderLetterRenderer
{
    public override string Key(LetterVO letter) =>
        LetterValues.BodyKey(letter.letterType) + "_" + LetterHeaderTexts.TypeIndex(letter).ToString(CultureInfo.InvariantCulture);

    public override Dictionary<string, string> Placeholders(LetterVO letter) => new()
    {
        ["my_managername"] = LetterValues.ManagerName(letter),
        ["fp_lastName"] = LetterValues.FieldPlayerLastName(letter),
        ["fieldplayer"] = LetterValues.FieldPlayerDetails(letter),
    };
}
