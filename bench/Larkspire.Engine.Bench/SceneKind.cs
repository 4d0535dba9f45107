namespace Larkspire.Engine.Bench;

internal enum SceneKind
{
    /// <summary>Pitch, lit stands, 22 sprite figures with labels, ball and shadow, a light, the following camera and a UI header.</summary>
    Match,

    /// <summary>The match camera and the stands, unlit: what the machine draws without the match.</summary>
    Reference,

    /// <summary>Only the match's figures with their labels, the ball and the camera: the figures' own work.</summary>
    MatchFigures,

    /// <summary>22 skinned figures with blend shapes and animators on a lit stage, as the portrait and squad stages show them.</summary>
    AvatarStage,
}
