/*
 * Builds a particle effect under a parent object, on the parent's layer, and returns it switched
 * off. The caller keeps the object and switches it on to play it, as GiftTileShopView does when a
 * gift is collected.
 */
using System.Numerics;
using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.shop.view;

/// <summary>The shop's reward effects: a one-off burst of sparks in the currency's colour, played whenever its object is switched on.</summary>
public static class ShopEffects
{
    public static SceneObject Burst(SceneObject parent, string name, Color colour, Vector3 position, int sortingOrder = 8)
    {
        var effect = new SceneObject(name);
        effect.Transform.SetParent(parent.Transform, false);
        effect.Transform.LocalPosition = position;
        effect.Layer = parent.Layer;
        var system = effect.AddComponent<ParticleSystem>();
        system.Loop = false;
        system.Duration = 1.5f;
        // With no steady rate and no loop, the burst of 40 set below is the one source of sparks.
        system.RateOverTime = 0f;
        system.Shape = ParticleShape.Sphere;
        system.ShapeRadius = 20f;
        system.StartSpeed = new ParticleRange(160f, 420f);
        system.StartSize = new ParticleRange(10f, 22f);
        system.StartLifetime = new ParticleRange(0.6f, 1.2f);
        system.StartColor = colour;
        system.SortingOrder = sortingOrder;
        system.SetBursts(new ParticleBurst(0f, 40));
        effect.SetActive(false);
        return effect;
    }
}
