using System.Collections;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.inbox.model.vo;
using com.quorvane.larkspire.mvcs.league.model.vo;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.mvcs.matchCalculation.model.vo;
using com.quorvane.larkspire.mvcs.tournament.model.vo;
using com.quorvane.larkspire.util.ngui;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.game.view.ui.renderer;

/// <summary>
/// Lays its column objects out side by side across its own object, each taking its share of the sizes, full
/// height. Rows of configured lists carry the typed subclass, which also makes the columns and hands them the record.
/// </summary>
public class DynamicColumRenderer : Behaviour
{
    /// <summary>
    /// The column renderer class of each record type that configured lists show, looked up in this order. Each
    /// feature adds the row of its record type here when the type lands.
    /// </summary>
    public static readonly IReadOnlyList<(Type RecordType, Type RendererType)> ConcreteImplementations =
    [
        (typeof(FieldPlayerVO), typeof(FieldPlayerDynamicColumRenderer)),
        (typeof(ClubVO), typeof(ClubDynamicColumnRenderer)),
        (typeof(LeagueStatisticsVO), typeof(LeagueStatisticsDynamicColumnRenderer)),
        (typeof(TournamentStatisticsVO), typeof(TournamentStatisticsDynamicColumnRenderer)),
        (typeof(LetterVO), typeof(LetterDynamicColumnRenderer)),
        (typeof(MatchEventVO), typeof(MatchEventDynamicColumRenderer)),
        (typeof(MatchStateFieldPlayerVO), typeof(MatchStateFieldPlayerDynamicColumnRenderer)),
    ];

    public List<SceneObject?> propertyRenderer = [];
    public List<float> sizes = [];
    public List<SceneObject?> instances = [];
    public UiAnchorUpdate anchorUpdate = UiAnchorUpdate.OnStart;
    public bool useLateUpdate;

    public void SetInstances(List<SceneObject?> objects) => instances = objects;

    public void AddInstance(SceneObject? column) => AddInstance(column, 1f);

    public void AddInstance(SceneObject? column, float size)
    {
        instances.Add(column);
        sizes.Add(size);
    }

    public void Adjust(List<SceneObject?> objects)
    {
        instances = objects;
        Adjust();
    }

    /// <summary>Column i covers sizes[i] / sum(sizes) of the width; a size list of another length gives equal widths.</summary>
    public void Adjust()
    {
        if (sizes.Count == 0 || sizes.Count != instances.Count)
        {
            SetDefaultSizes();
        }

        var sum = sizes.Sum();
        if (sum <= 0f)
        {
            return;
        }

        var share = 0f;
        for (var i = 0; i < instances.Count; i++)
        {
            if (!Exists(instances[i]) || instances[i]!.GetComponent<UiRect>() is not { } rect)
            {
                continue;
            }

            rect.TopAnchor.Set(Transform, 1f, 0);
            rect.LeftAnchor.Set(Transform, share, 0);
            share += sizes[i] / sum;
            rect.RightAnchor.Set(Transform, share, 0);
            rect.BottomAnchor.Set(Transform, 0f, 0);
            rect.AnchorUpdate = anchorUpdate;
            NGUIUtils.UpdateAnchorRecursive(rect, false);
        }

        if (useLateUpdate && SceneObject.ActiveInHierarchy)
        {
            StartRoutine(UpdateAnchorsNextFrame());
        }
    }

    public void SetDefaultSizes() => sizes = instances.Select(_ => 1f).ToList();

    private IEnumerator UpdateAnchorsNextFrame()
    {
        yield return null;
        foreach (var column in instances)
        {
            if (Exists(column))
            {
                NGUIUtils.UpdateAnchorRecursive(column.GetComponent<UiRect>(), false);
            }
        }
    }
}
