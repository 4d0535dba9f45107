/*
 * Checks InventoryModel directly, with instances built by hand and no backend or binder involved.
 * xUnit creates a new object of this class for each test case, so the model starts empty each
 * time. A test adds instances under the one player id and then reads them back as stacks, as
 * ownership answers or as the inventory record that the model keeps for that player.
 */
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.inventory.model.impl;
using com.quorvane.larkspire.mvcs.inventory.model.vo;

namespace Larkspire.Game.Tests.mvcs.inventory;

/// <summary>The inventory model's stacks, ownership tests and list changes, by object for instances and by id for definitions.</summary>
public sealed class InventoryModelTests
{
    private static readonly ObjectId Player = ObjectId.FromString("65a1b2c3d4e5f60718293a4c")!;

    private readonly InventoryModel model = new();
    private readonly InventoryItemVO hair = new() { id = "vanity_hair_4", stackable = false };
    private readonly InventoryItemVO boost = new() { id = "strength_boost_4", stackable = true };

    [Fact]
    public void StacksFollowTheFirstAppearanceOfEachDefinitionAndIgnoreWhetherItStacks()
    {
        // The two kinds are interleaved so that grouping and order both show: hair is seen first
        // and its stack comes first, and the two hairs share a stack although hair is not
        // stackable.
        var (h1, b1, h2, b2) = (Instance(hair), Instance(boost), Instance(hair), Instance(boost));
        model.AddItemsForPlayer(Player, [h1, b1, h2, b2]);

        var stacks = model.GetStackedItemListByPlayerId(Player);

        Assert.Equal([[h1, h2], [b1, b2]], stacks);
        Assert.Same(model.GetByPlayerId(Player), model.GetById(Player));
    }

    // The request, what is held, and whether everything requested is owned.
    [Theory]
    [InlineData("", "", true)]
    [InlineData("vanity_hair_4,vanity_hair_4", "vanity_hair_4", true)]
    [InlineData("vanity_hair_4,strength_boost_4", "vanity_hair_4", false)]
    [InlineData("strength_boost_4", "", false)]
    public void HasItemsAsksForEveryListedDefinitionByIdAndAnEmptyRequestIsMet(string requested, string held, bool owned)
    {
        foreach (var id in held.Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            // Held and requested definitions are separate objects with equal ids, so comparing
            // references would fail the second row. That row also asks for one id twice while
            // holding it once, and is met because quantity does not count.
            model.AddItemForPlayer(Player, Instance(new InventoryItemVO { id = id }));
        }

        var request = requested.Split(',', StringSplitOptions.RemoveEmptyEntries).Select(id => new InventoryItemVO { id = id }).ToList();

        Assert.Equal(owned, model.HasItems(Player, request));
        // This expectation fits the rows because the hair id is the one thing a non-empty held
        // text contains; a row holding another id would need its own expected value.
        Assert.Equal(held.Length > 0, model.HasItem(Player, new InventoryItemVO { id = "vanity_hair_4" }));
    }

    [Fact]
    public void RemovalWorksOnTheObjectSoALookAlikeOfTheSameIdChangesNothing()
    {
        var held = Instance(hair);
        held.id = "7a0000000000000000000001";
        var pack = new BoosterPackInstanceVO { id = "7b0000000000000000000001" };
        model.AddItemForPlayer(Player, held);
        model.AddPackInstanceToInventoryForPlayerId(Player, pack);

        // The argument has the id and definition of the held instance but is a different object,
        // so the call returns the player's record with the held instance still in it.
        var inventory = model.DeleteItemForPlayer(Player, new InventoryItemInstanceVO { id = held.id, item = hair });

        Assert.Same(model.GetByPlayerId(Player), inventory);
        Assert.Equal([held], inventory!.items);
        Assert.False(model.RemovePackInstanceFromInventoryForPlayerId(Player, new BoosterPackInstanceVO { id = pack.id }));
        Assert.Equal([pack], inventory.packs);
        Assert.True(model.RemovePackInstanceFromInventoryForPlayerId(Player, pack));
        Assert.Empty(model.DeleteItemForPlayer(Player, held)!.items!);
    }

    [Fact]
    public void AnInventoryNeverDeliveredStartsWithEmptyListsAndNoIdGivesNone()
    {
        var inventory = model.GetByPlayerId(Player)!;

        Assert.Equal((Player, 0, 0), (inventory.id, inventory.items!.Count, inventory.packs!.Count));
        // A null inventory gives an empty list of stacks, whereas a null player id gives no
        // inventory at all.
        Assert.Empty(model.GetStackedItemListByInventory(null));
        Assert.Null(model.GetByPlayerId(null));
        Assert.Null(inventory.updateTimeStamp);
    }

    /// <summary>
    /// The comparison is exact and case-sensitive, so "None" and an empty id are ordinary
    /// definitions.
    /// </summary>
    [Theory]
    [InlineData("none", true)]
    [InlineData("None", false)]
    [InlineData("", false)]
    [InlineData("vanity_hair_4", false)]
    public void OnlyTheDefinitionOfTheIdNoneIsTheEmptyItem(string id, bool none) =>
        Assert.Equal(none, new InventoryItemVO { id = id }.isNone);

    private static InventoryItemInstanceVO Instance(InventoryItemVO item) => new() { item = item };
}
