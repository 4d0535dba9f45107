using com.quorvane.larkspire.mvcs.common.config;
using Larkspire.Engine;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.game.view;

/// <summary>What the menu link mediators need of every menu link view.</summary>
public interface IMenuLinkView
{
    Signal<ContentChangeData> RequirePrefabLoad { get; }

    Signal ShowAdSignal { get; }

    void ShowContent();

    void ShowCustomContent(SceneObject? contentPrefab, string? subscreenName, bool fullScreen);

    void ShowCustomContent(ContentChangeData contentData);

    void SetSpinnerEnabled(bool enabled);
}
