/*
 * Names the areas a tattoo can belong to, Body being the default.
 */
namespace com.quorvane.larkspire.mvcs.fieldPlayer3DAvatar.config;

public enum TattooBodyArea
{
    Body = 0,
    Head = 1,
}
