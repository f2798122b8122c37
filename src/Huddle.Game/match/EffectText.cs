using Huddle.Platform.Core;
using Huddle.Platform.Physics;
using Huddle.Platform.Scenes;
using Huddle.Platform.UI;

namespace Huddle.Game.Match;

/// <summary>A short word popping up on a field, tilted a little, drifting off what it touches, gone after its life.</summary>
public sealed class EffectText : Component, IUpdate, ITriggerHandler
{
    /// <summary>The layer of effect texts: they feel the tokens, not the ball or the tap areas.</summary>
    public const int Layer = 4;

    public float vanishTime = 1f;
    public float time;

    /// <summary>Builds the template "EffectText": a shadow text whose first child is the text in front.</summary>
    public static void Build(Entity root)
    {
        var size = new Vector2(520f, 110f);
        var shadow = root.AddComponent(new Text { Content = "", FontSize = 64, Color = new Color(0f, 0f, 0f, 0.8f), Alignment = TextAnchor.MiddleCenter, Style = TextStyle.Bold, RaycastTarget = false });
        shadow.RectTransform.SizeDelta = size;
        var front = UiFactory.CreateText(root, "Text", "", 64, Color.white, TextAnchor.MiddleCenter, size);
        front.Style = TextStyle.Bold;
        front.RectTransform.AnchoredPosition = new Vector2(-4f, 4f);
        var body = root.AddComponent<Body>();
        body.Kind = BodyKind.Kinematic;
        var collider = root.AddComponent<CircleCollider>();
        collider.Radius = 20f;
        collider.IsTrigger = true;
        collider.Layer = Layer;
        root.AddComponent<EffectText>();
    }

    protected override void Awake()
    {
        time = vanishTime;
        Transform.LocalRotation = Rng.Presentation.Value * 20f - 10f;
    }

    public void Update()
    {
        time -= Time.DeltaTime;
        if (time < 0f)
            Entity.Destroy();
    }

    public void OnTriggerStay(ContactInfo contact)
    {
        var other = contact.OtherPosition;
        var p = Transform.Position;
        var own = new Vector2(p.x, p.y);
        Vector2 step = other == own
            ? new Vector2(Rng.Presentation.Value - 0.5f, Rng.Presentation.Value - 0.5f)
            : (own - other).normalized * 0.1f;
        Transform.Position = new Vector3(p.x + step.x, p.y + step.y, p.z);
    }
}
