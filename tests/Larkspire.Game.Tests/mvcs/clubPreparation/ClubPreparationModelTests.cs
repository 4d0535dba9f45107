/*
 * Exercises the club preparation models and their value objects directly, with no backend or
 * binder. Each test builds its own model, fills it through GetById or Add and reads it back, so
 * the tests share no state and can run in any order. Many checks compare object identity, because
 * the models hand out the stored object itself and a caller's change to it shows up in later
 * reads.
 */
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.clubPreparation.model.impl;
using com.quorvane.larkspire.mvcs.clubPreparation.model.vo;
using Larkspire.Game.Tests.util;

namespace Larkspire.Game.Tests.mvcs.clubPreparation;

public sealed class ClubPreparationModelTests
{
    private const string ClubId = "5f1a2b3c4d5e6f7a8b9c0d1e";

    [Fact]
    public void A_reference_makes_a_placeholder_that_the_list_leaves_out_until_it_is_filled()
    {
        var model = new ClubPreparationConfigurationModel();

        var placeholder = model.GetById("camp");

        Assert.Equal("camp", placeholder.preparationId);
        Assert.Null(placeholder.loca_key);
        Assert.Same(placeholder, model.GetById("camp"));
        // A placeholder is stored but stays out of GetAll while its loca_key is null; setting the
        // key on the same object is enough to list it.
        Assert.Empty(model.GetAll());
        placeholder.loca_key = "prep_camp";
        Assert.Same(placeholder, Assert.Single(model.GetAll()));
    }

    [Fact]
    public void The_list_keeps_the_order_of_first_storing_and_Add_keeps_the_first_entry()
    {
        var model = new ClubPreparationConfigurationModel();
        var later = new ClubPreparationVO { preparationId = "b", loca_key = "second" };
        // GetById already stores "a" here, so it takes first place in the list ahead of "b" and
        // "c", which arrive through Add.
        model.GetById("a").loca_key = "first";

        model.Add([later, new ClubPreparationVO { preparationId = "c", loca_key = "third" }]);
        model.Add(new ClubPreparationVO { preparationId = "b", loca_key = "replacement" });
        // "a" entered through GetById and not through Add, yet it counts as present too, so
        // "first" survives.
        model.Add(new ClubPreparationVO { preparationId = "a", loca_key = "replacement" });

        Assert.Equal(["first", "second", "third"], model.GetAll().Select(p => p.loca_key));
        Assert.Same(later, model.GetById("b"));
    }

    [Fact]
    public void The_instance_model_keeps_the_first_record_of_a_club_and_ignores_records_without_one()
    {
        var model = new ClubPreparationInstanceModel();
        var club = new ClubVO { id = ClubId };
        var first = new ClubPreparationInstanceVO { club = club };

        model.Add(null);
        model.Add(new ClubPreparationInstanceVO());
        model.Add(first);
        // This is another ClubVO object with an equal id, which shows that records are matched by
        // club id and not by reference.
        model.Add(new ClubPreparationInstanceVO { club = new ClubVO { id = ClubId } });

        Assert.Same(first, model.Get(ClubId));
        Assert.Null(model.Get("5f1a2b3c4d5e6f7a8b9c0d1f"));
        Assert.Null(model.Get(null));
    }

    [Fact]
    public void The_default_effects_are_one_shared_level_of_50_for_all_seven_options_stamped_now()
    {
        // The engine must exist before DefaultEffects is read, because the update stamp comes from
        // its clock.
        using var engine = EngineAt.Millis(1_700_000_000_000);

        var effects = ClubPreparationInstanceVO.DefaultEffects;

        Assert.Equal(Enum.GetValues<ClubPreparationOption>(), effects.Keys);
        var level = effects[ClubPreparationOption.endurance];
        Assert.All(effects.Values, value => Assert.Same(level, value));
        Assert.Equal((50f, 50f, 1_700_000_000_000L), (level.value, level.min, level.updateTimestamp));
        // Writing through endurance changes blockDefense as well, since one level object serves
        // all keys; a second read of DefaultEffects builds a new dictionary.
        level.value = 70f;
        Assert.Equal(70f, effects[ClubPreparationOption.blockDefense].value);
        Assert.NotSame(effects, ClubPreparationInstanceVO.DefaultEffects);
    }

    [Fact]
    public void The_options_keep_their_stored_names_and_values()
    {
        Assert.Equal(
            ["endurance", "shortPassing", "longPassing", "ballPosession", "powerPlay", "pressing", "blockDefense"],
            Enum.GetValues<ClubPreparationOption>().Select(o => o.ToString()));
        Assert.Equal([0, 1, 2, 3, 4, 5, 6], Enum.GetValues<ClubPreparationOption>().Select(o => (int)o));
        Assert.Equal((40f, 40f, 0L), (new ClubPreparationOptionVO().value, new ClubPreparationOptionVO().min, new ClubPreparationOptionVO().updateTimestamp));
    }
}
