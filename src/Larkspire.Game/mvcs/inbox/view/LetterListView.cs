using System.Collections;
using System.Globalization;
using com.quorvane.larkspire.mvcs.game.view.ui;
using com.quorvane.larkspire.mvcs.game.view.ui.renderer;
using com.quorvane.larkspire.mvcs.inbox.model.vo;
using com.quorvane.larkspire.mvcs.inbox.view.ui.filter;
using com.quorvane.larkspire.util.view.ui.list;
using Larkspire.Engine;
using Larkspire.Injection;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.inbox.view;

/// <summary>
/// The inbox's letters under its tabs: the active tab's filter picks the rows, each tab counts its unread letters
/// over the whole inbox. The tab and the letter chosen last are kept for the run, so the inbox reopens on them.
/// </summary>
public class LetterListView : ListView<LetterVO>
{
    public static string? lastSelectedTabName;
    public static LetterVO? lastSelectedLetter;

    public readonly Signal<LetterVO?> letterSelectedSignal = new();
    public UIListElementSelectedSignal? selectElementSignal;
    public AbstractInboxFilter? filter;
    public List<LetterVO>? _inbox;
    public List<UiToggle> tabs = [];
    public List<UiLabel> unreadLetterLabels = [];
    public bool isStarted;

    public Signal<LetterVO?> LetterSelected => letterSelectedSignal;

    /// <summary>Forgets the remembered tab and letter: for a new session and for tests.</summary>
    public static void ResetRemembered()
    {
        lastSelectedTabName = null;
        lastSelectedLetter = null;
    }

    public override List<LetterVO>? Data
    {
        get => _inbox;
        set
        {
            _inbox = value;
            if (!isStarted)
            {
                return;
            }

            base.Data = filter is not null && value is not null ? filter.Filter(value) : value;
            UpdateUnreadCounts();
        }
    }

    public void ChangeFilter(UiToggle toggle)
    {
        if (!toggle.Value)
        {
            return;
        }

        if (isStarted)
        {
            lastSelectedTabName = toggle.SceneObject.Name;
        }
        else if (lastSelectedTabName is not null)
        {
            return;
        }

        var chosen = toggle.GetComponent<AbstractInboxFilter>();
        if (chosen == filter)
        {
            return;
        }

        filter = chosen;
        Data = _inbox;
        var rows = base.Data;
        if (rows is not { Count: > 0 })
        {
            letterSelectedSignal.Dispatch(null);
            return;
        }

        var letter = lastSelectedLetter is { } last && rows.Any(row => ReferenceEquals(row, last)) ? last : rows[0];
        list?.Select(letter);
        letterSelectedSignal.Dispatch(letter);
    }

    public void OnLetterSelect(SceneObject row)
    {
        var letter = row.GetComponent<DynamicColumRenderer<LetterVO>>()?.Data;
        if (letter is null)
        {
            return;
        }

        list?.Select(letter);
        lastSelectedLetter = letter;
        letterSelectedSignal.Dispatch(letter);
    }

    protected override void Start()
    {
        base.Start();
        selectElementSignal = list?.GetSignal<UIListElementSelectedSignal>();
        selectElementSignal?.AddListener(OnLetterSelect);
        // The first opening switches the first tab on at the end of the frame, as a later one restores the tab chosen last.
        if ((lastSelectedTabName ?? tabs.FirstOrDefault()?.SceneObject.Name) is { } tabName)
        {
            StartRoutine(ResetTabState(tabName));
        }
        else
        {
            isStarted = true;
        }
    }

    protected override void OnDestroy()
    {
        selectElementSignal?.RemoveListener(OnLetterSelect);
        base.OnDestroy();
    }

    private IEnumerator ResetTabState(string tabName)
    {
        yield return new EndOfFrame();
        foreach (var tab in tabs)
        {
            if (tab.SceneObject.Name != tabName)
            {
                continue;
            }

            isStarted = true;
            if (tab.Value)
            {
                // A tab that switched itself on while the screen was built chose its filter unseen: choose it again.
                filter = null;
                ChangeFilter(tab);
            }
            else
            {
                tab.Set(true, true);
            }

            break;
        }

        isStarted = true;
    }

    private void UpdateUnreadCounts()
    {
        foreach (var label in unreadLetterLabels)
        {
            if (!Exists(label))
            {
                continue;
            }

            var tabFilter = label.GetComponentInParent<AbstractInboxFilter>(true);
            var letters = _inbox is null ? [] : tabFilter is null ? _inbox : tabFilter.Filter(_inbox);
            var unread = letters.Count(letter => !letter.read);
            label.Text = unread >= 1 ? unread.ToString(CultureInfo.CurrentCulture) : string.Empty;
        }
    }
}
