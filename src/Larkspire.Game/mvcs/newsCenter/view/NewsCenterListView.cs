using com.quorvane.larkspire.mvcs.game.view.ui;
using com.quorvane.larkspire.mvcs.inbox.model.vo;
using com.quorvane.larkspire.mvcs.newsCenter.view.ui.renderer;
using com.quorvane.larkspire.util.view.ui.list;
using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.newsCenter.view;

/// <summary>
/// The news centre: the articles' headlines in a list and the selected article in the pane beside it. The first row
/// is selected once, after the first render that has data, as if it had been tapped.
/// </summary>
public class NewsCenterListView : ListView<IngameNewsVO>
{
    public IngameNewsRenderer? contentRenderer;
    public UIListElementSelectedSignal? selectElementSignal;
    public bool initialized;
    public UIListElementSelector? listSelector;
    public IngameNewsVO? lastSelectedNews;

    protected override void Start()
    {
        base.Start();
        if (list is not { } rows)
        {
            return;
        }

        selectElementSignal = rows.GetSignal<UIListElementSelectedSignal>();
        selectElementSignal.AddListener(OnLetterSelect);
        rows.renderSignal.AddListener(OnRender);
    }

    protected override void OnDestroy()
    {
        selectElementSignal?.RemoveListener(OnLetterSelect);
        list?.renderSignal.RemoveListener(OnRender);
        base.OnDestroy();
    }

    public void OnRender(List<SceneObject> rows)
    {
        if (initialized || list?.Data is not { Count: > 0 })
        {
            return;
        }

        listSelector ??= GetComponentInChildren<UIListElementSelector>();
        if (listSelector is null)
        {
            return;
        }

        selectElementSignal?.Dispatch(listSelector.SceneObject);
        initialized = true;
    }

    public void OnLetterSelect(SceneObject row)
    {
        if (row.GetComponent<IngameNewsHeadlineRenderer>()?.Data is not { } news)
        {
            return;
        }

        lastSelectedNews = news;
        GetComponentInChildren<UIListSelector>()?.SetSelected(news);
        if (contentRenderer is not null)
        {
            contentRenderer.Data = news;
        }
    }
}
