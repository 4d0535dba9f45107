using Assets.Scripts.mvcs.common.view.ui;
using com.quorvane.larkspire.mvcs.common.view.ui;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.inbox.view;

/// <summary>Puts the inbox under its link in the notices' link table, so a new letter's toast opens it.</summary>
public static class InboxLinks
{
    public static void Register(SceneObject uiRoot)
    {
        ArgumentNullException.ThrowIfNull(uiRoot);
        foreach (var factory in uiRoot.GetComponentsInChildren<UiMessageFactory>(true))
        {
            if (factory.toastMessage is AbstractStackableUiMessage toast && UiTemplates.Load(InboxTemplate.Path) is { } inbox)
            {
                toast.targetsDict[MenuLinkOptions.Inbox] = inbox;
            }
        }
    }
}
