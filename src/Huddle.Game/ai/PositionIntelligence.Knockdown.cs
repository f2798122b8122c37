using System.Collections;
using Huddle.Game.Match;
using Huddle.Game.Model;
using Huddle.Platform.Animation;
using Huddle.Platform.Core;
using Huddle.Platform.Physics;
using Huddle.Platform.Scenes;

namespace Huddle.Game.AI;

public abstract partial class PositionIntelligence
{
    private static readonly Color DownColor = new(1f, 1f, 1f, 0.5f);

    /// <summary>The token is knocked down by an opponent at <paramref name="pancakerPos"/>; a ball carrier never is.</summary>
    public virtual void Pancake(Vector3 pancakerPos)
    {
        if (ball?.GetComponent<Ball>() is { } b && b.Player == Entity)
            return;
        controlled = false;
        if (!IsOffense)
            HideOwnRing();
        pancakeDirection = pancakerPos.x > Transform.Position.x ? -1f : 1f;
        if (Stuff is { } s)
            s.Transform.LocalScale = new Vector3(pancakeDirection, 1f, 1f);
        if (!IsOffense)
            swiped = false;
        ForEachAnimator(a => a.SetTrigger("Pancake"));
        Manager.SpawnEffect(Transform.Position, "pancake");
        StartSequence(LerpColors(Entity, DownColor, DownColor));
        TokenLook.SetOrders(Entity, -1, -1, -1);
        if (GetComponent<CircleCollider>() is { } collider)
            collider.Enabled = false;
        var p = Transform.Position;
        Transform.Position = new Vector3(p.x, p.y, 0.1f);
        pancaked = true;
        pancakeTime = GameUtility.PancakeTime();
        StepToRouteEnd();
    }

    /// <summary>A ball carrier may try to break a tackle again.</summary>
    public void EnableBreakTackle() => canBreakTackle = true;

    /// <summary>Fades the token's sprites to the two colours over 1 s; the caller starts it on this intelligence.</summary>
    public IEnumerator LerpColors(Entity player, Color pri, Color sec) => TokenLook.Fade(player, pri, sec, stopWhenKnockedDown: false);

    /// <summary>
    /// The frame of a knocked-down token: it slows to rest and counts down; at 0 it stands up again.
    /// True while it was down at the start of the frame, so the rest of its frame is skipped.
    /// </summary>
    protected bool KnockedDownStep()
    {
        if (!pancaked)
            return false;
        Ease(Vector2.zero);
        pancakeTime -= Time.DeltaTime;
        SetChildActive(IntelligenceNames.ControlCircle, controlled);
        if (pancakeTime > 0f)
            return true;
        pancaked = false;
        ForEachAnimator(a => a.Play(AnimatorState.Idle));
        foreach (var child in Entity.Children)
        {
            if (child.Name.Contains(IntelligenceNames.Tip))
                child.SetActive(false);
        }
        StartSequence(LerpColors(Entity, primary, secondary));
        TokenLook.SetOrders(Entity, 0, 2, 3);
        if (GetComponent<CircleCollider>() is { } collider)
            collider.Enabled = true;
        return true;
    }

    // The user's ring on a knocked-down defender goes out.
    private void HideOwnRing()
    {
        if (Entity.Parent is not { } unit)
            return;
        foreach (var child in unit.Children)
        {
            if (child.Name.Contains(DefenderCircle.NamePart) && child.GetComponent<DefenderCircle>() is { } ring && ring.target == Entity)
                ring.visible = false;
        }
    }
}
