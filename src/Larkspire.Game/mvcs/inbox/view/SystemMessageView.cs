using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.mvcs.inbox.model.vo;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.view;
using Larkspire.Engine;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.inbox.view;

/// <summary>
/// Shows the global system message as a dialog. A blocking message stays until it is removed; a non-blocking or
/// update message is no longer shown once its texts were confirmed on this device.
/// </summary>
public class SystemMessageView : View, IRenderer<SystemMessageVO?>
{
    public const string LAST_SYSTEM_MESSAGE = UIUpdateMessage.LastSystemMessageKey;

    public AbstractUiMessage? currentBlockingMessage;

    /// <summary>Set where this instance shows non-blocking and update messages too.</summary>
    public bool showUpdateAndNotBlockingMessage;

    public SystemMessageVO? systemMessage;

    public SystemMessageVO? Data
    {
        get => systemMessage;
        set => Show(value);
    }

    public void UnblockMessage()
    {
        if (currentBlockingMessage is null)
        {
            return;
        }

        if (EngineObject.Exists(currentBlockingMessage))
        {
            EngineObject.Destroy(currentBlockingMessage.SceneObject);
        }

        currentBlockingMessage = null;
    }

    /// <summary>The text of the current language, else of the fallback language, else the first there is.</summary>
    public static string TextOf(Dictionary<string, string>? texts)
    {
        if (texts is null || texts.Count == 0)
        {
            return string.Empty;
        }

        if (Localization.language is { } language && texts.TryGetValue(language, out var current))
        {
            return current;
        }

        return texts.TryGetValue(LanguageHelper.fallBackLanguage.ToString(), out var fallback) ? fallback : texts.Values.First();
    }

    public static string SeenText(string body, string headline) => DialogText.Upper(body + headline);

    private void Show(SystemMessageVO? message)
    {
        systemMessage = message;
        if (message is null)
        {
            UnblockMessage();
            return;
        }

        var headline = TextOf(message.header);
        var body = TextOf(message.body);
        var store = LocalPreferences.Store;
        if (!message.isBlocking && store.HasKey(LAST_SYSTEM_MESSAGE) && store.GetString(LAST_SYSTEM_MESSAGE) == SeenText(body, headline))
        {
            UnblockMessage();
            return;
        }

        if (message.isBlocking)
        {
            if (currentBlockingMessage is null || !EngineObject.Exists(currentBlockingMessage))
            {
                currentBlockingMessage = UiMessageFactory.ShowDefaultErrorMessage(body, headline, () => Confirmed(body, headline), true);
            }

            return;
        }

        if (!showUpdateAndNotBlockingMessage)
        {
            return;
        }

        if (message.isUpdate)
        {
            UiMessageFactory.ShowDefaultUpdateMessage(body, headline);
            return;
        }

        UiMessageFactory.ShowDefaultErrorMessage(body, headline, () => Confirmed(body, headline), false);
    }

    private static void Confirmed(string body, string headline) => LocalPreferences.Store.SetString(LAST_SYSTEM_MESSAGE, SeenText(body, headline));
}
