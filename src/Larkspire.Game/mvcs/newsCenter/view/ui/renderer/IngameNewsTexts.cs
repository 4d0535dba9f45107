using com.quorvane.larkspire.util;

namespace com.quorvane.larkspire.mvcs.newsCenter.view.ui.renderer;

/// <summary>The language an article renderer reads its texts in, fixed at its first use.</summary>
internal sealed class IngameNewsTexts
{
    private string? language;

    public string Get(IReadOnlyDictionary<string, string>? texts) =>
        LanguageMapText.Get(texts, language ??= Localization.language ?? LanguageHelper.FallbackLanguageName);
}
