namespace Assets.Scripts.mvcs.common.view.ui;

/// <summary>The screens a message can link to.</summary>
public enum MenuLinkOptions
{
    None = 0,
    Inbox = 1,
    Squad = 2,
    LineUp = 3,
    SquadDynamic = 4,
    Shop = 5,
    Match = 6,
}
