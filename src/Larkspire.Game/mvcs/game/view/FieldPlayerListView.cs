using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.game.view.ui;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.game.view;

/// <summary>The list view of field players; it remembers for the whole run the title of the column last sorted.</summary>
public class FieldPlayerListView : ListView<FieldPlayerVO>
{
    public static string? lastSelectedColumnName;
    public static bool useLastColumnSortTwice;

    public FieldPlayerVO? selectedFieldPlayer;

    /// <summary>A player was picked in the list.</summary>
    public Signal<FieldPlayerVO> FieldPlayerSelected { get; } = new();

    public void SelectFieldPlayer(FieldPlayerVO fieldPlayer)
    {
        selectedFieldPlayer = fieldPlayer;
        FieldPlayerSelected.Dispatch(fieldPlayer);
    }

    /// <summary>Back to the first tab, forgetting the column last sorted.</summary>
    public void ResetLastSelectColumnName()
    {
        lastSelectedColumnName = null;
        useLastColumnSortTwice = false;
        SetConfiguration(0);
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
}
