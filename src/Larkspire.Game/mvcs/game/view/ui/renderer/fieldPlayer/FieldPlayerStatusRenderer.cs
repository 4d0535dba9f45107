/*
 * Turns the player set through Data into a list of sprite names and shows it in the layout for
 * that many icons: the single sprite or one of three containers. OnCreate collects the containers'
 * sprites, which UpdateState then fills. UpdateState runs for each assigned player and when the
 * injury or not-sellable handler reports a change; the remaining handlers are asked only during
 * those passes. Compare asks the handlers directly and leaves the icons alone.
 */
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.view.ui.state;
using com.quorvane.larkspire.mvcs.game.view.ui.renderer.fieldPlayer.stateUtil;
using com.quorvane.larkspire.util.view;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.game.view.ui.renderer.fieldPlayer;

/// <summary>
/// A row's strip of up to four status icons, in a fixed order of importance; sorts by how many states hold.
/// </summary>
public class FieldPlayerStatusRenderer : Behaviour, IRenderer<FieldPlayerVO?>, IComparer<FieldPlayerVO?>
{
    public const string CardSprite = "CardRed";
    public const string InjuredSprite = "Cross";
    public const string NotSellableSprite = "IconSell";
    public const string ContractExpiresSprite = "IconContractRunningOut";
    public const string NoContractExtensionSprite = "IconNoContractExtend";
    public const int MaxIcons = 4;

    public UiSprite? spriteSingle;
    public SceneObject? doubleSpriteContainer;
    public SceneObject? tripleSpriteContainer;
    public SceneObject? quadrupleSpriteContainer;

    public HasCardStateHandler? hasRedCard;
    public HasCardStateHandler? hasYellowCard;
    public HasCardStateHandler? hasYellowRedCard;
    public IsInjuredStateHandler? isInjured;
    public IsNotSellableHandler? isNotSellable;
    public ContractExpiresHandler? contractExpires;
    public NoContractExtensionHandler? noContractExtension;

    private UiSprite[] spriteDouble = [];
    private UiSprite[] spriteTriple = [];
    private UiSprite[] spriteQuadruple = [];
    private FieldPlayerVO? _fieldPlayer;

    /// <summary>
    /// Rebuilt by each UpdateState, most important first. It can be longer than MaxIcons, and it
    /// holds CardSprite twice when both the yellow-red and the red card handler report a
    /// suspension.
    /// </summary>
    public List<string> activeStates { get; } = [];

    public FieldPlayerVO? Data
    {
        get => _fieldPlayer;
        set
        {
            _fieldPlayer = value;
            UpdateState();
        }
    }

    protected override void OnCreate()
    {
        spriteDouble = SpritesOf(doubleSpriteContainer);
        spriteTriple = SpritesOf(tripleSpriteContainer);
        spriteQuadruple = SpritesOf(quadrupleSpriteContainer);
        ShowContainer(null);
        // Listening lets the icons change while the row keeps its player; OnDestroy must remove
        // the same listeners, or a handler that outlives this renderer would still call it.
        if (Exists(isInjured))
        {
            isInjured.stateChanged.AddListener(UpdateState);
        }

        if (Exists(isNotSellable))
        {
            isNotSellable.stateChanged.AddListener(UpdateState);
        }
    }

    protected override void OnDestroy()
    {
        if (Exists(isInjured))
        {
            isInjured.stateChanged.RemoveListener(UpdateState);
        }

        if (Exists(isNotSellable))
        {
            isNotSellable.stateChanged.RemoveListener(UpdateState);
        }
    }

    public void UpdateState()
    {
        activeStates.Clear();
        if (_fieldPlayer is { } player)
        {
            // The order of these calls is the order of importance: icons are filled from the front
            // of the list, and entries past the fourth are dropped.
            AddWhen(hasYellowRedCard, player, CardSprite);
            AddWhen(hasRedCard, player, CardSprite);
            AddWhen(isInjured, player, InjuredSprite);
            AddWhen(isNotSellable, player, NotSellableSprite);
            AddWhen(contractExpires, player, ContractExpiresSprite);
            AddWhen(noContractExtension, player, NoContractExtensionSprite);
        }

        // More states than icons show the most important four: a recycled row must not keep another player's.
        var shown = Math.Min(activeStates.Count, MaxIcons);
        if (Exists(spriteSingle))
        {
            spriteSingle.Enabled = shown == 1;
            if (shown == 1)
            {
                spriteSingle.SpriteName = activeStates[0];
            }
        }

        // An injured player who is not for sale gives "Cross" and "IconSell": shown is 2, so the
        // double container appears with those two in that order. With 0 or 1 no container is
        // shown.
        var sprites = shown switch
        {
            2 => spriteDouble,
            3 => spriteTriple,
            MaxIcons => spriteQuadruple,
            _ => null,
        };
        ShowContainer(shown switch
        {
            2 => doubleSpriteContainer,
            3 => tripleSpriteContainer,
            MaxIcons => quadrupleSpriteContainer,
            _ => null,
        });
        // The length check allows for a container that is missing or has fewer sprites than its
        // layout needs.
        for (var index = 0; sprites is not null && index < shown && index < sprites.Length; index++)
        {
            sprites[index].SpriteName = activeStates[index];
        }
    }

    /// <summary>How many of the seven states hold; the yellow card counts here though it shows no icon.</summary>
    public int GetStatusCount(FieldPlayerVO? player)
    {
        if (player is null)
        {
            return 0;
        }

        // A lone yellow card therefore counts 1 here while activeStates stays empty.
        AbstractStateHandler?[] handlers = [hasRedCard, hasYellowCard, hasYellowRedCard, isInjured, isNotSellable, contractExpires, noContractExtension];
        return handlers.Count(handler => Exists(handler) && handler.hasState(player));
    }

    /// <summary>
    /// Ascending: a missing player counts 0 and sorts with those who have no state.
    /// </summary>
    public int Compare(FieldPlayerVO? x, FieldPlayerVO? y) => GetStatusCount(x).CompareTo(GetStatusCount(y));

    private void AddWhen(AbstractStateHandler? handler, FieldPlayerVO player, string sprite)
    {
        if (Exists(handler) && handler.hasState(player))
        {
            activeStates.Add(sprite);
        }
    }

    private void ShowContainer(SceneObject? shown)
    {
        // Passing null matches no existing container, so it hides them all.
        foreach (var container in new[] { doubleSpriteContainer, tripleSpriteContainer, quadrupleSpriteContainer })
        {
            if (Exists(container))
            {
                container.SetActive(container == shown);
            }
        }
    }

    /// <summary>
    /// Inactive sprites are included, so a container that starts hidden still yields its icons.
    /// </summary>
    private static UiSprite[] SpritesOf(SceneObject? container) => Exists(container) ? container.GetComponentsInChildren<UiSprite>(true) : [];
}
