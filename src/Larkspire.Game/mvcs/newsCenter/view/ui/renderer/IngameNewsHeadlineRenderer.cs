using com.quorvane.larkspire.mvcs.inbox.model.vo;
using com.quorvane.larkspire.util.view;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.newsCenter.view.ui.renderer;

/// <summary>A news centre row: the article's headline. It keeps its article so the list can tell which row was tapped.</summary>
public class IngameNewsHeadlineRenderer : Behaviour, IRenderer<IngameNewsVO?>
{
    public UiLabel? _headline;

    private readonly IngameNewsTexts texts = new();
    private IngameNewsVO? data;

    public IngameNewsVO? Data
    {
        get => data;
        set
        {
            data = value;
            if (_headline is not null)
            {
                _headline.Text = value is null ? string.Empty : texts.Get(value.header);
            }
        }
    }
}
