/*
 * Draws the lineup's bench into its places and turns drops on them into signals. Setting Data
 * stores the lineup and goes through the places, creating, reusing or destroying portraits; a
 * barred player ends that pass and is announced for removal instead. OnDropElement works the other
 * way: it refuses barred players, makes room for the dropped portrait and announces the player
 * with the index of the place. The state handlers collected in OnCreate serve both directions.
 */
using System.Numerics;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.view.ui.state;
using com.quorvane.larkspire.mvcs.lineup.model.vo;
using com.quorvane.larkspire.util.view;
using Larkspire.Engine;
using Larkspire.Injection;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.lineup.view.ui.renderer;

/// <summary>The five bench places: place i shows bench entry i, takes drops and refuses barred players.</summary>
public class BenchView : View, IRenderer<LineupVO?>, IDropListener<FieldPlayerVO>
{
    public readonly List<UiDragDropContainer> benchSlots = [];
    public SceneObject? portraitTemplate;

    public readonly Signal<FieldPlayerVO, int> addPlayerToBenchSignal = new();
    public readonly Signal<FieldPlayerVO> removeFieldPlayerFromBenchSignal = new();

    public AbstractStateHandler[] stateUtils = [];

    private InjectionBinder? _injectionBinder;
    private LineupVO? _data;

    public IInjectionBinder InjectionBinder => _injectionBinder ??= new InjectionBinder();

    public LineupVO? Data
    {
        get => _data;
        set
        {
            _data = value;
            SetLineup(value);
        }
    }

    public void SetLineup(LineupVO? lineup)
    {
        // A lineup without a bench leaves the portraits as they are; it does not clear the places.
        if (lineup?.bench is null)
        {
            return;
        }

        for (var i = 0; i < benchSlots.Count; i++)
        {
            // Places beyond the end of the bench array count as empty: with 5 places and 3
            // entries, places 3 and 4 lose their portraits.
            var player = i < lineup.bench.Length ? lineup.bench[i] : null;
            if (player is not null && LineupStateCheck.Barring(stateUtils, player) is not null)
            {
                // One removal per pass: the removal's lineup update renders the bench again.
                removeFieldPlayerFromBenchSignal.Dispatch(player);
                return;
            }

            var place = benchSlots[i];
            if (!EngineObject.Exists(place))
            {
                continue;
            }

            // A portrait already in the place is reused and only given the new player.
            var portrait = place.GetComponentsInChildren<IRenderer<FieldPlayerVO?>>(true).FirstOrDefault();
            if (portrait is not null && player is null)
            {
                if (portrait is Behaviour behaviour)
                {
                    EngineObject.Destroy(behaviour.SceneObject);
                }

                continue;
            }

            // Stays null for an empty place, and also when there is no portrait template; the
            // place is then left blank.
            portrait ??= player is null ? null : CreateFieldPlayerPortrait(place);
            if (portrait is not null && player is not null)
            {
                LineupPortrait.SetPlayer(portrait, player);
                LineupPortrait.ShowItem(place.SceneObject, player);
            }
        }
    }

    public void OnDropElement(FieldPlayerVO fieldPlayer, SceneObject go, SceneObject target)
    {
        if (LineupStateCheck.Refuse(SceneObject, stateUtils, fieldPlayer, go))
        {
            return;
        }

        // The drag item hangs under its new parent before its listeners are called, so zero moves
        // it to that parent's origin.
        go.Transform.LocalPosition = Vector3.Zero;
        // The target can be a portrait already lying in the place, which gives way to the new one;
        // the reference comparison keeps the dropped item from being destroyed as its own target.
        if (EngineObject.Exists(target) && !ReferenceEquals(target, go) && target.GetComponent<IRenderer<FieldPlayerVO?>>() is not null)
        {
            EngineObject.Destroy(target);
        }

        // Without a lineup the drop is not announced, though the portrait has already been moved.
        if (_data is null)
        {
            return;
        }

        var index = PlaceIndex(target);
        if (index >= 0)
        {
            addPlayerToBenchSignal.Dispatch(fieldPlayer, index);
        }
    }

    /// <summary>The first place that is the target or encloses it; -1 when none does.</summary>
    public int PlaceIndex(SceneObject? target)
    {
        if (!EngineObject.Exists(target))
        {
            return -1;
        }

        for (var i = 0; i < benchSlots.Count; i++)
        {
            // The drop surface can be the place itself or something nested in it: a portrait lying
            // in the third place gives 2.
            if (EngineObject.Exists(benchSlots[i]) && (ReferenceEquals(benchSlots[i].SceneObject, target) || target.Transform.IsChildOf(benchSlots[i].Transform)))
            {
                return i;
            }
        }

        return -1;
    }

    public IRenderer<FieldPlayerVO?>? CreateFieldPlayerPortrait(UiDragDropContainer container) =>
        LineupPortrait.Create(portraitTemplate, container, container.Transform, InjectionBinder, out _);

    // The handlers are taken before the view registers: its mediator shows the lineup at once.
    protected override void OnCreate()
    {
        stateUtils = GetComponentsInChildren<AbstractStateHandler>(true).OfType<AbstractStateHandler>().ToArray();
        base.OnCreate();
    }
}
