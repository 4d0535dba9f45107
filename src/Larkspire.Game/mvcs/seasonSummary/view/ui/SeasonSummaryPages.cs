using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.seasonSummary.view.ui;

/// <summary>
/// The summary card's pages, one shown at a time, with one tab each: the club's season (rewards, league result,
/// qualification) and the players' evaluations.
/// </summary>
public class SeasonSummaryPages : Behaviour
{
    public SceneObject[] pages = [];
    public UiSprite[] tabs = [];
    public Color activeTab;
    public Color inactiveTab;

    public int Current { get; private set; }

    /// <summary>Shows the page of that object name; an unknown name changes nothing.</summary>
    public void Show(string name)
    {
        var index = Array.FindIndex(pages, page => page is not null && page.Name == name);
        if (index >= 0)
        {
            Show(index);
        }
    }

    public void Show(int index)
    {
        if (index < 0 || index >= pages.Length)
        {
            return;
        }

        Current = index;
        for (var i = 0; i < pages.Length; i++)
        {
            pages[i]?.SetActive(i == index);
            if (i < tabs.Length && tabs[i] is { } tab)
            {
                tab.Color = i == index ? activeTab : inactiveTab;
            }
        }
    }

    public void ShowFirst() => Show(0);

    public void ShowSecond() => Show(1);

    protected override void Start() => Show(Current);
}
