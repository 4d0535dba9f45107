namespace com.quorvane.larkspire.mvcs.clubBusinessCard.view;

/// <summary>Why the pressure on a club is refused, in the order the checks are made; <see cref="None"/> allows it.</summary>
public enum PressureCheck
{
    None,
    IsNpc,
    IsOwnClub,
    SeasonIsNull,
    IsWrongLeague,
    AlreadyUsed,
    WithoutManagerPoints,
}
