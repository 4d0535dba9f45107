using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.view.ui.state;
using com.quorvane.larkspire.mvcs.lineup.view.ui;
using com.quorvane.larkspire.util.view;
using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.game.view.ui.renderer.fieldPlayer;

/// <summary>
/// A row's blocker: the first of the row's state handlers that holds for its player shows the indicator and stops
/// the row from being dragged. It asks again on every player and whenever a handler says its state ended.
/// </summary>
public class FieldPlayerListStateRenderer : Behaviour, IRenderer<FieldPlayerVO?>
{
    public SceneObject? inLineupIndicator;

    private FieldPlayerVO? _player;
    private AbstractStateHandler[]? stateUtils;

    public FieldPlayerVO? Data
    {
        get => _player;
        set
        {
            _player = value;
            Initialise();
            UpdateState();
        }
    }

    /// <summary>The handler that blocks the row, or none.</summary>
    public AbstractStateHandler? Blocking { get; private set; }

    protected override void Start()
    {
        Initialise();
        UpdateState();
    }

    public void UpdateState()
    {
        Blocking = FirstHolding();
        if (EngineObject.Exists(inLineupIndicator))
        {
            inLineupIndicator.SetActive(Blocking is not null);
        }

        if (SceneObject.GetComponentInChildren<UIFieldPlayerDragNDrop>(true) is { } handle)
        {
            handle.Interactable = Blocking is null;
        }
    }

    protected override void OnDestroy()
    {
        foreach (var handler in stateUtils ?? [])
        {
            if (EngineObject.Exists(handler))
            {
                handler.stateChanged.RemoveListener(UpdateState);
            }
        }
    }

    // Once per row: a recycled row keeps its handlers and only asks them about its new player.
    private void Initialise()
    {
        if (stateUtils is not null)
        {
            return;
        }

        stateUtils = SceneObject.GetComponentsInChildren<AbstractStateHandler>();
        foreach (var handler in stateUtils)
        {
            handler.stateChanged.AddListener(UpdateState);
        }
    }

    private AbstractStateHandler? FirstHolding()
    {
        if (_player is null || stateUtils is null)
        {
            return null;
        }

        foreach (var handler in stateUtils)
        {
            if (EngineObject.Exists(handler) && handler.IsActiveAndEnabled && handler.hasState(_player))
            {
                return handler;
            }
        }

        return null;
    }
}
