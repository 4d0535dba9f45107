namespace com.quorvane.larkspire.mvcs.fieldPlayer3DAvatar.config;

/// <summary>Body morph sets of the model; each member's name, spelled so, is the morph set's name.</summary>
public enum BodyTypePrefixes
{
    muscle_fit = 0,
    normal_wide = 1,
    skiny_tight = 2,
    skiny_wide = 3,
}
