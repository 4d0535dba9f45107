using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.lineup.config;
using com.quorvane.larkspire.mvcs.tutorial.model.vo;
using com.quorvane.larkspire.util.view.ui.list;
using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.tutorial.view.observer;

/// <summary>
/// Finishes its step when any player is put into a lineup slot; meanwhile the visible player list shows the
/// players of the wanted best position who are not in the lineup first (the list keeps that order afterwards).
/// </summary>
public class AddedFieldPlayerToLineupObserver : AbstractTutorialStepObserver
{
    public const string FieldPlayerPositionKey = "fieldPlayerPosition";

    protected AddPlayerToSlotSignal? _signal;
    protected FieldPlayerPosition _fieldPlayerPosition;

    public override void Boot(TutorialStepView view, TutorialStepVO step, TutorialVO tutorial, Dictionary<string, object?>? configuration)
    {
        base.Boot(view, step, tutorial, configuration);
        (configuration ?? []).TryGetValueCast(FieldPlayerPositionKey, out _fieldPlayerPosition, FieldPlayerPosition.striker);
        if (_fieldPlayerPosition != FieldPlayerPosition.none)
        {
            var list = EngineObject.FindObjectOfType<UIList<FieldPlayerVO>>();
            list?.Sort(new ObserverComparer(list.Comparer, _fieldPlayerPosition));
        }

        _signal = injectionBinder.GetInstance<AddPlayerToSlotSignal>();
        _signal.AddListener(OnAdded);
    }

    public override void ShutDown()
    {
        _signal?.RemoveListener(OnAdded);
        _signal = null;
        base.ShutDown();
    }

    private void OnAdded(FieldPlayerVO player, int slot) => FinishStep();

    /// <summary>Puts the free players of one best position first; otherwise keeps the wrapped order.</summary>
    public sealed class ObserverComparer : IComparer<FieldPlayerVO>
    {
        private readonly IComparer<FieldPlayerVO>? _original;
        private readonly FieldPlayerPosition _fieldPlayerPosition;

        public ObserverComparer(IComparer<FieldPlayerVO>? original, FieldPlayerPosition fieldPlayerPosition)
        {
            _original = original;
            _fieldPlayerPosition = fieldPlayerPosition;
        }

        public int Compare(FieldPlayerVO? x, FieldPlayerVO? y)
        {
            if (x != null && y != null && _fieldPlayerPosition != FieldPlayerPosition.none
                && (x.bestPosition != y.bestPosition || x.position != y.position))
            {
                if (IsWanted(x))
                {
                    return -1;
                }

                if (IsWanted(y))
                {
                    return 1;
                }
            }

            return _original?.Compare(x, y) ?? 0;
        }

        private bool IsWanted(FieldPlayerVO player) =>
            player.bestPosition == _fieldPlayerPosition && player.position == FieldPlayerPosition.none;
    }
}
