/*
 * Renders one news article into a headline and a body label. Assigning Data stores the article and
 * picks both texts from their language maps at that moment, so a later language change shows only
 * after Data is assigned again.
 */
using com.quorvane.larkspire.mvcs.inbox.model.vo;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.view;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.ingameNews.view.ui.renderer;

/// <summary>One article on the home panel: headline and text, in the language current at each render.</summary>
public class IngameNewsListElementRenderer : Behaviour, IRenderer<IngameNewsVO?>
{
    public UiLabel? headline;
    public UiLabel? body;

    private IngameNewsVO? _data;

    public IngameNewsVO? Data
    {
        get => _data;
        set
        {
            _data = value;
            // Without a current language the fallback language is used.
            var language = Localization.language ?? LanguageHelper.FallbackLanguageName;
            if (headline is not null)
            {
                headline.Text = LanguageMapText.Get(value?.header, language);
            }

            if (body is not null)
            {
                body.Text = LanguageMapText.Get(value?.body, language);
            }
        }
    }
}
