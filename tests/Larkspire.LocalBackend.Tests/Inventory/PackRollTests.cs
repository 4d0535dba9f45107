/*
 * Exercises PackRoll.Roll, which draws a pack's items from a catalogue, a set of held items and a
 * generator. The theory tries forty fixed seeds against a small catalogue whose types and weights
 * are chosen so that each rule shows in the ids drawn. The fact replaces the seed with
 * PackRoll.Generator, built from three strings, and checks that equal strings repeat a roll. Both
 * tests get their pack from the Pack helper and share only the read-only catalogue.
 */
using Larkspire.BackendClient;
using Larkspire.LocalBackend.Modules.Inventory;

namespace Larkspire.LocalBackend.Tests.Inventory;

/// <summary>The draws of one opening: groups by drop index, weights and the seed.</summary>
public sealed class PackRollTests
{
    /// <summary>
    /// The rareness acts as the draw weight, so "boost" at 10 outweighs "zero" at 0. The first
    /// three items can fill drops 0 and 1, and the two vanity items the drops after them.
    /// </summary>
    private static readonly BackendData Catalogue = BackendJson.Parse("""
        {"packs": {"packs": []},
         "g": {"items": [
            {"id": "boost", "type": "strengthBoost", "stars": 4, "rareness": 10, "stackable": true},
            {"id": "zero", "type": "experienceBoost", "stars": 4, "rareness": 0},
            {"id": "side", "type": "sidePosition", "stars": 3, "rareness": 3},
            {"id": "hair", "type": "vanityHair", "stars": 1, "rareness": 5, "assetId": 4},
            {"id": "beard", "type": "vanityBeard", "stars": 1, "rareness": 5, "assetId": 2}]}}
        """);

    // The pack's items and drop count, the items held, and the drops of every seed from 1 to 40 ("a|b": any of them).
    [Theory]
    [InlineData("boost,hair", 1, "", "boost")]
    [InlineData("boost,hair", 3, "", "boost,boost,hair")]
    [InlineData("boost,zero", 2, "", "boost,boost")]
    [InlineData("zero", 2, "", "zero,zero")]
    [InlineData("side,boost", 1, "side", "boost")]
    [InlineData("side,zero,beard", 3, "side", "side|zero,side|zero,beard")]
    public void TheFirstTwoDropsComeFromSkillsAndBoostsTheRestLaterAndAWeightOfZeroOnlyWhenAllAreEqual(string items, int dropCount, string held, string expected)
    {
        // Worked case: "side,zero,beard" with "side" held gives "side" or "zero" twice and then
        // "beard". The held side position counts for no more than the item of weight zero, so the
        // two are level and either may come, whereas against "boost" the held one is not drawn.
        var pack = Pack(items, dropCount);
        // Dropping empty entries makes an empty text an empty set, not a set holding one empty id.
        var owned = held.Split(',', StringSplitOptions.RemoveEmptyEntries).ToHashSet();

        for (var seed = 1; seed <= 40; seed++)
        {
            var drops = PackRoll.Roll(Catalogue, pack, owned, new com.quorvane.larkspire.util.SeededRandom(seed));

            // The count is checked first because Zip stops at the shorter list and would let
            // missing or surplus drops pass.
            Assert.Equal(dropCount, drops.Count);
            Assert.All(drops.Zip(expected.Split(',')), pair => Assert.Contains(pair.First, pair.Second.Split('|')));
        }
    }

    [Fact]
    public void ASidePositionNotHeldIsDrawnAndAWorldAccountAndPackDecideTheDrawsAlone()
    {
        var pack = Pack("side,boost,hair,beard", 3);
        // Forty pack ids give forty separate draws, enough for each expected item to turn up at
        // least once. The strings are fixed, so the outcome is the same on each run.
        var rolls = Enumerable.Range(0, 40).Select(index => PackRoll.Roll(Catalogue, pack, new HashSet<string>(), PackRoll.Generator("seed", "account", "pack" + index))).ToList();

        Assert.Contains(rolls, drops => drops[0] == "side");
        Assert.Contains(rolls, drops => drops[2] == "beard");
        Assert.Contains(rolls, drops => drops[2] == "hair");
        Assert.Equal(rolls[7], PackRoll.Roll(Catalogue, pack, new HashSet<string>(), PackRoll.Generator("seed", "account", "pack7")));
        // The forty rolls are compared as one sequence, because a single pack may well give equal
        // drops under both seeds; one difference anywhere is enough.
        Assert.NotEqual(rolls.Select(drops => string.Join(",", drops)), Enumerable.Range(0, 40)
            .Select(index => string.Join(",", PackRoll.Roll(Catalogue, pack, new HashSet<string>(), PackRoll.Generator("other seed", "account", "pack" + index)))));
    }

    private static BackendData Pack(string items, int dropCount) => new RequestData().AddString("id", "default_gold").AddNumber("dropCount", dropCount)
        .AddStringList("items", items.Split(','));
}
