using System.Runtime.CompilerServices;
using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.mvcs.game.view;
using Larkspire.Engine;
using Larkspire.Ui;

namespace Assets.Scripts.mvcs.common.view.ui;

/// <summary>
/// A notice shown one at a time without blocking the screen: later ones wait hidden in one queue shared by every
/// kind of notice, the head being the one on screen. A notice may link to a screen that a touch opens.
/// </summary>
public abstract class AbstractStackableUiMessage : AbstractUiMessage, IBeforeSerialize, IAfterDeserialize, IUiClickHandler
{
    // One queue and switch per engine: the game runs one, tests many.
    private static readonly ConditionalWeakTable<Engine, QueueState> States = new();
    private static readonly QueueState Detached = new();

    public List<KeyPrefabPair> targets = [];
    public Dictionary<MenuLinkOptions, SceneObject> targetsDict = [];
    public MenuLinkOptions linkOption = MenuLinkOptions.None;
    public string? message;
    public string? header;

    /// <summary>Whether notices may appear; the tutorial's home notification holds them back.</summary>
    public static bool Active
    {
        get => State.active;
        set
        {
            State.active = value;
            if (value)
            {
                ShowHead();
            }
        }
    }

    /// <summary>Showing is on and nothing is queued, so a new notice appears at once.</summary>
    public static bool CanShow => Active && State.queue.Count == 0;

    /// <summary>The queued notices, the one on screen first.</summary>
    public static IReadOnlyCollection<AbstractStackableUiMessage> toastQueue => State.queue;

    private static QueueState State => Engine.CurrentOrNull is { } engine ? States.GetValue(engine, _ => new QueueState()) : Detached;

    public override AbstractUiMessage ShowNotification(string message, string? headline, bool isBlocking)
    {
        this.message = message;
        header = headline;
        ConfigureNotification(message, headline, isBlocking);
        Show();
        return this;
    }

    public override AbstractUiMessage ShowNotification(string message, string? headline, bool isBlocking, MenuLinkOptions option)
    {
        this.message = message;
        header = headline;
        ConfigureNotification(message, headline, isBlocking, option);
        Show();
        return this;
    }

    public void OnBeforeSerialize()
    {
        targets.Clear();
        targets.AddRange(targetsDict.Select(pair => new KeyPrefabPair { option = pair.Key, prefab = pair.Value }));
    }

    /// <summary>A second pair for one option goes under None; once None is taken too, further pairs are dropped.</summary>
    public void OnAfterDeserialize()
    {
        targetsDict = [];
        foreach (var pair in targets)
        {
            if (!targetsDict.TryAdd(pair.option, pair.prefab!))
            {
                targetsDict.TryAdd(MenuLinkOptions.None, pair.prefab!);
            }
        }
    }

    public abstract void ConfigureNotification(string message, string? headline, bool isBlocking);

    public abstract void ConfigureNotification(string message, string? headline, bool isBlocking, MenuLinkOptions option);

    public virtual void Show()
    {
        if (!CanShow)
        {
            SceneObject.SetActive(false);
        }

        State.queue.AddLast(this);
        CheckColliderForMenuLinkOption();
    }

    /// <summary>Ends this notice and lets the next one appear.</summary>
    public void OnTimeup()
    {
        Remove(this);
        Destroy(SceneObject);
    }

    public void OnClick()
    {
        if (linkOption == MenuLinkOptions.None || !targetsDict.TryGetValue(linkOption, out var template))
        {
            return;
        }

        callback?.Invoke();
        // The link sits on a child without a collider, so only this tap asks for the screen.
        GetComponentInChildren<MenuLinkView>(true)?.ShowCustomContent(template, null, false);
        OnTimeup();
    }

    public void CheckColliderForMenuLinkOption()
    {
        if (linkOption == MenuLinkOptions.None && GetComponentInChildren<BoxCollider>(true) is { } collider)
        {
            collider.Enabled = false;
        }
    }

    /// <summary>Back to a fresh run: an empty queue, showing on.</summary>
    internal static void ResetForTests()
    {
        State.queue.Clear();
        State.active = true;
    }

    // Destroyed from outside: leave the queue, and hand the screen on when this one was showing.
    protected override void OnDestroy()
    {
        Remove(this);
        base.OnDestroy();
    }

    private static void Remove(AbstractStackableUiMessage notice)
    {
        var queue = State.queue;
        var wasHead = queue.First?.Value == notice;
        if (!queue.Remove(notice))
        {
            return;
        }

        if (wasHead)
        {
            ShowHead();
        }
    }

    private static void ShowHead()
    {
        var state = State;
        while (state.queue.First is { } head && !Exists(head.Value))
        {
            state.queue.RemoveFirst();
        }

        if (state.active && state.queue.First is { } next)
        {
            next.Value.SceneObject.SetActive(true);
        }
    }

    /// <summary>One entry of the link table as the scene stores it.</summary>
    [Authored]
    public sealed class KeyPrefabPair
    {
        public MenuLinkOptions option;
        public SceneObject? prefab;
    }

    private sealed class QueueState
    {
        public readonly LinkedList<AbstractStackableUiMessage> queue = new();
        public bool active = true;
    }
}
