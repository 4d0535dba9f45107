using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.common.view;

/// <summary>
/// Shows the store build's picture when the product name holds the build's word, whatever its case, and the test
/// market's picture otherwise. It sits on the object of the texture widget it sets; a picture the scene leaves
/// unset is the drawn one of <see cref="AppNameTextures"/>.
/// </summary>
public class AppNameSwitch : Behaviour
{
    public Texture r7kTexture { get; set; } = AppNameTextures.DrawStore();

    public Texture r7kTestMarketTexture { get; set; } = AppNameTextures.DrawTestMarket();

    protected override void OnCreate()
    {
        base.OnCreate();
        if (GetComponent<UiTexture>() is not { } widget)
        {
            GameLog.Warning($"{nameof(AppNameSwitch)} on {SceneObject.Name} has no texture widget to set");
            return;
        }

        widget.MainTexture = Application.ProductName.ToLowerInvariant().Contains(GameBuildSettings.StoreProductWord, StringComparison.Ordinal)
            ? r7kTexture
            : r7kTestMarketTexture;
    }
}
