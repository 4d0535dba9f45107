using System.Collections;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.game.view.ui;
using com.quorvane.larkspire.util.view.ui.list;
using Larkspire.Engine;
using Larkspire.Injection;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.game.view;

/// <summary>
/// The sortable, tabbed list of field players of the squad, training, transfer and lineup screens. The tab last
/// chosen, the column last sorted with its direction and the player last picked outlive the screen and are shared by
/// every such list; shortly after it is shown some player is always selected, so a panel beside it has one.
/// </summary>
public class FieldPlayerListView : ListView<FieldPlayerVO>
{
    public static FieldPlayerVO? lastSelectedFieldPlayer;
    public static string? lastSelectedTabName;
    public static string? lastSelectedColumnName;
    public static bool useLastColumnSortTwice;

    /// <summary>The header text of the column sorted when none is remembered.</summary>
    public string? defaultSortheaderText;

    /// <summary>One toggle per column configuration, named like it.</summary>
    public List<UiToggle> tabs = [];

    private readonly Signal<FieldPlayerVO> fieldPlayerSelectedSignal = new();
    private UIListElementSelectedSignal? selectElementSignal;
    private UIForeignFieldPlayerActionButtons? foreignFieldPlayerButtons;
    private bool isStarted;
    private bool elementSelected;
    private bool canTransferDirectly = true;

    /// <summary>Raised for every selection the list reports, and once for the fallback first player.</summary>
    public Signal<FieldPlayerVO> FieldPlayerSelected => fieldPlayerSelectedSignal;

    public bool CanTransferDirectly
    {
        get => canTransferDirectly;
        set
        {
            canTransferDirectly = value;
            // The bar of this list's own screen: a screen further down the stack may hold one too.
            foreignFieldPlayerButtons ??= GetComponentInParent<ContextView>(true)?.GetComponentInChildren<UIForeignFieldPlayerActionButtons>(true)
                ?? FindObjectOfType<UIForeignFieldPlayerActionButtons>();
            if (Exists(foreignFieldPlayerButtons))
            {
                foreignFieldPlayerButtons.CanTransferDirectly = value;
            }
        }
    }

    /// <summary>Empties the memory every list shares, as at the start of the app.</summary>
    public static void ForgetRemembered()
    {
        lastSelectedFieldPlayer = null;
        lastSelectedTabName = null;
        lastSelectedColumnName = null;
        useLastColumnSortTwice = false;
    }

    /// <summary>A row tap: the row's player is the selection.</summary>
    public void SelectFieldPlayer(FieldPlayerVO fieldPlayer)
    {
        elementSelected = true;
        lastSelectedFieldPlayer = fieldPlayer;
        ShowSelected(fieldPlayer);
        fieldPlayerSelectedSignal.Dispatch(fieldPlayer);
    }

    /// <summary>Marks the player's row, and only his, as selected and, when asked, scrolls it into view; nothing is reported.</summary>
    public void ShowSelected(FieldPlayerVO fieldPlayer, bool scrollIntoView = true)
    {
        if (list is not { } uiList || Data is not { } players || !players.Contains(fieldPlayer))
        {
            return;
        }

        uiList.Select(fieldPlayer);
        if (scrollIntoView)
        {
            uiList.ScrollIntoView(fieldPlayer);
        }
    }

    /// <summary>A tab toggle changed; only a tab switched on after the remembered one was applied counts.</summary>
    public void OnChangeConfiguration(UiToggle param)
    {
        if (!param.Value || !isStarted)
        {
            return;
        }

        SetConfiguration(param.SceneObject.Name);
        lastSelectedTabName = param.SceneObject.Name;
    }

    /// <summary>The same title again means the other direction; another title starts in the column's own order.</summary>
    public void SetLastUsedColumnSortName(string columnLabel)
    {
        if (lastSelectedColumnName != null && lastSelectedColumnName == columnLabel)
        {
            useLastColumnSortTwice = !useLastColumnSortTwice;
            return;
        }

        lastSelectedColumnName = columnLabel;
        useLastColumnSortTwice = false;
    }

    /// <summary>Back to the first tab; the remembered column and direction stay.</summary>
    public void ResetLastSelectColumnName()
    {
        if (tabs.Count == 0)
        {
            return;
        }

        lastSelectedTabName = tabs[0].SceneObject.Name;
        StartRoutine(RestoreTab());
    }

    protected override void OnCreate()
    {
        requiresContext = false;
        base.OnCreate();
    }

    protected override void Start()
    {
        base.Start();
        if (list is { } uiList)
        {
            selectElementSignal = uiList.GetSignal<UIListElementSelectedSignal>();
            selectElementSignal.AddListener(OnFieldPlayerSelect);
        }

        if (!string.IsNullOrEmpty(defaultSortheaderText) && string.IsNullOrEmpty(lastSelectedColumnName))
        {
            lastSelectedColumnName = defaultSortheaderText;
        }

        if (!string.IsNullOrEmpty(lastSelectedTabName))
        {
            StartRoutine(RestoreTab());
        }
        else
        {
            isStarted = true;
            SortOnStart();
        }

        ReselectRemembered();
        StartRoutine(CheckSelection());
    }

    protected override void OnDestroy()
    {
        selectElementSignal?.RemoveListener(OnFieldPlayerSelect);
        selectElementSignal = null;
        base.OnDestroy();
    }

    private void OnFieldPlayerSelect(SceneObject go)
    {
        if (list?.GetData(go) is { } player)
        {
            SelectFieldPlayer(player);
        }
    }

    private void SortOnStart()
    {
        if (!Exists(header))
        {
            return;
        }

        if (string.IsNullOrEmpty(lastSelectedColumnName))
        {
            // A header that sorts its first column when it is built has done so already; a second sort would reverse it.
            if (!header.autoSort)
            {
                FirstSortButton()?.Sort();
            }

            return;
        }

        SortRememberedColumn();
    }

    private UISortButton? FirstSortButton() =>
        header?.instances?.FirstOrDefault(Exists)?.GetComponentInChildren<UISortButton>();

    private void SortRememberedColumn()
    {
        if (string.IsNullOrEmpty(lastSelectedColumnName) || !Exists(header) || header.instances is not { } columns)
        {
            return;
        }

        var column = columns.FirstOrDefault(c => Exists(c) && c.GetComponentInChildren<UiLabel>() is { } title && title.Text == lastSelectedColumnName);
        if (column?.GetComponentInChildren<UISortButton>() is not { } sort)
        {
            return;
        }

        sort.Sort();
        if (useLastColumnSortTwice)
        {
            sort.Sort();
        }
    }

    // The remembered player is the selection again, so the check a frame later leaves him; the list marks his row.
    private void ReselectRemembered()
    {
        if (lastSelectedFieldPlayer is not { } remembered || Data is not { } players || !players.Contains(remembered) || list is not { } uiList)
        {
            return;
        }

        // Rows made after this start are marked as they are bound, so the list holds him even before it shows him;
        // his row may lie below the window, so the list scrolls to it once it has laid itself out.
        uiList.Select(remembered);
        uiList.ScrollIntoView(remembered);
        elementSelected = true;
        fieldPlayerSelectedSignal.Dispatch(remembered);
        lastSelectedFieldPlayer = null;
    }

    private IEnumerator RestoreTab()
    {
        yield return new EndOfFrame();
        var tab = tabs.FirstOrDefault(t => Exists(t) && t.SceneObject.Name == lastSelectedTabName);
        if (tab != null)
        {
            isStarted = true;
            if (tab.Value)
            {
                OnChangeConfiguration(tab);
            }
            else
            {
                tab.Value = true;
            }

            SortRememberedColumn();
        }

        isStarted = true;
    }

    private IEnumerator CheckSelection()
    {
        yield return null;
        if (elementSelected || Data is not { Count: > 0 } players)
        {
            yield break;
        }

        elementSelected = true;
        lastSelectedFieldPlayer = null;
        // The row of the player the panel gets is the one marked; the list stays where it is.
        list?.Select(players[0]);
        fieldPlayerSelectedSignal.Dispatch(players[0]);
    }
}
