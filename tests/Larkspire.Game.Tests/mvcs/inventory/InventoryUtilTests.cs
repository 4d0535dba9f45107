/*
 * Checks how inventory items and booster packs are turned into locale keys and display texts, how
 * stacks are filtered for a slot, and what a side list request holds. xUnit builds a new instance
 * for every test case, so the constructor loads the small text table afresh before the test body
 * runs. The key and filter tests compare plain return values, while the text tests let
 * InventoryUtil write into a label or a TextMesh and read the result back. Stack and Mesh at the
 * end build the inputs: item stacks from a short notation, and a 3D text with known letter widths.
 */
using System.Numerics;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.inventory.model.vo;
using com.quorvane.larkspire.mvcs.inventory.util;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Game.Tests.util;
using Larkspire.Ui;

namespace Larkspire.Game.Tests.mvcs.inventory;

/// <summary>The item keys, boost tests, category table and stack filter, the texts they put on labels and 3D texts, and the side list request.</summary>
[Collection(nameof(LocalizationFixture))]
public sealed class InventoryUtilTests : LocalizationFixture
{
    /// <summary>
    /// The rows that the text tests look up, below a header naming the key column and one language.
    /// The gaps matter too: default_silver has no description row, which is what the test of the
    /// emptied label relies on, and tier 6 is the one tier with a text.
    /// </summary>
    private const string Table =
        "KEY,English\n" +
        "inventory_item_type_strength_boost,Strength boost\n" +
        "inventory_item_type_tier_6,24 hours\n" +
        "inventory_item_type_vanity_hair,Haircut\n" +
        "inventory_item_type_strength,Strength\n" +
        "inventory_item_vanity_hair_4_name,Long wavy hair\n" +
        "inventory_item_vanity_hair_9_name,Crop\n" +
        "booster_pack_default_gold_name,Gold pack\n" +
        "booster_pack_default_gold_description,Three items\n";

    /// <summary>
    /// Owns the labels made with Add, so it is disposed before the base fixture.
    /// </summary>
    private readonly UiScene scene = new();

    public InventoryUtilTests() => LoadTable(Table);

    public override void Dispose()
    {
        scene.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// Columns: type, expected category, IsBoost, IsStrengthBoost, IsExperienceBoost, type key. The
    /// category does not decide IsBoost: playstyleModifier sits in the boost category, yet all
    /// three boost tests are false for it.
    /// </summary>
    public static TheoryData<InventoryItemType, InventoryItemFilter, bool, bool, bool, string> Types => new()
    {
        { InventoryItemType.strengthBoost, InventoryItemFilter.boost, true, true, false, "inventory_item_type_strength_boost" },
        { InventoryItemType.experienceBoost, InventoryItemFilter.boost, true, false, true, "inventory_item_type_experience_boost" },
        { InventoryItemType.playstyleModifier, InventoryItemFilter.boost, false, false, false, "inventory_item_type_playstyle_modifier" },
        { InventoryItemType.potentialIncrease, InventoryItemFilter.skill, false, false, false, "inventory_item_type_potential_increase" },
        { InventoryItemType.strengthIncrease, InventoryItemFilter.skill, false, false, false, "inventory_item_type_strength_increase" },
        { InventoryItemType.trait, InventoryItemFilter.skill, false, false, false, "inventory_item_type_trait" },
        { InventoryItemType.sidePosition, InventoryItemFilter.skill, false, false, false, "inventory_item_type_side_position" },
        { InventoryItemType.tacticSkill, InventoryItemFilter.skill, false, false, false, "inventory_item_type_tactic_skill" },
        { InventoryItemType.legend, InventoryItemFilter.skill, false, false, false, "inventory_item_type_legend" },
        { InventoryItemType.vanityClubLogo, InventoryItemFilter.vanityClubLogo, false, false, false, "inventory_item_type_vanity_club_logo" },
        { InventoryItemType.vanityClubColor, InventoryItemFilter.vanityClubColor, false, false, false, "inventory_item_type_vanity_club_color" },
        { InventoryItemType.vanityJersey, InventoryItemFilter.vanityJersey, false, false, false, "inventory_item_type_vanity_jersey" },
        { InventoryItemType.vanityHair, InventoryItemFilter.vanityLook, false, false, false, "inventory_item_type_vanity_hair" },
        { InventoryItemType.vanityBeard, InventoryItemFilter.vanityLook, false, false, false, "inventory_item_type_vanity_beard" },
        { InventoryItemType.vanityTattoo, InventoryItemFilter.vanityLook, false, false, false, "inventory_item_type_vanity_tattoo" },
        { InventoryItemType.vanityLook, InventoryItemFilter.vanityLook, false, false, false, "inventory_item_type_vanity_look" },
        { InventoryItemType.vanityStadium, InventoryItemFilter.vanityStadium, false, false, false, "inventory_item_type_vanity_stadium" },
        { InventoryItemType.fieldPlayer, InventoryItemFilter.fieldPlayer, false, false, false, "inventory_item_type_field_player" },
    };

    [Theory]
    [MemberData(nameof(Types))]
    public void EachTypeHasItsCategoryBoostTestsAndTypeKey(InventoryItemType type, InventoryItemFilter filter, bool boost, bool strength, bool experience, string key)
    {
        Assert.Equal(filter, InventoryUtil.categoryMapping[type]);
        // Comparing the three answers as one tuple shows the whole combination when a row fails.
        Assert.Equal((boost, strength, experience), (InventoryUtil.IsBoost(type), InventoryUtil.IsStrengthBoost(type), InventoryUtil.IsExperienceBoost(type)));
        Assert.Equal(key, InventoryUtil.GetTypeLocaKey(type));
        // The boost key has two outcomes: strengthBoost gives the strength key and any other type
        // in the table, even trait or fieldPlayer, gives the experience key. Callers therefore
        // have to test IsBoost themselves before using it.
        Assert.Equal(strength ? "inventory_item_type_strength" : "inventory_item_type_experience", InventoryUtil.GetBoostTypeLocaKey(type));
    }

    [Fact]
    public void TheTableCoversEveryTypeAndNoTypeFallsOnTheSingleLookFilters()
    {
        // GetValues returns the members in ascending value order, so sorting the keys the same way
        // makes this an exact match. A new item type without a category fails here.
        Assert.Equal(Enum.GetValues<InventoryItemType>(), InventoryUtil.categoryMapping.Keys.Order());
        // Hair, beard and tattoo items are all filed under vanityLook, so filtering categories by
        // one of these three single filters would match no type.
        Assert.DoesNotContain(InventoryUtil.categoryMapping.Values, filter => filter is InventoryItemFilter.vanityHair or InventoryItemFilter.vanityBeard or InventoryItemFilter.vanityTattoo);
    }

    [Theory]
    [InlineData(4, "12H")]
    [InlineData(6, "24H")]
    [InlineData(8, "48H")]
    [InlineData(5, "")]
    [InlineData(0, "")]
    public void OnlyTheThreeBoostTiersHaveADuration(int stars, string text) => Assert.Equal(text, InventoryUtil.GetBoostDetailText(stars));

    [Fact]
    public void KeysNameThePackOrItemAndABoostIsNamedByItsKind()
    {
        // The id stands between a prefix for packs and the suffix for the wanted text, giving
        // booster_pack_ + default_gold + _description.
        Assert.Equal("booster_pack_default_gold_description", InventoryUtil.GetLocaKey(new BoosterPackVO { id = "default_gold" }, InventoryUtil.DESCRIPTION));
        Assert.Equal("inventory_item_vanity_hair_4_name", InventoryUtil.GetNameKey(new InventoryItemVO { id = "vanity_hair_4", type = InventoryItemType.vanityHair }));
        // For a boost the type decides and the id is ignored: strength_boost_6 leaves no trace of
        // its tier in the key, so boosts of one kind share a name.
        Assert.Equal("inventory_item_type_strength", InventoryUtil.GetNameKey(new InventoryItemVO { id = "strength_boost_6", type = InventoryItemType.strengthBoost }));
    }

    // The stacks' first types and positions and skills listed, the requested types, position and skill, and the stacks kept.
    [Theory]
    [InlineData("vanityHair,vanityBeard,vanityHair", "vanityHair", FieldPlayerPosition.none, FieldPlayerSkill.none, "0,2")]
    [InlineData("tacticSkill:none:tacticSkill1,tacticSkill:none:none,tacticSkill:none:-", "tacticSkill", FieldPlayerPosition.none, FieldPlayerSkill.none, "1")]
    [InlineData("tacticSkill:leftWing:tacticSkill1,tacticSkill:none:tacticSkill1", "tacticSkill", FieldPlayerPosition.leftWing, FieldPlayerSkill.tacticSkill1, "0")]
    [InlineData("sidePosition:striker:sidePosition1,sidePosition", "sidePosition,strengthBoost", FieldPlayerPosition.striker, FieldPlayerSkill.sidePosition1, "0")]
    [InlineData("strengthBoost,trait:none:traitLeader", "strengthBoost,trait", FieldPlayerPosition.none, FieldPlayerSkill.none, "0")]
    public void TheStackFilterKeepsTheRequestedTypesAndSkillsOnlyWhereTheyFitTheSlot(string stacks, string types, FieldPlayerPosition position,
        FieldPlayerSkill skill, string kept)
    {
        // In the rows without a slot, vanityHair and strengthBoost stacks pass although they list
        // no skills, while a tacticSkill stack passes only if it lists the skill none. Of
        // tacticSkill1, none and no list at all, index 1 is kept. With the slot leftWing and
        // tacticSkill1, the same skill without the position is dropped, which leaves index 0.
        var all = stacks.Split(',').Select(Stack).ToList();
        var wanted = types.Split(',').Select(Enum.Parse<InventoryItemType>).ToList();

        // Rows without a slot go through the short overload, so its default position and skill are
        // tested as well as the full form.
        var result = position == FieldPlayerPosition.none && skill == FieldPlayerSkill.none
            ? InventoryUtil.FilterStackedItems(all, wanted)
            : InventoryUtil.FilterStackedItems(all, wanted, position, skill);

        // The kept indexes are turned back into stacks in ascending order, so the filter also has
        // to preserve the input order.
        Assert.Equal(kept.Split(',').Select(int.Parse).Select(index => all[index]), result);
    }

    [Fact]
    public void TheTypeTextAddsTheTierOfABoostOnLabelsAndBreaksItOn3DTexts()
    {
        var label = scene.Add<UiLabel>("Type");
        // This text needs no letter widths, because LocalizeType takes no width and its line break
        // comes from the tier, not from measuring.
        var mesh = new SceneObject("Type 3D").AddComponent<TextMesh>();

        // Tier 6 is read from the row inventory_item_type_tier_6, and its text "24 hours" is
        // appended after a blank.
        InventoryUtil.LocalizeType(label, InventoryItemType.strengthBoost, 6);
        Assert.Equal("Strength boost 24 hours", label.Text);
        // A tier of -1 means that no tier is shown, and the text from the previous call is
        // replaced as a whole.
        InventoryUtil.LocalizeType(label, InventoryItemType.strengthBoost, -1);
        Assert.Equal("Strength boost", label.Text);
        // The tier is ignored for a type that is not a boost, so callers may pass the stars of any
        // item.
        InventoryUtil.LocalizeType(label, InventoryItemType.vanityHair, 6);
        Assert.Equal("Haircut", label.Text);
        // On a 3D text the same two parts are upper-cased and put on separate lines.
        InventoryUtil.LocalizeType(mesh, InventoryItemType.strengthBoost, 6);
        Assert.Equal("STRENGTH BOOST\n24 HOURS", mesh.Text);
    }

    [Fact]
    public void ABoostIsNamedByItsKindAndAPackWithoutADescriptionLeavesTheLabelEmpty()
    {
        var name = scene.Add<UiLabel>("Name");
        var description = scene.Add<UiLabel>("Description");
        // A text set beforehand proves that the missing description clears the label instead of
        // leaving the old text in place.
        description.Text = "old";
        var mesh = Mesh();
        var boost = new InventoryItemVO { id = "strength_boost_8", type = InventoryItemType.strengthBoost };

        InventoryUtil.LocalizeName(name, boost);
        // STRENGTH is 8 letters of width 3, so 24 wide, and stays on one line within 100.
        InventoryUtil.LocalizeName(mesh, boost, 100f);
        InventoryUtil.LocalizeDescription(description, new BoosterPackVO { id = "default_silver" });

        Assert.Equal(("Strength", "STRENGTH", ""), (name.Text, mesh.Text, description.Text));
        InventoryUtil.LocalizeDescription(description, new BoosterPackVO { id = "default_gold" });
        Assert.Equal("Three items", description.Text);
    }

    [Fact]
    public void ANameBrokenOverLinesIsLiftedFromWhereTheTextStoodHoweverOftenItIsLocalised()
    {
        var mesh = Mesh();
        // A height other than zero tells a lift from the starting position apart from a lift from
        // the origin.
        mesh.Transform.LocalPosition = new Vector3(10f, 20f, 0f);
        var broken = new InventoryItemVO { id = "vanity_hair_4", type = InventoryItemType.vanityHair };

        // LONG WAVY HAIR is 38 wide, three words of 12 and two blanks of 1, so it has to break at
        // 10. The second call repeats the first to show that the lift does not add up.
        InventoryUtil.LocalizeName(mesh, broken, 10f);
        InventoryUtil.LocalizeName(mesh, broken, 10f);

        Assert.Contains('\n', mesh.Text);
        // The lift is 6, from 20 to 26. Had the second call started from the already lifted
        // position, the height would be 32.
        Assert.Equal((new Vector3(10f, 26f, 0f), TextAnchor.MiddleCenter), (mesh.Transform.LocalPosition, mesh.Anchor));
        // A name without a break returns the text to its first height of 20. CROP is 12 wide and
        // so exceeds 10, but it has no blank to break at.
        InventoryUtil.LocalizeName(mesh, new InventoryItemVO { id = "vanity_hair_9", type = InventoryItemType.vanityHair }, 10f);
        Assert.Equal(("CROP", new Vector3(10f, 20f, 0f)), (mesh.Text, mesh.Transform.LocalPosition));
    }

    [Fact]
    public void TheSideListRequestDefaultsToNoSlotAndTheLeftSide()
    {
        List<InventoryItemType> types = [InventoryItemType.strengthBoost];

        // The short constructors fill in what they are not given: none for the position and skill,
        // and Left for the direction.
        Assert.Equal((FieldPlayerPosition.none, FieldPlayerSkill.none, SpawnDirection.Left), Parts(new InventoryMenuConfiguration(types)));
        Assert.Equal((FieldPlayerPosition.none, FieldPlayerSkill.none, SpawnDirection.Right), Parts(new InventoryMenuConfiguration(types, SpawnDirection.Right)));
        Assert.Equal((FieldPlayerPosition.striker, FieldPlayerSkill.tacticSkill2, SpawnDirection.Left),
            Parts(new InventoryMenuConfiguration(types, FieldPlayerPosition.striker, FieldPlayerSkill.tacticSkill2)));
        var full = new InventoryMenuConfiguration(types, FieldPlayerPosition.leftBack, FieldPlayerSkill.legend, SpawnDirection.Right);
        Assert.Equal((FieldPlayerPosition.leftBack, FieldPlayerSkill.legend, SpawnDirection.Right), Parts(full));
        // The request holds the caller's own list, not a copy, so a later change to that list
        // shows in the request too.
        Assert.Same(types, full.filter);
    }

    /// <summary>
    /// Packs the three settings into a tuple so that one assertion covers them together.
    /// </summary>
    private static (FieldPlayerPosition, FieldPlayerSkill, SpawnDirection) Parts(InventoryMenuConfiguration configuration) =>
        (configuration.position, configuration.skill, configuration.spawnDirection);

    // A 3D text whose letters are 3 wide and blanks 1, so that "LONG WAVY HAIR" breaks at a width of 10 and "CROP" does not.
    private static TextMesh Mesh()
    {
        var mesh = new SceneObject("Name 3D").AddComponent<TextMesh>();
        // The widths are written into the dictionary the helper hands out for these text settings,
        // which has to happen before a name is localised on the mesh. Capitals and the blank are
        // enough, since names on 3D texts are upper-cased.
        var widths = TextRenderHelper.Instance.GetCharWidthDict(new TextSettings(mesh));
        foreach (var character in "ABCDEFGHIJKLMNOPQRSTUVWXYZ")
        {
            widths[character] = 3f;
        }

        widths[' '] = 1f;
        return mesh;
    }

    // "type" or "type:position:skill" (the skill "-" lists no skills).
    private static List<InventoryItemInstanceVO> Stack(string text)
    {
        var parts = text.Split(':');
        var type = Enum.Parse<InventoryItemType>(parts[0]);
        // The category comes from the table under test, so a wrong mapping there can also upset
        // the filter tests.
        var item = new InventoryItemVO { type = type, filter = InventoryUtil.categoryMapping[type] };
        if (parts.Length == 3)
        {
            item.validPosition = Enum.Parse<FieldPlayerPosition>(parts[1]);
            // "-" gives a null list, while "none" gives a list holding the skill none. The filter
            // treats the two differently, so the notation keeps them apart.
            item.validSkills = parts[2] == "-" ? null : [Enum.Parse<FieldPlayerSkill>(parts[2])];
        }

        // One instance is enough, as the rows describe a stack by its first item.
        return [new InventoryItemInstanceVO { item = item }];
    }
}
