using Huddle.Game.AI;
using Huddle.Platform.Animation;
using Huddle.Platform.Core;
using Huddle.Platform.Particles;
using Huddle.Platform.Physics;
using Huddle.Platform.Rendering;
using Huddle.Platform.Scenes;

namespace Huddle.Game.Match;

/// <summary>
/// The templates of a play: the player token ("Player": body, collider, the sprites under
/// "Stuff" with their animators, the control ring, particles and swipe tips) and the rings
/// under the user's tokens. Its intelligence scales a token to the player's size (about an
/// eighth), so at scale 1 its sprites are 3.2 across and its collider is the drawn body: two
/// tokens touch (a block, a tackle) exactly when they overlap on screen.
/// </summary>
public static class TokenTemplate
{
    public const float BodySize = 3.2f;

    public static readonly Color RingBlue = new(0f, 0.5f, 1f, 1f);

    public static void BuildPlayer(Entity root)
    {
        root.AddComponent<Body>();
        var collider = root.AddComponent<CircleCollider>();
        collider.Radius = BodySize / 2f;
        collider.Layer = PhysicsLayer.Tokens;
        var stuff = root.CreateChild(FieldNames.Stuff);
        int order = 3;
        foreach (var (name, sprite) in (ReadOnlySpan<(string, string)>)[("Body1", SpriteNames.TokenBody), ("Body2", SpriteNames.TokenStripe), ("Helmet", SpriteNames.Helmet)])
        {
            var part = FieldTemplate.Sprite(stuff, name, sprite, new Vector2(BodySize, BodySize), order++, Color.white);
            part.Entity.AddComponent<Animator>();
        }
        var control = FieldTemplate.Sprite(root, IntelligenceNames.ControlCircle, SpriteNames.Ring, new Vector2(4.4f, 4.4f), 2, RingBlue);
        control.Entity.SetActive(false);
        var juice = root.CreateChild(IntelligenceNames.JuiceParticles);
        ParticleTemplates.Configure(juice.AddComponent<ParticleSystem>(), ParticleTemplates.JuiceParticles);
        juice.SetActive(false);
        foreach (string name in (ReadOnlySpan<string>)[IntelligenceNames.ParticleSystem, IntelligenceNames.ParticleSystem2])
        {
            var ps = root.CreateChild(name).AddComponent<ParticleSystem>();
            ParticleTemplates.Configure(ps, ParticleTemplates.PlayerCollisionParticles);
        }
        foreach (string name in (ReadOnlySpan<string>)[IntelligenceNames.JukeUpTip, IntelligenceNames.JukeDownTip, IntelligenceNames.DiveTip])
        {
            var tip = root.CreateChild(name);
            FieldTemplate.Sprite(tip, IntelligenceNames.SwipeText, SpriteNames.Arrow, new Vector2(0.5f, 1f), 7, new Color(1f, 1f, 1f, 0.85f));
            tip.SetActive(false);
        }
    }

    public static void BuildDefenderCircle(Entity root)
    {
        root.AddComponent<DefenderCircle>();
        FieldTemplate.Sprite(root, "Ring", SpriteNames.Ring, new Vector2(0.55f, 0.55f), 1, RingBlue);
    }

    public static void BuildReceiverCircle(Entity root)
    {
        root.Tag = "ReceiverCircle";
        root.AddComponent<ReceiverCircle>();
        FieldTemplate.Sprite(root, "Ring", SpriteNames.Ring, new Vector2(0.62f, 0.62f), 1, Color.green);
        var tap = root.AddComponent<CircleCollider>();
        tap.Radius = 0.3f;
        tap.IsTrigger = true;
        tap.Layer = PhysicsLayer.Triggers;
    }
}
