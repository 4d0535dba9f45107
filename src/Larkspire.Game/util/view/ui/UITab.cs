using Larkspire.Engine;

namespace com.quorvane.larkspire.util.view.ui;

/// <summary>A tab bar: the first tab is selected at start; each selection marks its tab and tells the owner the tab's content.</summary>
public class UITab : Behaviour
{
    public List<UITabElement> tabs = [];
    public Action<SceneObject?>? onChangeTab;

    private UITabElement? _selected;

    /// <summary>Selecting a tab, also the one already selected, marks every tab and tells <see cref="onChangeTab"/>.</summary>
    public UITabElement? selected
    {
        get => _selected;
        set
        {
            _selected = value;
            foreach (var tab in tabs)
            {
                if (Exists(tab) && tab.GetComponent<UISelection>() is { } selection)
                {
                    selection.selected = tab == value;
                }
            }

            onChangeTab?.Invoke(value?.content);
        }
    }

    protected override void Start()
    {
        foreach (var tab in tabs)
        {
            tab.selectSignal.AddListener(OnSelect);
        }

        if (tabs.Count > 0)
        {
            selected = tabs[0];
        }
    }

    protected override void OnDestroy()
    {
        foreach (var tab in tabs)
        {
            if (Exists(tab))
            {
                tab.selectSignal.RemoveListener(OnSelect);
            }
        }
    }

    public void OnSelect(UITabElement tab) => selected = tab;
}
