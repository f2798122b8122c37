using Huddle.Platform.Animation;
using Huddle.Platform.Core;
using Huddle.Platform.Scenes;

namespace Huddle.Platform.Physics;

/// <summary>
/// A token of the physics debug view: eases its velocity toward the other line the way the
/// players do (v += (target − v) × clamp01(7 × dt)), counts its contacts and shows one act
/// on its animators.
/// </summary>
public sealed class PhysicsDebugPusher : Component, IFixedUpdate, IUpdate, ICollisionHandler
{
    public enum Act
    {
        Push,
        Throw,
        Dive,
        Pancake,
    }

    private readonly List<Animator> animators = [];
    private Body? body;
    private float acted;

    /// <summary>+1 pushes toward +x, −1 toward −x.</summary>
    public float Direction { get; set; } = 1f;

    public Vector2 FieldCenter { get; set; }

    public Act Role { get; set; }

    public float Speed { get; set; } = 1.2f;

    public int Enters { get; private set; }

    public int Stays { get; private set; }

    public int Exits { get; private set; }

    protected override void Start()
    {
        body = GetComponent<Body>();
        animators.AddRange(Entity.GetComponentsInChildren<Animator>());
        foreach (var a in animators)
            a.SetBool("Running", true);
    }

    public void FixedUpdate()
    {
        if (body is null || Role == Act.Pancake)
            return;
        var pos = body.Position;
        // Through the line a token stops, so the scrum stays a scrum.
        float ahead = (pos.x - FieldCenter.x) * Direction;
        var target = new Vector2(ahead < 0.3f ? Direction * Speed : 0f, (FieldCenter.y - pos.y) * 0.5f);
        var v = body.Velocity;
        body.Velocity = v + (target - v) * Mathx.Clamp01(7f * Time.DeltaTime);
    }

    public void Update()
    {
        acted -= Time.DeltaTime;
        if (acted > 0f)
            return;
        acted = 1f;
        foreach (var a in animators)
        {
            a.SetFloat("Speed", body?.Velocity.magnitude ?? 0f);
            switch (Role)
            {
                case Act.Throw:
                    a.SetTrigger("Throw");
                    break;
                case Act.Dive when a.State != AnimatorState.Dive:
                    a.SetTrigger("Dive");
                    break;
                case Act.Pancake when a.State != AnimatorState.Pancake:
                    a.SetTrigger("Pancake");
                    break;
            }
        }
    }

    public void OnCollisionEnter(ContactInfo contact)
    {
        Enters++;
        if (Role != Act.Push || contact.OtherEntity.GetComponent<PhysicsDebugPusher>() is not { } other || other.Direction == Direction)
            return;
        foreach (var a in animators)
            a.SetTrigger("Block");
    }

    public void OnCollisionStay(ContactInfo contact) => Stays++;

    public void OnCollisionExit(ContactInfo contact) => Exits++;
}
