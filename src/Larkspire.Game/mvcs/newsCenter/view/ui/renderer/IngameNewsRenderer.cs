/*
 * Writes the article given to Data into the pane's three labels, passing over labels that are not
 * set. Headline and body go through the same IngameNewsTexts, so both are looked up in one
 * language.
 */
using com.quorvane.larkspire.mvcs.inbox.model.vo;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.view;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.newsCenter.view.ui.renderer;

/// <summary>The article pane: headline, text and the local publication date and time.</summary>
public class IngameNewsRenderer : Behaviour, IRenderer<IngameNewsVO?>
{
    public UiLabel? _headline;
    public UiLabel? _body;
    public UiLabel? _date;

    private readonly IngameNewsTexts texts = new();

    /// <summary>Write only: the pane shows what it is given.</summary>
    public IngameNewsVO? Data
    {
        // Reading throws, so callers must keep the article themselves, as NewsCenterListView does
        // in lastSelectedNews.
        get => throw new NotImplementedException();
        set
        {
            // Null does not clear the pane; the article shown before stays.
            if (value is null)
            {
                return;
            }

            SetText(_headline, texts.Get(value.header));
            SetText(_body, texts.Get(value.body));
            SetText(_date, DateFormatter.Format(DeviceTime.ToLocal(value.creationTimeStamp)));
        }
    }

    private static void SetText(UiLabel? label, string text)
    {
        if (label is not null)
        {
            label.Text = text;
        }
    }
}
