using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.view.ui.renderer;
using Larkspire.Engine;
using Larkspire.Game.Tests.util;
using Larkspire.Ui;

namespace Larkspire.Game.Tests.mvcs.fieldPlayer.view;

public sealed class UIPlayerPortraitRendererTests : IDisposable
{
    private static readonly Color Warning = new(1f, 0f, 0f, 1f);
    private static readonly Color Plain = new(1f, 1f, 1f, 1f);

    private readonly HeadlessEngine engine = EngineAt.Millis(1_700_000_000_000);

    public void Dispose() => engine.Dispose();

    public static TheoryData<string, FieldPlayerPosition, int, string, bool> Cases => new()
    {
        { "at his best position", FieldPlayerPosition.goalkeeper, 0, "71", false },
        { "a goalkeeper up front", FieldPlayerPosition.striker, 0, "4", true },
        { "a form boost counts where he stands", FieldPlayerPosition.striker, 2, "6", true },
        { "never below one", FieldPlayerPosition.rightMidfielder, -5, "1", true },
        { "on the bench his full strength", FieldPlayerPosition.bench, 1, "72", false },
        { "off the lineup his full strength", FieldPlayerPosition.none, 0, "71", false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_strength_shows_his_worth_where_he_stands_in_red_when_it_is_below_his_best(string why, FieldPlayerPosition standing, int formBoost, string shown, bool warned)
    {
        var strength = new SceneObject("Strength").AddComponent<UiLabel>();
        var tile = new SceneObject("Tile").AddComponent<UIPlayerPortraitRenderer>();
        tile.strength = strength;
        engine.RunFrames(1);

        tile.Data = new FieldPlayerVO
        {
            lastName = "Keeper", strength = 71.6f, formBoost = formBoost, position = standing, bestPosition = FieldPlayerPosition.goalkeeper,
            positionValues = new() { [FieldPlayerPosition.goalkeeper] = 71, [FieldPlayerPosition.striker] = 4, [FieldPlayerPosition.rightMidfielder] = 3 },
        };

        Assert.True((shown, warned ? Warning : Plain) == (strength.Text, strength.Color), why);
    }
}
