/*
 * Turns presses on a row's sign and remove buttons into signals that carry the pressed renderer's
 * SceneObject. GetSignal hands out the signal for others to listen to, and OnSign or OnRemove
 * dispatches it. Data only holds the row's candidate: a press does not read it, so listeners start
 * from the object they receive.
 */
using com.quorvane.larkspire.mvcs.youthAcademy.model.vo;
using com.quorvane.larkspire.util.view;
using com.quorvane.larkspire.util.view.ui.list;
using Larkspire.Engine;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.youthAcademy.view.ui.renderer;

/// <summary>A row's sign button pressed; carries the pressed renderer's object.</summary>
public class SignListYouthPlayerSignal : Signal<SceneObject>
{
}

/// <summary>A row's dismiss button pressed; carries the pressed renderer's object.</summary>
public class RemoveListYouthPlayerSignal : Signal<SceneObject>
{
}

public class YouthPlayerSignRenderer : Behaviour, IRenderer<YouthPlayerVO?>, ISignalProvider<SignListYouthPlayerSignal>
{
    public readonly SignListYouthPlayerSignal signSignal = new();

    public YouthPlayerVO? Data { get; set; }

    /// <summary>
    /// The argument is not read, so null will do. Each call returns this renderer's one signal, the
    /// same that OnSign dispatches.
    /// </summary>
    public SignListYouthPlayerSignal GetSignal(SignListYouthPlayerSignal? sampleType) => signSignal;

    public void OnSign() => signSignal.Dispatch(SceneObject);
}

public class YouthPlayerRemoveRenderer : Behaviour, IRenderer<YouthPlayerVO?>, ISignalProvider<RemoveListYouthPlayerSignal>
{
    public readonly RemoveListYouthPlayerSignal removeSignal = new();

    public YouthPlayerVO? Data { get; set; }

    public RemoveListYouthPlayerSignal GetSignal(RemoveListYouthPlayerSignal? sampleType) => removeSignal;

    public void OnRemove() => removeSignal.Dispatch(SceneObject);
}
