using System.Collections;
using System.Globalization;
using com.quorvane.larkspire.mvcs.game.view.ui;
using com.quorvane.larkspire.mvcs.inbox.model.vo;
using com.quorvane.larkspire.mvcs.ingameNews.view.ui.renderer;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Injection;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.ingameNews.view;

/// <summary>
/// The home page's news panel: today's date and the newest articles, one row each, in a table that is laid out
/// again at the end of the frame whenever the panel shows. It always takes its place at the top of the column.
/// </summary>
public class IngameNewsListView : View, IStackableActionView
{
    public const int ShownArticles = 3;

    public UiLabel? todayDate;
    public UiTable? myTable;
    public SceneObject? elementPrefab;

    public bool IsAvailable => true;

    protected override void OnCreate()
    {
        base.OnCreate();
        myTable ??= GetComponentInChildren<UiTable>(true);
        if (todayDate is not null)
        {
            todayDate.Text = GetCurrentDateString();
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (!SceneObject.ActiveInHierarchy)
        {
            return;
        }

        StopAllRoutines();
        StartRoutine(WaitAndRepositionTable());
    }

    /// <summary>Today in the device's local time: the weekday's long name and the culture's short date.</summary>
    public static string GetCurrentDateString()
    {
        var today = DeviceTime.LocalNow;
        var key = "weekdays_" + today.DayOfWeek.ToString().ToLowerInvariant() + "_long";
        return (Localization.Get(key) ?? key) + " " + today.ToString("d", CultureInfo.CurrentCulture);
    }

    /// <summary>One row per article of the newest <see cref="ShownArticles"/>, in the order given.</summary>
    public void ShowNews(List<IngameNewsVO> news)
    {
        if (myTable is null || elementPrefab is null)
        {
            return;
        }

        DestroyTableContents();
        foreach (var article in news.Take(ShownArticles))
        {
            var row = Instantiate(elementPrefab, myTable.Transform);
            row.SetActive(true);
            row.GetComponent<IngameNewsListElementRenderer>()!.Data = article;
        }

        myTable.Reposition();
    }

    public void DestroyTableContents()
    {
        if (myTable is null)
        {
            return;
        }

        for (var i = myTable.Transform.ChildCount - 1; i >= 0; i--)
        {
            var child = myTable.Transform.GetChild(i).SceneObject;
            child.Transform.SetParent(null);
            DestroyImmediate(child);
        }
    }

    private IEnumerator WaitAndRepositionTable()
    {
        yield return new EndOfFrame();
        myTable?.Reposition();
    }
}
