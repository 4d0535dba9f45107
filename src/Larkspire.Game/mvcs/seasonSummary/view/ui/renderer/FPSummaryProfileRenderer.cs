/*
 * Fills a player's card when Data is assigned and keeps its status line and picture up to date
 * afterwards. Render writes the texts and backgrounds, passes the player to the slots and calls
 * RenderStatus, which turns the state handlers' answers into matching lists of icons and texts;
 * Update steps through those lists on a timer. OnCentered, hooked up in Start, decides whether the
 * card takes the shared render texture, and DrawPortrait fills it from the portrait cache, at once
 * or later through a callback. A non-null renderTexture means the card owes a release, which
 * HidePicture or OnDestroy makes.
 */
using System.Globalization;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.view.ui.state;
using com.quorvane.larkspire.mvcs.game.view.ui.renderer.club;
using com.quorvane.larkspire.mvcs.game.view.ui.renderer.fieldPlayer.stateUtil;
using com.quorvane.larkspire.mvcs.inventory.view.ui.renderer;
using com.quorvane.larkspire.mvcs.rendering.service.api;
using com.quorvane.larkspire.mvcs.rendering.tileRendering;
using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.view;
using com.quorvane.larkspire.util.view.ui.list;
using Larkspire.Engine;
using Larkspire.Injection;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.seasonSummary.view.ui.renderer;

/// <summary>
/// The profile card of one player of the season summary: names, position, club, money, a rotating status line, the
/// strength highlight, the academy mark, the item slots, and the shared picture while its element is centred.
/// </summary>
public class FPSummaryProfileRenderer : Behaviour, IRenderer<FieldPlayerVO?>, IInjectableListElement
{
    public const string PositionKeyPrefix = "property_fieldplayer_position_";
    public const string OkKey = "property_fieldplayer_status_ok";
    public const string BlockedKey = "property_fieldplayer_status_blocked_template";
    public const string InjuredKey = "property_fieldplayer_status_injured_template";
    public const string NotForSaleKey = "property_fieldplayer_status_not_for_sale";
    public const string ContractExpiresKey = "property_fieldplayer_status_contract_expires";
    public const string NoExtensionKey = "property_fieldplayer_status_no_contract_extension";
    public const string TickIcon = "TickIcon";
    public const string CardIcon = "CardRed";
    public const string InjuryIcon = "Cross";
    public const string NotForSaleIcon = "IconSell";
    public const string ContractIcon = "IconContractRunningOut";
    public const string NoExtensionIcon = "IconNoContractExtend";
    public const float RotationSeconds = 3f;

    /// <summary>
    /// Bits of the mask built by AskStates. They must stay distinct powers of two, so that
    /// comparing one integer reveals a change in any answer: a red card with an injury gives 1 + 8
    /// = 9.
    /// </summary>
    private const int RedCard = 1;
    private const int YellowCard = 2;
    private const int YellowRedCard = 4;
    private const int Injured = 8;
    private const int NotSellable = 16;
    private const int ContractRunsOut = 32;
    private const int NoExtension = 64;

    private readonly CurrencyFormatter salaryFormatter = new();
    private readonly CurrencyFormatter marketValueFormatter = new();
    /// <summary>
    /// Runs parallel to activeStatesIcons: the same index in both lists belongs to one status, so
    /// Add appends to both and RenderStatus clears both.
    /// </summary>
    private readonly List<string> activeStates = [];
    private readonly List<string> activeStatesIcons = [];
    /// <summary>
    /// Built on the first read of SlotRenderers and kept, so a slot field assigned after that read
    /// is not picked up.
    /// </summary>
    private List<FieldPlayerSlotRenderer>? slotRenderers;
    private bool rotating;
    /// <summary>
    /// The entry Update shows next, not the one on screen.
    /// </summary>
    private int rotationIndex;
    private double nextRotation;
    private RenderTexture? renderTexture;
    /// <summary>
    /// Set at the first showing and not reset, so the fade plays once in the card's life, even when
    /// it is centred again or gets another player.
    /// </summary>
    private bool alphaTweenPlayed;
    private UiCenterOnChild? centering;
    private FieldPlayerVO? data;
    private bool listening;
    /// <summary>
    /// Matches no mask AskStates can return (0 to 127), so it stands for a status line that has not
    /// been built yet.
    /// </summary>
    private int shownStates = -1;

    public UiLabel? firstName;
    public UiLabel? lastName;

    /// <summary>Part of the card's layout; never written.</summary>
    public UiLabel? strength;
    public UiLabel? clubName;
    public UiLabel? age;
    public UiLabel? bestposition;
    public UiLabel? baseBestPosition;
    public UiLabel? marketValue;
    public UiLabel? salary;
    public UiLabel? status;
    public UiSprite? statusIcon;
    public UiTexture? renderTarget;
    public ClubLogoRenderer? clubLogoRenderer;
    public SceneObject? backgroundHighlightNormal;
    public SceneObject? backgroundHighlightGold;
    public SceneObject? backgroundHighlightBlack;
    public SceneObject? newAkademyIndicator;
    public SpinnerFeature? spinner;
    public TweenAlpha? alphaTween;

    public HasCardStateHandler? hasRedCard;
    public HasCardStateHandler? hasYellowCard;
    public HasCardStateHandler? hasYellowRedCard;
    public IsInjuredStateHandler? isInjured;
    public IsNotSellableHandler? isNotSellable;
    public ContractExpiresHandler? contractExpires;
    public NoContractExtensionHandler? noContractExtension;

    public FieldPlayerSlotRenderer? strengthBoostRenderer;
    public FieldPlayerSlotRenderer? experienceBoostRenderer;
    public FieldPlayerSlotRenderer? skillRenderer0;
    public FieldPlayerSlotRenderer? skillRenderer1;
    public FieldPlayerSlotRenderer? skillRenderer2;
    public FieldPlayerSlotRenderer? skillRenderer3;
    public FieldPlayerSlotRenderer? skillRenderer4;

    /// <summary>The cache of rendered head portraits, offered by the list.</summary>
    [Inject]
    public IAssetCache<string, Texture>? TextureCache { get; set; }

    /// <summary>Renders a missing portrait into <see cref="TextureCache"/>.</summary>
    [Inject]
    public SquadTextureRenderer? SquadRenderer { get; set; }

    /// <summary>
    /// Assigning a player redraws the card at once. Assigning null only stores it: the texts on
    /// screen stay, and OnStateChanged does nothing until a player is set again.
    /// </summary>
    public FieldPlayerVO? Data
    {
        get => data;
        set
        {
            data = value;
            if (value is not null)
            {
                // The player may be assigned before Start has run, so the card subscribes here
                // too; the listening flag keeps it to one subscription.
                ListenToWatchingHandlers();
                Render(value);
            }
        }
    }

    /// <summary>The texts and icons of the status line, in showing order.</summary>
    public IReadOnlyList<string> ActiveStates => activeStates;

    public IReadOnlyList<string> ActiveStatesIcons => activeStatesIcons;

    /// <summary>True while this card holds the shared picture.</summary>
    public bool HoldsPicture => renderTexture is not null;

    /// <summary>
    /// Fixes the slot order as strength boost, experience boost, then skills 0 to 4, and leaves out
    /// unassigned slots so that callers need no null test.
    /// </summary>
    public IReadOnlyList<FieldPlayerSlotRenderer> SlotRenderers => slotRenderers ??= new[]
    {
        strengthBoostRenderer, experienceBoostRenderer, skillRenderer0, skillRenderer1, skillRenderer2, skillRenderer3, skillRenderer4,
    }.Where(renderer => renderer is not null).Select(renderer => renderer!).ToList();

    /// <summary>
    /// The enum member's name becomes part of the localization key, so renaming a
    /// FieldPlayerPosition member changes which text is looked up.
    /// </summary>
    public static string PositionKey(FieldPlayerPosition position) =>
        PositionKeyPrefix + StringUtil.CamelCaseToUnderScore(position.ToString()) + "_short";

    /// <summary>The academy mark: the player came from his own club's academy. A player without a club has none.</summary>
    public static bool IsAcademyPlayer(FieldPlayerVO player) =>
        player.club?.id is { } clubId && player.youthPlayerClubId is { } youthClub && clubId.Equals(youthClub);

    /// <summary>Suspended matches of the first received card that lists any; none listed gives 0.</summary>
    public static int SuspendedMatches(FieldPlayerVO player) =>
        player.receivedCards?.FirstOrDefault(card => card?.suspendedMatches is { Count: > 0 })?.suspendedMatches?.Count ?? 0;

    protected override void Start()
    {
        // Looked up once and remembered, so that OnDestroy removes the listener from the same
        // object it was added to. A card without such a parent gets no centring events.
        centering = SceneObject.GetComponentInParent<UiCenterOnChild>(true);
        centering?.OnCenter.Add(OnCentered);
        ListenToWatchingHandlers();
    }

    protected override void OnDestroy()
    {
        centering?.OnCenter.Remove(OnCentered);
        if (listening)
        {
            isInjured?.stateChanged.RemoveListener(OnStateChanged);
            isNotSellable?.stateChanged.RemoveListener(OnStateChanged);
            listening = false;
        }

        if (renderTexture is not null)
        {
            // Cleared before the release, so a portrait callback that arrives late finds no
            // texture to draw into.
            renderTexture = null;
            SharedRenderTextureFactory.ReleaseRenderTexture(true);
        }
    }

    /// <summary>An element of the list was centred: this card takes the picture when it lies inside it, else gives it back.</summary>
    public void OnCentered(SceneObject? centered)
    {
        // The card can be the centred element itself or sit somewhere below it. A null element
        // counts as not centred and gives the picture back.
        if (centered is not null && (centered == SceneObject || Transform.IsChildOf(centered.Transform)))
        {
            ShowPicture();
        }
        else
        {
            HidePicture();
        }
    }

    private void ShowPicture()
    {
        // Centring a card that already holds the texture must not request it again, because only
        // one release follows.
        if (renderTexture is null)
        {
            // Without a render target the texture is still taken, at 256 by 256, and still has to
            // be released.
            var width = renderTarget?.Width ?? 256;
            var height = renderTarget?.Height ?? 256;
            renderTexture = SharedRenderTextureFactory.RenderFielfPlayer(data, width, height);
            if (renderTarget is not null)
            {
                renderTarget.MainTexture = renderTexture;
                renderTarget.SceneObject.SetActive(true);
            }

            DrawPortrait();
        }

        if (!alphaTweenPlayed && alphaTween is not null)
        {
            alphaTweenPlayed = true;
            alphaTween.ResetToBeginning();
            alphaTween.PlayForward();
        }
    }

    private void HidePicture()
    {
        // The target is switched off before the texture goes back, so the card does not display a
        // picture it no longer holds. The spinner starts even on a card that held none, which
        // leaves uncentred cards in the loading state.
        renderTarget?.SceneObject.SetActive(false);
        spinner?.StartLoading();
        if (renderTexture is not null)
        {
            renderTexture = null;
            SharedRenderTextureFactory.ReleaseRenderTexture(false);
        }
    }

    // The picture shows the player's head portrait from the portrait cache, rendered first when missing.
    private void DrawPortrait()
    {
        // Kept in a local because the callback below can run after Data has changed and needs the
        // player the portrait was requested for.
        var player = data;
        var cache = TextureCache;
        var key = player?.id?.ToString();
        // Without a player, a cache or an id there is nothing to look up, so the spinner is
        // stopped instead of waiting for a portrait that will not come.
        if (player is null || cache is null || string.IsNullOrEmpty(key))
        {
            spinner?.FinishLoading();
            return;
        }

        // A cached portrait is copied within this call; only a missing one goes through the
        // renderer and its callbacks.
        if (cache.IsInCache(key))
        {
            CopyPortrait(cache.Load(key));
            return;
        }

        if (SquadRenderer is null)
        {
            spinner?.FinishLoading();
            return;
        }

        SquadRenderer.RenderFieldPlayer(player, cache, () =>
        {
            // By the time the portrait is ready the card may be destroyed, may have given the
            // texture back or may show another player. In each case the result is dropped, as it
            // is when the cache still has no entry for the key.
            if (EngineObject.Exists(this) && renderTexture is not null && ReferenceEquals(player, data) && cache.IsInCache(key))
            {
                CopyPortrait(cache.Load(key));
            }
        }, _ => spinner?.FinishLoading());
    }

    private void CopyPortrait(Texture? portrait)
    {
        // A null portrait or a missing shader skips only the drawing; the spinner is finished
        // either way.
        if (renderTexture is not null && portrait is not null && Shader.Find(BuiltInShaders.UnlitTexture) is { } shader)
        {
            // GL.Clear works on the active render texture, so the shared one is made active just
            // for the clear and the former one is put back. The clear wipes the colour of whatever
            // was drawn there before and leaves depth alone.
            var previous = RenderTexture.Active;
            RenderTexture.Active = renderTexture;
            GL.Clear(false, true, default);
            RenderTexture.Active = previous;
            Graphics.Blit(portrait, renderTexture, new Material(shader));
        }

        spinner?.FinishLoading();
    }

    private void Render(FieldPlayerVO player)
    {
        SceneObject.SetActive(true);
        // Upper-casing follows the current culture, so under Turkish settings an i becomes İ.
        var culture = CultureInfo.CurrentCulture;
        SetText(bestposition, Localization.Get(PositionKey(player.bestPosition)) ?? string.Empty);
        SetText(firstName, player.firstName.ToUpper(culture));
        SetText(lastName, player.lastName.ToUpper(culture));
        // Despite its name this label carries the experience points: 250 is shown as 250/1000. The
        // value is not capped here.
        SetText(baseBestPosition, player.experiencePoints.ToString(CultureInfo.InvariantCulture) + "/1000");
        SetText(clubName, (player.club?.name ?? string.Empty).ToUpper(culture));
        SetText(age, player.age.ToString(culture));
        if (clubLogoRenderer is not null)
        {
            clubLogoRenderer.Data = player.club;
        }

        SetText(marketValue, marketValueFormatter.Format(player.marketValue));
        // The cast cuts off any fraction before formatting; it does not round.
        SetText(salary, salaryFormatter.Format((long)player.salary));
        RenderStatus(player);
        // The three backgrounds are switched as a set, and only when all are assigned. The ranges
        // meet without overlap: 79.9 is normal, 80 and 89.9 are gold, 90 is black.
        if (backgroundHighlightNormal is not null && backgroundHighlightGold is not null && backgroundHighlightBlack is not null)
        {
            backgroundHighlightNormal.SetActive(player.strength < 80f);
            backgroundHighlightGold.SetActive(player.strength >= 80f && player.strength < 90f);
            backgroundHighlightBlack.SetActive(player.strength >= 90f);
        }

        newAkademyIndicator?.SetActive(IsAcademyPlayer(player));
        foreach (var slot in SlotRenderers)
        {
            slot.Data = player;
        }
    }

    // The two watching handlers ask again while their state lasts (every frame for an unsellable player) and once
    // when it ends; the status line is built anew only when the answers changed, so the rotation keeps running.
    private void ListenToWatchingHandlers()
    {
        // Both Start and the Data setter come here; without this check the handlers could call
        // OnStateChanged twice for each event.
        if (listening)
        {
            return;
        }

        listening = true;
        isInjured?.stateChanged.AddListener(OnStateChanged);
        isNotSellable?.stateChanged.AddListener(OnStateChanged);
    }

    private void OnStateChanged()
    {
        if (data is { } player && AskStates(player) != shownStates)
        {
            RenderStatus(player);
        }
    }

    /// <summary>The handlers' answers for the player, one bit each in the status line's order.</summary>
    private int AskStates(FieldPlayerVO player)
    {
        var states = 0;
        states |= Has(hasRedCard, player) ? RedCard : 0;
        states |= Has(hasYellowCard, player) ? YellowCard : 0;
        states |= Has(hasYellowRedCard, player) ? YellowRedCard : 0;
        states |= Has(isInjured, player) ? Injured : 0;
        states |= Has(isNotSellable, player) ? NotSellable : 0;
        states |= Has(contractExpires, player) ? ContractRunsOut : 0;
        states |= Has(noContractExtension, player) ? NoExtension : 0;
        return states;
    }

    private void RenderStatus(FieldPlayerVO player)
    {
        // Stays false when the lists end up empty, since that branch below does not set it;
        // otherwise Update would index into an empty list.
        rotating = false;

        activeStates.Clear();
        activeStatesIcons.Clear();
        var culture = CultureInfo.CurrentCulture;
        // Stored together with the texts built from it, so OnStateChanged compares new answers
        // with what the card is showing.
        var states = shownStates = AskStates(player);
        // Only a red card, a yellow card or an injury suppresses the OK entry. A player who is
        // merely unsellable (mask 16) gets two entries, OK and not for sale, and the line rotates
        // between them.
        if ((states & (RedCard | YellowCard | Injured)) == 0)
        {
            Add(TickIcon, (Localization.Get(OkKey) ?? string.Empty).ToUpper(culture));
        }

        if ((states & YellowRedCard) != 0)
        {
            // This status is shown by its icon alone; the blank text keeps the two lists the same
            // length.
            Add(CardIcon, " ");
        }

        if ((states & RedCard) != 0)
        {
            Add(CardIcon, Localization.Format(BlockedKey, SuspendedMatches(player)).ToUpper(culture));
        }

        if ((states & Injured) != 0)
        {
            // A player without injury data is formatted with an end time of 0 rather than failing.
            Add(InjuryIcon, Localization.Format(InjuredKey, DateFormatter.FormatDays(player.injury?.endTime ?? 0)).ToUpper(culture));
        }

        if ((states & NotSellable) != 0)
        {
            Add(NotForSaleIcon, (Localization.Get(NotForSaleKey) ?? string.Empty).ToUpper(culture));
        }

        if ((states & ContractRunsOut) != 0)
        {
            Add(ContractIcon, Localization.Format(ContractExpiresKey, player.contractRemainingDuration).ToUpper(culture));
        }

        if ((states & NoExtension) != 0)
        {
            Add(NoExtensionIcon, (Localization.Get(NoExtensionKey) ?? string.Empty).ToUpper(culture));
        }

        // Reached with a yellow card alone (mask 2): it suppresses the OK entry above but adds
        // none of its own. The tick is then shown directly, without rotation.
        if (activeStates.Count == 0)
        {
            ShowStatus(TickIcon, (Localization.Get(OkKey) ?? string.Empty).ToUpper(culture));
        }
        else
        {
            // Entry 0 goes on screen now, so the rotation continues with entry 1. With a single
            // entry that index is out of range, but rotating is then false and Update does not
            // read it.
            ShowStatus(activeStatesIcons[0], activeStates[0]);
            rotating = activeStates.Count > 1;
            rotationIndex = 1;
            nextRotation = Now + RotationSeconds;
        }
    }

    // The rotation is the card's own timer, not a routine: it goes on when the card is shown again after being
    // hidden, and a page of rotating cards allocates nothing per frame.
    protected override void Update()
    {
        // The tolerance lets a frame that lands just short of the due time count as on time,
        // instead of delaying the change by another frame.
        if (!rotating || Now < nextRotation - FrameTime.Tolerance)
        {
            return;
        }

        ShowStatus(activeStatesIcons[rotationIndex], activeStates[rotationIndex]);
        // Wraps at the end of the list: with three entries the index runs 1, 2, 0, 1.
        rotationIndex = (rotationIndex + 1) % activeStates.Count;
        // Counted from the present moment, not from the missed due time, so a card hidden for a
        // minute moves on by one entry when it returns instead of racing through the backlog.
        nextRotation = Now + RotationSeconds;
    }

    private static double Now => Engine.Current.Time.TimeAsDouble;

    /// <summary>
    /// A handler that is not assigned counts as a no, so its status simply does not appear.
    /// </summary>
    private static bool Has(AbstractStateHandler? handler, FieldPlayerVO player) => handler is not null && handler.hasState(player);

    private void Add(string icon, string text)
    {
        activeStatesIcons.Add(icon);
        activeStates.Add(text);
    }

    private void ShowStatus(string icon, string text)
    {
        if (statusIcon is not null)
        {
            statusIcon.SpriteName = icon;
        }

        SetText(status, text);
    }

    /// <summary>
    /// Every text of the card goes through here. Escaping makes markup characters in a player or
    /// club name appear literally, and it also means that translations cannot style these labels.
    /// </summary>
    internal static void SetText(UiLabel? label, string text)
    {
        if (label is not null)
        {
            label.Text = UiText.EscapeMarkup(text);
        }
    }
}
