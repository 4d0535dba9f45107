using com.quorvane.larkspire.util.view;
using com.quorvane.larkspire.util.view.ui.list;
using Larkspire.Engine;
using Larkspire.Injection;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.livematch_3.view.ui.renderer;

/// <summary>
/// A row's substitute button. While one button of a kind is marked every other of that kind is locked, so a second
/// click on the marked one is the only way on: it takes the mark back and sends none.
/// </summary>
public abstract class FieldPlayerSubstituteBtnRenderer<T, TSignal> : Behaviour, IRenderer<T?>, ISignalProvider<TSignal, T?>
    where T : class
    where TSignal : Signal<T?>, new()
{
    /// <summary>One flag for all buttons of this kind: a button is marked and the others are locked.</summary>
    public static bool HAS_ACTIVE_BTN;

    // The player marked with a button of this kind. A recycling list hands a row object another player as it
    // scrolls: the mark, its highlight and the one usable button go with the player, not with the row.
    private static T? marked;

    public UiButton? myBtn;

    private readonly TSignal signal = new();

    private T? data;

    public T? Data
    {
        get => data;
        set
        {
            data = value;
            if (HAS_ACTIVE_BTN && marked is not null)
            {
                ShowMark(ReferenceEquals(value, marked));
            }
        }
    }

    /// <summary>Sets the kind's flag to the opposite of <paramref name="state"/> and updates every button of the kind under <paramref name="root"/>.</summary>
    public static void SetAllActive(SceneObject root, bool state)
    {
        HAS_ACTIVE_BTN = !state;
        marked = null;
        foreach (var button in root.GetComponentsInChildren<FieldPlayerSubstituteBtnRenderer<T, TSignal>>(true))
        {
            button.UpdateBtnState();
        }
    }

    public TSignal GetSignal(TSignal? sampleType) => signal;

    public void UpdateBtnState()
    {
        if (Exists(myBtn))
        {
            myBtn.IsEnabled = !HAS_ACTIVE_BTN;
        }
    }

    /// <summary>Bound to the button: marks or unmarks this row.</summary>
    public void OnClick()
    {
        HAS_ACTIVE_BTN = !HAS_ACTIVE_BTN;
        marked = HAS_ACTIVE_BTN ? Data : null;
        var row = Transform.Parent?.SceneObject;
        if (row?.Transform.Parent?.SceneObject is { } container)
        {
            foreach (var other in container.GetComponentsInChildren<FieldPlayerSubstituteBtnRenderer<T, TSignal>>(true))
            {
                if (!ReferenceEquals(other, this))
                {
                    other.UpdateBtnState();
                }
            }
        }

        var status = row?.GetComponentInChildren<PlayingPlayerStatusRenderer>(true);
        signal.Dispatch(HAS_ACTIVE_BTN ? Data : null);
        if (Exists(status))
        {
            status.selected?.SetActive(HAS_ACTIVE_BTN);
        }
    }

    private void ShowMark(bool isMarked)
    {
        if (Exists(myBtn))
        {
            myBtn.IsEnabled = isMarked;
        }

        if (Transform.Parent?.SceneObject.GetComponentInChildren<PlayingPlayerStatusRenderer>(true) is { } status && Exists(status))
        {
            status.selected?.SetActive(isMarked);
        }
    }

    protected override void OnCreate()
    {
        if (!Exists(myBtn))
        {
            myBtn = GetComponentInChildren<UiButton>(true);
        }

        myBtn?.OnClick.Add(OnClick);
        UpdateBtnState();
    }
}
