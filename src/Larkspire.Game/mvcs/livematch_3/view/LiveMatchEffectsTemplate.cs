/*
 * Builds the objects behind the match event effects in code. Build creates a holder with the
 * effects component, gives it six banners from Banner, loads the sounds and adds the input locker
 * with its tween. The banner timers and the locker tween are all created disabled, so nothing runs
 * until it is started from elsewhere. A missing sound file leaves its clip null and does not stop
 * the build.
 */
using System.Numerics;
using com.quorvane.larkspire.mvcs.game.view.ui.renderer.club;
using com.quorvane.larkspire.mvcs.livematch.view.ui;
using com.quorvane.larkspire.mvcs.livematch_3.view.ui;
using com.quorvane.larkspire.ui;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.livematch_3.view;

/// <summary>
/// The event effects of the running match at the 1920x1080 layout: six banners across the upper pitch, the input
/// blocker that slides in over the whole screen during attacks, and the ten sound clips under assets/sounds.
/// </summary>
public static class LiveMatchEffectsTemplate
{
    public const int BannerWidth = 1100;
    public const int BannerHeight = 220;
    public const float BannerY = -330f;
    public const float BannerSeconds = 4.5f;
    public const int BannerDepth = 20;
    /// <summary>
    /// Above the banners' 20 and their labels' 22, so the locker lies over both.
    /// </summary>
    public const int LockerDepth = 40;
    public const int ScreenHeight = 1080;

    /// <summary>The clips, by the effect's field they fill, as file names under assets/sounds without ".wav".</summary>
    public static readonly string[] ClipNames =
    [
        "match_goal", "match_build_up", "match_miss", "match_red_card", "match_injury", "match_finish", "match_start", "match_crowd", "match_start_whistle",
        "match_card_whistle",
    ];

    public static string SoundFolder => Path.Combine(AppContext.BaseDirectory, "assets", "sounds");

    public static UIMatchEventEffects Build(SceneObject parent, UiAtlas atlas, UiAtlas logos)
    {
        var holder = UiBuilder.Under(parent, "MatchEventEffects").Object;
        var effects = holder.AddComponent<UIMatchEventEffects>();
        effects.card = Banner(holder, atlas, logos, "Card", false);
        // Only the goal banner carries the two club logos.
        effects.goal = Banner(holder, atlas, logos, "Goal", true);
        effects.chance = Banner(holder, atlas, logos, "Chance", false);
        effects.injury = Banner(holder, atlas, logos, "Injury", false);
        effects.substitution = Banner(holder, atlas, logos, "Substitution", false);
        effects.teamSkill = Banner(holder, atlas, logos, "TeamSkill", false);
        effects.yellow = UiPalette.Gold;

        // Clips are assigned by position, so the order of ClipNames is binding: index 0 is the
        // goal sound and index 9 the card whistle. GoalClips relies on the first three in the same
        // way.
        var clips = ClipNames.Select(Clip).ToArray();
        (effects.goalSound, effects.buildUpSound, effects.missSound, effects.redCardSound, effects.injurySound) = (clips[0], clips[1], clips[2], clips[3], clips[4]);
        (effects.finishSound, effects.startSound, effects.backgroundSound, effects.startWhistle, effects.cardWhistle) = (clips[5], clips[6], clips[7], clips[8], clips[9]);

        // Two screen heights up, 2160 units, which keeps the full-screen locker clear of the
        // visible area while it rests.
        var offscreen = new Vector3(0f, 2f * ScreenHeight, 0f);
        var locker = UiBuilder.Under(holder, "InputLocker").Add<UiSprite>(sprite =>
            {
                // Almost transparent, so the screen stays readable underneath while the sprite
                // still covers 1920 by 1080 and gives the collider its size.
                ScreenParts.Fill(sprite, atlas, UiStyleAtlas.White, new Color(0f, 0f, 0f, 0.01f), LockerDepth, 1920, ScreenHeight);
                sprite.AutoResizeBoxCollider = true;
            })
            .Add<BoxCollider>(out _)
            .Add<ColliderFollowsWidget>(out _).Object;
        locker.Transform.LocalPosition = offscreen;
        var tween = locker.AddComponent<TweenPosition>();
        tween.From = offscreen;
        tween.To = Vector3.Zero;
        // So short that the locker practically jumps to the centre instead of sliding visibly.
        tween.Duration = 0.01f;
        tween.Enabled = false;
        effects.InputLockerTween = tween;
        return effects;
    }

    /// <summary>The clips the goal sounds need, in their order: goal, build-up, miss.</summary>
    public static (AudioClip? Goal, AudioClip? BuildUp, AudioClip? Miss) GoalClips() => (Clip(ClipNames[0]), Clip(ClipNames[1]), Clip(ClipNames[2]));

    private static AudioClip? Clip(string name)
    {
        var path = Path.Combine(SoundFolder, name + ".wav");
        // Checking first turns an absent file into null, where loading it might fail.
        return File.Exists(path) ? AudioClip.Load(path, name) : null;
    }

    private static UIMatchEventEffect Banner(SceneObject parent, UiAtlas atlas, UiAtlas logos, string name, bool withLogos)
    {
        var banner = UiBuilder.Under(parent, name + "Banner")
            .Add<UiSprite>(sprite => ScreenParts.Fill(sprite, atlas, UiStyleAtlas.Rounded20, UiPalette.Surface, BannerDepth, BannerWidth, BannerHeight)).Object;
        banner.Transform.LocalPosition = new Vector3(0f, BannerY, 0f);
        var effect = banner.AddComponent<UIMatchEventEffect>();
        effect.sprite = banner.GetComponent<UiSprite>();
        // Title and subtitle sit above and below the centre, while fullTitle takes the centre line
        // itself.
        effect.title = Text(banner, "Title", UiTypeScale.H1, 40f);
        effect.subtitle = Text(banner, "Subtitle", UiTypeScale.H2, -50f);
        effect.fullTitle = Text(banner, "FullTitle", UiTypeScale.H1, 0f);
        if (withLogos)
        {
            // The logo centres lie 110 inside the banner's ends: -550 + 110 = -440 for home and
            // 440 for guest.
            effect.homeLogo = Logo(banner, logos, -BannerWidth / 2f + 110f);
            effect.guestLogo = Logo(banner, logos, BannerWidth / 2f - 110f);
        }

        // Its one tween times the banner: it hides when the tween ends.
        var timer = banner.AddComponent<TweenAlpha>();
        // Equal ends keep the opacity at 1 throughout, so only the 4.5 seconds of running time
        // have an effect.
        timer.From = 1f;
        timer.To = 1f;
        timer.Duration = BannerSeconds;
        timer.Enabled = false;
        return effect;
    }

    private static UiLabel Text(SceneObject banner, string name, UiTextStyle style, float y)
    {
        // The text width is 1100 - 280 = 820, which leaves 140 free on each side.
        var label = MoneyScreenParts.Label(banner, name, style, new Vector3(0f, y, 0f), BannerWidth - 280);
        // Two above the banner's own sprite, so the text is not hidden behind it.
        label.Depth = BannerDepth + 2;
        return label;
    }

    private static ClubLogoRenderer Logo(SceneObject banner, UiAtlas logos, float x)
    {
        // The sign of x alone decides the object's name, so the home logo has to be placed left of
        // the centre.
        var logoObject = UiBuilder.Under(banner, x < 0 ? "HomeLogo" : "GuestLogo").Object;
        logoObject.Transform.LocalPosition = new Vector3(x, 0f, 0f);
        var logo = logoObject.AddComponent<UiSprite>();
        logo.SetDimensions(160, 160);
        var renderer = logoObject.AddComponent<ClubLogoRenderer>();
        renderer.logo = logo;
        renderer.brandNewAtlases = [logos];
        return renderer;
    }
}
