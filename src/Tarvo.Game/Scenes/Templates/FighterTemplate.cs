using Tarvo.Battle;

namespace Tarvo.Scenes;

/// <summary>A fighter and the puff that it leaves. There is one of each template, because the pool sorts by template.</summary>
public static class FighterTemplate
{
    /// <summary>Two fighters meet at twice this, which is less than the half unit between neighbouring lanes.</summary>
    private const float Radius = 0.2f;

    private const float PuffSeconds = 0.45f;

    public static Template<ParticleBurst> DeathEffect { get; } = new(() =>
    {
        var root = new SceneObject("DeathEffect");
        root.Add(new DestroyMe(PuffSeconds));
        return root.Add(new ParticleBurst
        {
            Sprite = Content.Sprite("battle/spark"),
            Lifetime = PuffSeconds,
            Radius = 0.7f,
            ParticleSize = 0.3f,
            Order = DrawOrder.Effects,
        });
    });

    // A single object: with thousands in flight, every child would be thousands more transforms to keep up to date.
    public static Template<Fighter> Fighter { get; } = new(() =>
    {
        var root = new SceneObject("Fighter");
        root.Add(new FighterSkinSetter(root.Add(new SpriteRenderer { Order = DrawOrder.Fighters })));
        return root.Add(new Fighter(root.Add(new CircleCollider(Radius)), Radius, DeathEffect));
    });
}
