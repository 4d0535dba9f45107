/*
 * Builds a ContentChangeData from the link's fields and dispatches it through RequirePrefabLoad,
 * where MenuLinkMediator picks it up. A click runs ShowContent, while code can send another prefab
 * or a finished request through ShowCustomContent. ShowContentWithAd only raises ShowAdSignal; the
 * mediator calls ShowContent once the advert has succeeded.
 */
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.view.ui;
using Larkspire.Engine;
using Larkspire.Injection;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.game.view;

/// <summary>Turns a tap, or a call from code, into a request for the screen stack; a disabled link sends nothing.</summary>
public class MenuLinkView : View, IMenuLinkView, IUiClickHandler
{
    public const string DefaultPathName = "Prefabs/Menus/";
    public const string MenuRequestName = "Menu";

    public SceneObject? target;
    public string? subscreenName;
    public string prefabNameForResourceLoading = string.Empty;
    public string pathName = DefaultPathName;
    public UiCenterOnChild? centerOnChild;
    public bool isBlocking;
    public bool addToQueue;
    public IContextDataSetter? contextDataSetter;
    public SpinnerFeature? spinnerFeature;

    private readonly Signal<ContentChangeData> requirePrefabLoad = new();
    private readonly Signal showAdSignal = new();

    public MenuLinkView()
    {
        requiresContext = false;
    }

    public virtual Signal<ContentChangeData> RequirePrefabLoad => requirePrefabLoad;

    public virtual Signal ShowAdSignal => showAdSignal;

    public virtual void SetSpinnerEnabled(bool enabled)
    {
        // A link without a spinner is valid; the call then does nothing.
        if (!EngineObject.Exists(spinnerFeature))
        {
            return;
        }

        if (enabled)
        {
            spinnerFeature.StartLoading();
        }
        else
        {
            spinnerFeature.FinishLoading();
        }
    }

    public virtual void ShowContent()
    {
        if (!Enabled)
        {
            return;
        }

        // Loaded on first use and kept, so later taps reuse it. With the default path, the name
        // Shop loads Prefabs/Menus/Shop.
        if (target == null)
        {
            target = Resources.Load<SceneObject>(pathName + prefabNameForResourceLoading);
        }

        ShowCustomContent(Request(target, subscreenName));
    }

    public virtual void ShowCustomContent(SceneObject? contentPrefab, string? subscreenName, bool fullScreen)
    {
        if (!Enabled)
        {
            return;
        }

        var request = Request(contentPrefab, subscreenName);
        // Request leaves fullScreen at its default, so it is set here before the dispatch.
        request.fullScreen = fullScreen;
        ShowCustomContent(request);
    }

    public virtual void ShowCustomContent(ContentChangeData contentData)
    {
        // Code can call this overload directly, so it checks Enabled itself.
        if (Enabled)
        {
            RequirePrefabLoad.Dispatch(contentData);
        }
    }

    public void Click() => ShowContent();

    /// <summary>For buttons whose screen opens only after a rewarded advert.</summary>
    public void ShowContentWithAd() => ShowAdSignal.Dispatch();

    /// <summary>
    /// Switches the component, not its scene object; the Enabled checks then hold requests back.
    /// </summary>
    public void SetActive(bool active) => Enabled = active;

    void IUiClickHandler.OnClick() => Click();

    protected override void OnCreate()
    {
        // These are looked up once, but Request reads the setter's data and the centred page at
        // each request, so those values are current.
        centerOnChild = GetComponentInParent<UiCenterOnChild>(true);
        contextDataSetter = GetComponent<IContextDataSetter>();
        spinnerFeature = GetComponentInChildren<SpinnerFeature>(true);
        base.OnCreate();
    }

    /// <summary>
    /// An empty sub-screen name becomes null, while previousSubScreen becomes an empty string when
    /// the link is outside a centring or no page is centred.
    /// </summary>
    private ContentChangeData Request(SceneObject? prefab, string? subScreen) => new()
    {
        prefab = prefab,
        subScreen = string.IsNullOrEmpty(subScreen) ? null : subScreen,
        previousSubScreen = EngineObject.Exists(centerOnChild) ? centerOnChild.CenteredObject?.Name ?? string.Empty : string.Empty,
        name = MenuRequestName,
        addToQueue = addToQueue,
        isBlocking = isBlocking,
        contextData = contextDataSetter?.Data,
    };
}
