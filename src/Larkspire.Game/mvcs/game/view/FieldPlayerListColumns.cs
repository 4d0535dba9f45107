/*
 * Builds the column templates of three player lists and packs them into list configurations.
 * Squad, Transfer and Lineup name their columns with width and sort flag; a helper per kind of
 * cell supplies a build step, and Column wraps that step with the renderer and the header data.
 * The build step runs after the renderer was added and while the column is inactive, so it can
 * fetch the renderer and wire its fields. The atlas passed through goes to the headers; jerseys
 * and icons take their sprites from atlases of their own.
 */
using com.quorvane.larkspire.mvcs.livematch_3.view3d;
using System.Numerics;
using com.quorvane.larkspire.mvcs.fieldPlayer.view.ui.renderer;
using com.quorvane.larkspire.mvcs.game.view.ui;
using com.quorvane.larkspire.mvcs.game.view.ui.renderer;
using com.quorvane.larkspire.mvcs.game.view.ui.renderer.fieldPlayer;
using com.quorvane.larkspire.mvcs.game.view.ui.renderer.fieldPlayer.stateUtil;
using com.quorvane.larkspire.mvcs.seasonSummary.view.ui;
using com.quorvane.larkspire.ui;
using com.quorvane.larkspire.util.view.ui.list;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.game.view;

/// <summary>
/// The column templates of the player lists and their configurations: the squad's, with the player's state, and
/// the transfer market's. Each column's renderer is its header's comparer.
/// </summary>
public static class FieldPlayerListColumns
{
    public const string SquadConfiguration = "squad";
    public const string TransferConfiguration = "transfer";
    public const string LineupConfiguration = "lineup";
    /// <summary>
    /// The keys serve twice: Column passes them to the sort header and also names the column object
    /// after them.
    /// </summary>
    public const string PortraitKey = "list_column_portrait";
    public const string NameKey = "list_column_name";
    public const string PositionKey = "list_column_position";
    public const string AgeKey = "list_column_age";
    public const string StrengthKey = "list_column_strength";
    public const string FormKey = "list_column_form";
    public const string MoralKey = "list_column_moral";
    public const string FreshnessKey = "list_column_freshness";
    public const string ContractKey = "list_column_contract";
    public const string MarketValueKey = "list_column_market_value";
    public const string SalaryKey = "list_column_salary";
    public const string StatusKey = "list_column_status";
    /// <summary>
    /// Shared by the portrait, the jersey behind it and the badge offset, so the three stay aligned
    /// when it changes.
    /// </summary>
    public const int PortraitSize = 72;
    public const float FreshnessDrain = 4f;

    /// <summary>Portrait, name, position, age, strength, form, morale, freshness, contract, value, salary and state.</summary>
    public static ListViewConfigutation Squad(UiAtlas atlas, int height) => Configuration(SquadConfiguration,
    [
        (Portrait(atlas), 90, false),
        (Text<FieldPlayerNameRenderer>(atlas, NameKey, height, UiAlignment.Left), 170, false),
        (Text<FieldPlayerBestPositionRenderer>(atlas, PositionKey, height), 70, true),
        (Text<FieldPlayerAgeRenderer>(atlas, AgeKey, height), 60, true),
        (Strength(atlas, height), 80, true),
        (Coloured<FieldPlayerFormRenderer>(atlas, FormKey, height), 60, true),
        (Coloured<FieldPlayerMoralRenderer>(atlas, MoralKey, height), 60, true),
        (Freshness(atlas, height), 60, true),
        (Text<FieldPlayerContractEndTimeRenderer>(atlas, ContractKey, height), 60, true),
        (Text<FieldPlayerMarketValueRenderer>(atlas, MarketValueKey, height), 110, true),
        (Text<FieldPlayerSalaryRenderer>(atlas, SalaryKey, height), 120, true),
        (Status(atlas, height), 100, true),
    ]);

    /// <summary>Portrait, name, position, age, strength, value, salary and contract.</summary>
    public static ListViewConfigutation Transfer(UiAtlas atlas, int height) => Configuration(TransferConfiguration,
    [
        (Portrait(atlas), 90, false),
        (Text<FieldPlayerNameRenderer>(atlas, NameKey, height, UiAlignment.Left), 220, false),
        (Text<FieldPlayerBestPositionRenderer>(atlas, PositionKey, height), 80, true),
        (Text<FieldPlayerAgeRenderer>(atlas, AgeKey, height), 70, true),
        (Strength(atlas, height), 90, true),
        (Text<FieldPlayerMarketValueRenderer>(atlas, MarketValueKey, height), 130, true),
        (Text<FieldPlayerSalaryRenderer>(atlas, SalaryKey, height), 100, true),
        (Text<FieldPlayerContractEndTimeRenderer>(atlas, ContractKey, height), 80, true),
    ]);

    /// <summary>Portrait, name, position and strength: what a lineup is chosen by, in the narrow column beside the pitch.</summary>
    public static ListViewConfigutation Lineup(UiAtlas atlas, int height) => Configuration(LineupConfiguration,
    [
        (Portrait(atlas), 90, false),
        (Text<FieldPlayerNameRenderer>(atlas, NameKey, height, UiAlignment.Left), 150, false),
        (Text<FieldPlayerBestPositionRenderer>(atlas, PositionKey, height), 70, true),
        (Strength(atlas, height), 80, true),
    ]);

    /// <summary>
    /// Splits the rows into three parallel arrays in which one index means one column. Lineup, for
    /// example, gives sizes 90, 150, 70, 80 and flags false, false, true, true. These flags are
    /// separate from the sorts argument of Column: the name column is false here and still gets a
    /// header factory.
    /// </summary>
    private static ListViewConfigutation Configuration(string name, (SceneObject Column, int Width, bool Sorts)[] columns) => new()
    {
        name = name,
        propertyRenderer = [.. columns.Select(c => (SceneObject?)c.Column)],
        sizes = [.. columns.Select(c => (float)c.Width)],
        sortableFlags = [.. columns.Select(c => c.Sorts)],
    };

    // A label column; its renderer finds the label on the column's own object.
    private static SceneObject Text<TRenderer>(UiAtlas atlas, string key, int height, UiAlignment alignment = UiAlignment.Center)
        where TRenderer : Behaviour, new() => Column<TRenderer>(atlas, key, column => Label(column, height, alignment));

    /// <summary>
    /// Unlike in a Text column, the label is handed to the renderer explicitly. The renderer is
    /// already on the column at this point, as Column adds it before calling the build step.
    /// </summary>
    private static SceneObject Coloured<TRenderer>(UiAtlas atlas, string key, int height)
        where TRenderer : FieldPlayerColoredValueRenderer, new() =>
        Column<TRenderer>(atlas, key, column => column.GetComponent<TRenderer>()!.label = Label(column, height, UiAlignment.Center));

    private static SceneObject Strength(UiAtlas atlas, int height) =>
        Column<FieldPlayerStrengthRenderer>(atlas, StrengthKey, column =>
        {
            var label = Label(column, height, UiAlignment.Center);
            // Has to follow Label, which sets the primary text colour.
            label.Color = UiPalette.Gold;
            column.GetComponent<FieldPlayerStrengthRenderer>()!.strengthLabel = label;
        });

    // The freshness an injured player will have: the column asks its own injury handler.
    private static SceneObject Freshness(UiAtlas atlas, int height) =>
        Column<FieldPlayerFreshnesRenderer>(atlas, FreshnessKey, column =>
        {
            // Added before StripFromBlocker, which switches off just the handlers present when it
            // runs.
            column.AddComponent<IsInjuredStateHandler>();
            StripFromBlocker(column);
            var renderer = column.GetComponent<FieldPlayerFreshnesRenderer>()!;
            renderer.label = Label(column, height, UiAlignment.Center);
            renderer.freshnesDrain = FreshnessDrain;
        });

    private static SceneObject Portrait(UiAtlas atlas) =>
        Column<FieldPlayerPortraitRenderer>(atlas, PortraitKey, column =>
        {
            var texture = column.AddComponent<UiTexture>();
            // One above the jersey's depth of 4, so the portrait lies over the jersey of the same
            // size.
            texture.Depth = 5;
            texture.SetDimensions(PortraitSize, PortraitSize);
            var cell = column.GetComponent<FieldPlayerPortraitRenderer>()!;
            cell.portrait = texture;
            cell.jerseySprite = UiBuilder.Under(column, "Jersey").Add<UiSprite>(jersey =>
            {
                jersey.Atlas = GameAtlas.Build();
                jersey.SpriteName = GameAtlas.PortraitJersey;
                jersey.Depth = 4;
                jersey.SetDimensions(PortraitSize, PortraitSize);
            }).Object.GetComponent<UiSprite>();
            cell.contentMappingConfig = LiveMatchPitchTemplate.ShippedKits();
            var badges = column.AddComponent<FieldPlayerPortraitStatusRenderer>();
            // Second yellow and red card use the same sprite, so the two badges differ by their
            // container alone.
            badges.injuryContainer = Badge(column, "InjuryBadge", FieldPlayerStatusRenderer.InjuredSprite);
            badges.yellowRedContainer = Badge(column, "YellowRedBadge", FieldPlayerStatusRenderer.CardSprite);
            badges.redCardContainer = Badge(column, "RedCardBadge", FieldPlayerStatusRenderer.CardSprite);
        }, sorts: false);

    // Up to four icons by the row's state; the strip asks handlers of its own.
    private static SceneObject Status(UiAtlas atlas, int height) =>
        Column<FieldPlayerStatusRenderer>(atlas, StatusKey, column =>
        {
            // Gives the cell its size; neither atlas nor sprite name is set on it here.
            column.AddComponent<UiSprite>().SetDimensions(100, height);
            var strip = column.GetComponent<FieldPlayerStatusRenderer>()!;
            // The single icon sits directly on the column and starts out active, while the sets of
            // two, three and four have containers that start hidden.
            strip.spriteSingle = Icon(column, "Single", 0f);
            strip.doubleSpriteContainer = Icons(column, "Double", 2);
            strip.tripleSpriteContainer = Icons(column, "Triple", 3);
            strip.quadrupleSpriteContainer = Icons(column, "Quadruple", 4);
            var states = StatusHandlerSet.Build(column, "StatusHandlers");
            (strip.hasRedCard, strip.hasYellowCard, strip.hasYellowRedCard) = (states.RedCard, states.YellowCard, states.YellowRedCard);
            (strip.isInjured, strip.isNotSellable) = (states.Injured, states.NotSellable);
            (strip.contractExpires, strip.noContractExtension) = (states.ContractExpires, states.NoContractExtension);
            // Starts at the parent of the injury handler, so handlers beside it under the same
            // parent are switched off as well.
            StripFromBlocker(states.Injured.Transform.Parent!.SceneObject);
        });

    // A column's own handlers are only asked by their column: switched off, the row's blocker passes them over.
    private static void StripFromBlocker(SceneObject handlers)
    {
        // Inactive objects have to be included: the column is still switched off while its build
        // step runs, and a search of active ones would pass its handlers over.
        foreach (var handler in handlers.GetComponentsInChildren<fieldPlayer.view.ui.state.AbstractStateHandler>(true))
        {
            handler.Enabled = false;
        }
    }

    /// <summary>
    /// Creates one column template. TRenderer both draws the cell and types the sort header, and
    /// build adds whatever that renderer needs. With sorts false, as for the portrait, the column
    /// gets no header factory.
    /// </summary>
    private static SceneObject Column<TRenderer>(UiAtlas atlas, string key, Action<SceneObject> build, bool sorts = true)
        where TRenderer : Behaviour, new()
    {
        // Made ahead of the column as a source to copy from: its factory's prefab, label and field
        // are taken over below.
        var header = SortHeaderParts.Column<TRenderer>(atlas, key, null);
        return Templates.Build(() =>
        {
            var column = new SceneObject(key);
            // Stays inactive until renderer, labels and header factory are in place, so the column
            // is not switched on half wired.
            column.SetActive(false);
            // Must come before build, whose steps fetch this renderer and rely on finding it.
            column.AddComponent<TRenderer>();
            build(column);
            if (sorts)
            {
                var factory = column.AddComponent<UiListHeaderColumFactory>();
                var template = header.GetComponent<UiListHeaderColumFactory>()!;
                (factory.prefab, factory.label, factory.field) = (template.prefab, template.label, template.field);
            }

            column.SetActive(true);
            return column;
        });
    }

    /// <summary>
    /// Adds the label to the column object itself, where the renderers of Text columns look for it.
    /// Callers may change the result afterwards, as Strength does with the colour.
    /// </summary>
    private static UiLabel Label(SceneObject column, int height, UiAlignment alignment)
    {
        var label = column.AddComponent<UiLabel>();
        UiTypeScale.Body.ApplyTo(label);
        label.Color = UiPalette.TextPrimary;
        label.Depth = 5;
        label.Alignment = alignment;
        // Text too long for the box is shrunk to fit. The box is 100 wide at first, whatever width
        // the configuration lists for the column.
        label.Overflow = UiOverflow.ShrinkContent;
        label.SetDimensions(100, height);
        return label;
    }

    private static SceneObject Badge(SceneObject column, string name, string sprite)
    {
        // Lies 12 in from two edges of the portrait: with a size of 72 the offset is 36 - 12 = 24,
        // giving (24, -24).
        var badge = UiBuilder.Under(column, name).At(PortraitSize / 2f - 12, -PortraitSize / 2f + 12).Object;
        Icon(badge, "Icon", 0f).SpriteName = sprite;
        // Hidden from the start, so a new row shows no badge until its container is switched on.
        badge.SetActive(false);
        return badge;
    }

    /// <summary>
    /// Lays out count icons in a row centred on the container, which starts hidden. The icons are
    /// named by index, such as "Double0" and "Double1".
    /// </summary>
    private static SceneObject Icons(SceneObject column, string name, int count)
    {
        var container = UiBuilder.Under(column, name).Object;
        for (var i = 0; i < count; i++)
        {
            // Dividing by 2f keeps the half step that even counts need: two icons land at -14 and
            // 14, three at -28, 0 and 28, four at -42, -14, 14 and 42. The step of 28 leaves a gap
            // of 2 between icons 26 wide.
            Icon(container, name + i, (i - (count - 1) / 2f) * 28f);
        }

        container.SetActive(false);
        return container;
    }

    /// <summary>
    /// Returns the sprite without a sprite name. Badge sets one at once, while the icons of the
    /// status strip leave here without it.
    /// </summary>
    private static UiSprite Icon(SceneObject parent, string name, float x) =>
        UiBuilder.Under(parent, name).At(x, 0).Add<UiSprite>(sprite =>
        {
            sprite.Atlas = SeasonSummaryPlayerAtlas.Build();
            // Above the portrait's 5, so a badge is drawn over the picture.
            sprite.Depth = 6;
            sprite.SetDimensions(26, 26);
        }).Object.GetComponent<UiSprite>()!;

}
