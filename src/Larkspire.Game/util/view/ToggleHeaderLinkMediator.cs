using com.quorvane.larkspire.mvcs.common.config;
using Larkspire.Engine;
using Larkspire.Injection;

namespace com.quorvane.larkspire.util.view;

public class ToggleHeaderLinkMediator : Mediator
{
    [Inject]
    public MenuChangeStartedSignal menuChangedSignal { get; set; } = null!;

    [Inject]
    public ToggleHeaderLinkView view { get; set; } = null!;

    public override void OnRegister()
    {
        view.onButton?.SetActive(false);
        menuChangedSignal.AddListener(OnContentChanged);
    }

    public override void OnRemove()
    {
        base.OnRemove();
        menuChangedSignal.RemoveListener(OnContentChanged);
    }

    public void OnContentChanged(ContentChangedData data)
    {
        var incoming = data.menuObject;
        view.offButton?.SetActive(!(EngineObject.Exists(incoming) && incoming.CompareTag(view.tag)));
    }
}
