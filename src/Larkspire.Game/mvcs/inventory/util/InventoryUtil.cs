/*
 * Static helpers that name, describe and select inventory items and booster packs. The Localize
 * methods build a key and either hand it to NGUIUtils for a UiLabel, or look the text up,
 * upper-case it and break it to a width for a TextMesh. InventoryItemDeserializer fills an item's
 * filter from categoryMapping, and FilterStackedItems later reads that filter to decide whether
 * the skill and position test applies. ShopRow and FilterStackedItems return new lists and leave
 * their inputs as they were. The one state that changes between calls is restingPositions, used
 * when an item name is put on a TextMesh.
 */
using System.Globalization;
using System.Numerics;
using System.Runtime.CompilerServices;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.inventory.model.vo;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.ngui;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.inventory.util;

/// <summary>The localisation keys of items and packs, the boost tests, the item category table and the filtering of stacks.</summary>
public static class InventoryUtil
{
    public const string NAME = "name";
    public const string DESCRIPTION = "description";
    public const string PACK_KEY_PREFIX = "booster_pack_";
    public const string ITEM_KEY_PREFIX = "inventory_item_";
    public const string TYPE_KEY_PREFIX = "inventory_item_type_";
    public const string TIER_KEY_PREFIX = "inventory_item_type_tier_";
    public const string FILTER_KEY_PREFIX = "inventory_item_filter_";
    public const string STRENGTH_BOOST_KEY = "inventory_item_type_strength";
    public const string EXPERIENCE_BOOST_KEY = "inventory_item_type_experience";

    // How far a name broken over two lines moves up on a 3D text, so that it stays centred on its place.
    private const float BrokenNameLift = 6f;

    /// <summary>
    /// Types mapped to skill get the extra slot test in FilterStackedItems, so moving a type to or
    /// from that category also changes which stacks are offered.
    /// </summary>
    public static readonly IReadOnlyDictionary<InventoryItemType, InventoryItemFilter> categoryMapping = new Dictionary<InventoryItemType, InventoryItemFilter>
    {
        [InventoryItemType.strengthBoost] = InventoryItemFilter.boost,
        [InventoryItemType.experienceBoost] = InventoryItemFilter.boost,
        [InventoryItemType.playstyleModifier] = InventoryItemFilter.boost,
        [InventoryItemType.potentialIncrease] = InventoryItemFilter.skill,
        [InventoryItemType.strengthIncrease] = InventoryItemFilter.skill,
        [InventoryItemType.trait] = InventoryItemFilter.skill,
        [InventoryItemType.sidePosition] = InventoryItemFilter.skill,
        [InventoryItemType.tacticSkill] = InventoryItemFilter.skill,
        [InventoryItemType.legend] = InventoryItemFilter.skill,
        [InventoryItemType.vanityClubLogo] = InventoryItemFilter.vanityClubLogo,
        [InventoryItemType.vanityClubColor] = InventoryItemFilter.vanityClubColor,
        [InventoryItemType.vanityJersey] = InventoryItemFilter.vanityJersey,
        [InventoryItemType.vanityHair] = InventoryItemFilter.vanityLook,
        [InventoryItemType.vanityBeard] = InventoryItemFilter.vanityLook,
        [InventoryItemType.vanityTattoo] = InventoryItemFilter.vanityLook,
        [InventoryItemType.vanityLook] = InventoryItemFilter.vanityLook,
        [InventoryItemType.vanityStadium] = InventoryItemFilter.vanityStadium,
        [InventoryItemType.fieldPlayer] = InventoryItemFilter.fieldPlayer,
    };

    // The local position a 3D name had before its first lift, so a name localised again does not climb.
    private static readonly ConditionalWeakTable<TextMesh, StrongBox<Vector3>> restingPositions = new();

    public static string GetLocaKey(BoosterPackVO pack, string key)
    {
        ArgumentNullException.ThrowIfNull(pack);
        // A pack with the id "gold" and the key "name" gives "booster_pack_gold_name"; a null id
        // leaves that place empty, as in "booster_pack__name".
        return PACK_KEY_PREFIX + pack.id?.ToString() + "_" + key;
    }

    public static string GetLocaKey(InventoryItemVO item, string key)
    {
        ArgumentNullException.ThrowIfNull(item);
        return ITEM_KEY_PREFIX + item.id?.ToString() + "_" + key;
    }

    /// <summary>The name key of an item; all boosts of one kind share a name, their tier is shown apart.</summary>
    public static string GetNameKey(InventoryItemVO item)
    {
        ArgumentNullException.ThrowIfNull(item);
        // Any strengthBoost gives "inventory_item_type_strength" whatever its id, while a trait
        // with the id "fast" gives "inventory_item_fast_name".
        return IsBoost(item.type) ? GetBoostTypeLocaKey(item.type) : GetLocaKey(item, NAME);
    }

    public static void LocalizeName(UiLabel? label, BoosterPackVO pack) => NGUIUtils.LocalizeLabel(label, GetLocaKey(pack, NAME));

    public static void LocalizeName(UiLabel? label, InventoryItemVO item) => NGUIUtils.LocalizeLabel(label, GetNameKey(item));

    public static void LocalizeName(TextMesh? textMesh, BoosterPackVO pack, float width)
    {
        if (EngineObject.Exists(textMesh))
        {
            // Upper-casing comes before breaking, so that the width is measured on the letters
            // that are shown.
            textMesh.Text = Break(Upper(Text(GetLocaKey(pack, NAME))), textMesh, width);
        }
    }

    /// <summary>A name broken over lines is centred and lifted from the place the mesh had before any lift.</summary>
    public static void LocalizeName(TextMesh? textMesh, InventoryItemVO item, float width)
    {
        if (!EngineObject.Exists(textMesh))
        {
            return;
        }

        var text = Upper(Text(GetNameKey(item)));
        var broken = Break(text, textMesh, width);
        textMesh.Text = broken;
        var transform = textMesh.Transform;
        // The factory runs only on the first call for a mesh; later calls get the stored position.
        // A mesh resting at y 10 is thus put at 16 each time its name breaks, not at 16 and then
        // 22. The table holds its keys weakly, so it does not keep discarded meshes alive.
        var rest = restingPositions.GetValue(textMesh, _ => new StrongBox<Vector3>(transform.LocalPosition));
        // Equal lengths are taken as a name left on one line, which relies on BreakText making a
        // text longer when it breaks it. The position is written back here because an earlier,
        // broken name may have lifted the mesh.
        if (broken.Length == text.Length)
        {
            transform.LocalPosition = rest.Value;
            return;
        }

        textMesh.Anchor = TextAnchor.MiddleCenter;
        transform.LocalPosition = rest.Value + new Vector3(0f, BrokenNameLift, 0f);
    }

    public static void LocalizeDescription(UiLabel? label, BoosterPackVO pack) => LocalizeDescription(label, GetLocaKey(pack, DESCRIPTION));

    public static void LocalizeDescription(UiLabel? label, InventoryItemVO item) => LocalizeDescription(label, GetLocaKey(item, DESCRIPTION));

    public static void LocalizeDescription(TextMesh? textMesh, BoosterPackVO pack, float width) =>
        LocalizeDescription(textMesh, GetLocaKey(pack, DESCRIPTION), width);

    public static void LocalizeDescription(TextMesh? textMesh, InventoryItemVO item, float width) =>
        LocalizeDescription(textMesh, GetLocaKey(item, DESCRIPTION), width);

    public static void LocalizeType(UiLabel? label, InventoryItemType type, int stars)
    {
        if (EngineObject.Exists(label))
        {
            // The label gets finished text and not a key, since type and tier are two localised
            // texts joined into one.
            NGUIUtils.UnLocalizeLabel(label, TypeText(type, stars, " "));
        }
    }

    public static void LocalizeType(TextMesh? textMesh, InventoryItemType type, int stars)
    {
        if (EngineObject.Exists(textMesh))
        {
            textMesh.Text = Upper(TypeText(type, stars, "\n"));
        }
    }

    public static void LocalizeLabel(UiLabel? label, InventoryItemFilter filter) =>
        NGUIUtils.LocalizeLabel(label, FILTER_KEY_PREFIX + StringUtil.CamelCaseToUnderScore(filter.ToString()));

    /// <summary>
    /// The member's name becomes part of the key, so renaming a type also changes the key that is
    /// looked up.
    /// </summary>
    public static string GetTypeLocaKey(InventoryItemType type) => TYPE_KEY_PREFIX + StringUtil.CamelCaseToUnderScore(type.ToString());

    /// <summary>
    /// The test goes by the spelling of the member: strengthBoost and experienceBoost pass, but
    /// playstyleModifier does not, although its category is boost. A new member ending in "Boost"
    /// would count as one at once.
    /// </summary>
    public static bool IsBoost(InventoryItemType type) => type.ToString().EndsWith("Boost", StringComparison.Ordinal);

    public static bool IsStrengthBoost(InventoryItemType type) => IsBoost(type) && type.ToString().StartsWith("strength", StringComparison.Ordinal);

    public static bool IsExperienceBoost(InventoryItemType type) => IsBoost(type) && type.ToString().StartsWith("experience", StringComparison.Ordinal);

    /// <summary>
    /// Any type that is no strength boost gets the experience key, so callers check IsBoost first,
    /// as GetNameKey does.
    /// </summary>
    public static string GetBoostTypeLocaKey(InventoryItemType type) => IsStrengthBoost(type) ? STRENGTH_BOOST_KEY : EXPERIENCE_BOOST_KEY;

    public static string GetBoostDetailText(int stars) => stars switch
    {
        4 => "12H",
        6 => "24H",
        8 => "48H",
        _ => "",
    };

    /// <summary>
    /// The packs the pack shop shows and a purchase grants for an amount: the pack that many times, each bonus entry
    /// from its threshold on putting its packs in the places from the threshold, later entries over earlier ones.
    /// An entry with more packs than places left fills only those places, so the row keeps the chosen amount.
    /// </summary>
    public static List<BoosterPackVO> ShopRow(BoosterPackVO pack, int amount)
    {
        ArgumentNullException.ThrowIfNull(pack);
        // A negative amount counts as zero and gives an empty row.
        var row = Enumerable.Repeat(pack, Math.Max(0, amount)).ToList();
        foreach (var extra in pack.extraPacks)
        {
            // Thresholds count from 1, and one beyond the chosen amount is not reached. With an
            // amount of 5, a threshold of 5 still applies and one of 6 does not.
            if (extra.treshold < 1 || row.Count < extra.treshold)
            {
                continue;
            }

            // With an amount of 5 and a threshold of 3, start is 2 and three places are left. Two
            // bonus packs take places 3 and 4 and leave the fifth as it was; of four bonus packs
            // only the first three are placed.
            var start = extra.treshold - 1;
            var placed = extra.packs.Take(row.Count - start).ToList();
            // As many places are removed as are inserted, so the row keeps its length and the next
            // entry's threshold is measured against the same amount.
            row.RemoveRange(start, placed.Count);
            row.InsertRange(start, placed);
        }

        return row;
    }

    /// <summary>
    /// Skill items still go through the slot test here, with none as both the skill and the
    /// position.
    /// </summary>
    public static List<List<InventoryItemInstanceVO>> FilterStackedItems(IEnumerable<List<InventoryItemInstanceVO>>? stacks, ICollection<InventoryItemType> types) =>
        FilterStackedItems(stacks, types, FieldPlayerPosition.none, FieldPlayerSkill.none);

    public static List<List<InventoryItemInstanceVO>> FilterStackedItems(IEnumerable<List<InventoryItemInstanceVO>>? stacks, ICollection<InventoryItemType> types,
        FieldPlayerPosition position, FieldPlayerSkill skill)
    {
        ArgumentNullException.ThrowIfNull(types);
        // The first instance speaks for its whole stack, so a stack must hold items of one
        // definition. Empty stacks and those without an item drop out, and null stacks give an
        // empty list. The stacks returned are the same list objects, not copies.
        return (stacks ?? []).Where(stack => stack.Count > 0 && stack[0].item is { } item && types.Contains(item.type)
            && (item.filter != InventoryItemFilter.skill || IsSkillValidForSlot(stack[0], skill, position))).ToList();
    }

    /// <summary>
    /// A missing instance, item or skill list gives false. The position must be equal, so an item
    /// valid for none does not fit a slot that asks for a specific position.
    /// </summary>
    public static bool IsSkillValidForSlot(InventoryItemInstanceVO? instance, FieldPlayerSkill skill, FieldPlayerPosition position) =>
        instance?.item is { validSkills: { } skills } item && skills.Contains(skill) && item.validPosition == position;

    private static string TypeText(InventoryItemType type, int stars, string separator)
    {
        var text = Text(GetTypeLocaKey(type));
        // Negative stars leave the tier out. A boost with 4 stars adds the text of
        // "inventory_item_type_tier_4" after the separator.
        return IsBoost(type) && stars >= 0
            ? text + separator + Text(TIER_KEY_PREFIX + stars.ToString(CultureInfo.InvariantCulture))
            : text;
    }

    private static void LocalizeDescription(UiLabel? label, string key)
    {
        // A description that has no translation leaves the label blank instead of showing its key.
        if (Localization.Exists(key))
        {
            NGUIUtils.LocalizeLabel(label, key);
            return;
        }

        NGUIUtils.UnLocalizeLabel(label, "");
    }

    private static void LocalizeDescription(TextMesh? textMesh, string key, float width)
    {
        if (EngineObject.Exists(textMesh))
        {
            textMesh.Text = Upper(Break(Upper(Text(key)), textMesh, width));
        }
    }

    /// <summary>
    /// When the lookup gives null the key itself is shown, so callers get a text in either case.
    /// </summary>
    private static string Text(string key) => Localization.Get(key, true) ?? key;

    private static string Upper(string text) => text.ToUpper(CultureInfo.CurrentCulture);

    private static string Break(string text, TextMesh textMesh, float width) => TextRenderHelper.Instance.BreakText(text, textMesh, width);
}
