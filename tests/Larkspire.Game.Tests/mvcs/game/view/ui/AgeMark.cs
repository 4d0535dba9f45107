/*
 * Gives components an age to sort by; null compares as 0.
 */
using Larkspire.Engine;

namespace Larkspire.Game.Tests.mvcs.game.view.ui;

internal sealed class AgeMark : Behaviour, IComparable<AgeMark>
{
    public int age;

    public int CompareTo(AgeMark? other) => age.CompareTo(other?.age ?? 0);
}
