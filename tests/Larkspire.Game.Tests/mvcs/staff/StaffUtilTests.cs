/*
 * Checks the lookups and text builders of StaffUtil against the shipped localization file. Both
 * Localization and the loaded staff names are static, so the constructor loads the texts afresh
 * for each case, Dispose clears both, and the collection keeps these tests from running beside
 * others that share it. Names go in as file bytes through SetStaffNames and come back through
 * GetStaffNames, with a built-in list when the file yields none.
 */
using System.Text;
using com.quorvane.larkspire.mvcs.staff.model.vo;
using com.quorvane.larkspire.mvcs.staff.util;
using com.quorvane.larkspire.util;
using Larkspire.Game.Tests.util;

namespace Larkspire.Game.Tests.mvcs.staff;

/// <summary>The staff names and the keys, texts and sprite names built from staff records.</summary>
[Collection(nameof(GameTimerTests))]
public sealed class StaffUtilTests : IDisposable
{
    public StaffUtilTests()
    {
        Localization.ResetForTests();
        Localization.LoadCSV(File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "assets", "localization", "Localization.csv")), false);
    }

    public void Dispose()
    {
        // Null drops the names a test has loaded; otherwise they would stay for the tests that
        // follow.
        StaffUtil.SetStaffNames(null);
        Localization.ResetForTests();
    }

    /// <summary>
    /// Blank lines and lines without a comma, such as Solo, are skipped. A third field is ignored,
    /// Windows line ends are accepted, and an empty first name leaves just the last name with no
    /// initial.
    /// </summary>
    [Theory]
    [InlineData("Ann,Berg\n\nSolo\n", "A. Berg")]
    [InlineData("Ann,Berg,Extra\r\n,Kahn\r\n", "A. Berg|Kahn")]
    public void TheNamesFileGivesOneNamePerLineWithAComma(string file, string names)
    {
        StaffUtil.SetStaffNames(Encoding.UTF8.GetBytes(file));

        var read = StaffUtil.GetStaffNames();

        Assert.Equal(names, string.Join("|", read.Select(name => name.ToString())));
    }

    [Fact]
    public void WithoutANameLoadedTheBuiltInNamesFromTheNameTablesServe()
    {
        // The file is present but holds no usable line, which must lead to the built-in names just
        // as a missing file would.
        StaffUtil.SetStaffNames(Encoding.UTF8.GetBytes("no comma\n\n"));

        var names = StaffUtil.GetStaffNames();

        Assert.True(names.Count >= 100);
        Assert.All(names, name => Assert.False(string.IsNullOrEmpty(name.firstName) || string.IsNullOrEmpty(name.lastName)));
        // The draw is fixed at 3, so the random name must be the entry at index 3 of the same
        // list.
        Assert.Equal(names[3], StaffUtil.GetRandomStaffName(new FixedDraw(3)));
        Assert.Equal("staff_names", BuiltInStaffNames.RESOURCE_NAME);
    }

    /// <summary>
    /// An empty name counts as missing, just like null. A key that has no text is shown as it is,
    /// which is how missing_key comes back unchanged.
    /// </summary>
    [Theory]
    [InlineData("Ann", "staff_x", "Ann")]
    [InlineData("", "property_employer_category_scout", "Scout")]
    [InlineData(null, "missing_key", "missing_key")]
    public void TheShownNameIsTheOwnNameElseTheTextOfItsKey(string? name, string nameKey, string shown)
    {
        Assert.Equal(shown, StaffUtil.GetNameByEmployee(new EmployeeVO { name = name, nameKey = nameKey }));
        Assert.Equal("A. Berg", new StaffNameVO("Anna", "Berg").ToString());
    }

    [Theory]
    [InlineData(EmployeeCategory.coach, "property_employer_category_coach", "Coach", "Trainer")]
    [InlineData(EmployeeCategory.coCoach, "property_employer_category_co_coach", "Assistant coach", "Co-Trainer")]
    [InlineData(EmployeeCategory.scout, "property_employer_category_scout", "Scout", "Scout")]
    [InlineData(EmployeeCategory.analyst, "property_employer_category_analyst", "Analyst", "Analyst")]
    public void EveryCategoryHasItsKeyAndTextsInBothLanguages(EmployeeCategory category, string key, string english, string german)
    {
        Assert.Equal(key, StaffUtil.GetCategoryLocalizationKey(category));
        // The language is a static setting, so the same key is read twice, once after each switch.
        Localization.language = "English";
        Assert.Equal(english, Localization.Get(key));
        Localization.language = "German";
        Assert.Equal(german, Localization.Get(key));
    }

    [Fact]
    public void PerkKeysSpritesAndTooltipsApplyTheCamelCaseRuleToTheWholeText()
    {
        // The id and the asset are the same here, so this case cannot tell which of them each
        // builder reads.
        var perk = new StaffPerkVO { id = "formGainPro", asset = "formGainPro" };

        Assert.Equal("staff_perks_form_gain_pro", StaffUtil.GetSpriteNameByStaffPerk(perk));
        Assert.Equal("tooltip_staff_perks_form_gain_pro", StaffUtil.GetTooltipKeyByStaffPerk(perk));
        // This perk has no text, so its key comes back and the key's form can be checked:
        // staff_perk_ in the singular, the id in snake case, and _short at the end when the short
        // text is asked for.
        var unknown = new StaffPerkVO { id = "ghostPerkPro" };
        Assert.Equal("staff_perk_ghost_perk_pro_short", StaffUtil.LocalizeStaffPerk(unknown, true));
        // Each perk adds its text and a line break, the last one too, and a repeated perk is
        // listed twice.
        Assert.Equal("staff_perk_ghost_perk_pro\nstaff_perk_ghost_perk_pro\n", StaffUtil.GetBonusDescriptionByEmployeePerks([unknown, unknown], false));
        Localization.language = "English";
        Assert.Equal("Form rises 10 % faster", StaffUtil.LocalizeStaffPerk(perk, false));
        Assert.Equal("", StaffUtil.GetBonusDescriptionByEmployeePerks(null, false));
    }

    /// <summary>A generator whose every bounded draw is one fixed index.</summary>
    private sealed class FixedDraw(int index) : SeededRandom
    {
        /// <summary>
        /// Ignores both bounds, so the index given must lie within the list that is drawn from.
        /// </summary>
        public override int Next(int minValue, int maxValue) => index;
    }
}
