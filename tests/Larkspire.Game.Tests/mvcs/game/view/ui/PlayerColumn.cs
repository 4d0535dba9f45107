using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.util.view;
using Larkspire.Engine;

namespace Larkspire.Game.Tests.mvcs.game.view.ui;

/// <summary>A column of a player row: shows the record and orders players by last name (or by age).</summary>
internal sealed class PlayerColumn : Behaviour, IRenderer<FieldPlayerVO?>, IComparer<FieldPlayerVO>
{
    public bool byAge;

    public FieldPlayerVO? Data { get; set; }

    public int Compare(FieldPlayerVO? x, FieldPlayerVO? y) =>
        byAge ? (x?.age ?? 0).CompareTo(y?.age ?? 0) : string.CompareOrdinal(x?.lastName, y?.lastName);
}
