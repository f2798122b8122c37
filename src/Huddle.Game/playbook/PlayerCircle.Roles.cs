using Huddle.Platform.Core;
using Huddle.Platform.Scenes;
using Huddle.Platform.UI;

namespace Huddle.Game.Playbooks;

public sealed partial class PlayerCircle
{
    /// <summary>
    /// The colour of the roles the token holds, as the play will save them: man, zone, eligible
    /// or runner, centre, none. Every switch paints by it, so a role never hides behind another's colour.
    /// </summary>
    public Color RoleColor() =>
        man ? manColor
        : zone ? zoneColor
        : elligible || runningback ? elligibleColor
        : center ? centerColor
        : originalColor;

    /// <summary>The colour the token shows now ("Glow" and "White" always carry the same).</summary>
    public Color Color => white.Color;

    public void ToggleMan()
    {
        if (unsetPlayer)
        {
            zone = false;
            man = true;
            return;
        }
        zone = false;
        man = !man;
        DestroyZone();
        Paint(RoleColor());
    }

    public void ToggleZone()
    {
        if (unsetPlayer)
        {
            zone = true;
            MakeZone();
            man = false;
            return;
        }
        man = false;
        zone = !zone;
        if (!zone)
        {
            Paint(RoleColor());
            DestroyZone();
            return;
        }
        Paint(RoleColor());
        MakeZone();
    }

    public void ToggleElligible()
    {
        if (unsetPlayer)
        {
            if (!center)
                elligible = true;
            return;
        }
        FlipListedRole(ref elligible);
    }

    /// <summary>Marks the runner of a run play; refused while another token is the runner.</summary>
    public void ToggleRunningback()
    {
        if (unsetPlayer)
        {
            if (!center)
                runningback = true;
            return;
        }
        if (!runningback && playbook.ElligibleReceivers.Count > 0)
            return;
        FlipListedRole(ref runningback);
    }

    /// <summary>Paints the centre; an eligible receiver or the runner cannot be the centre.</summary>
    public void ToggleCenter()
    {
        if (unsetPlayer)
            return;
        if (runningback || elligible)
            center = false;
        Paint(RoleColor());
    }

    // Eligible receivers and the runner are the play's listed players: the flag and the list go together.
    private void FlipListedRole(ref bool role)
    {
        role = !role;
        if (role)
            playbook.ElligibleReceivers.Add(Player);
        else
            playbook.ElligibleReceivers.Remove(Player);
        Paint(RoleColor());
    }

    private void Paint(Color c)
    {
        glow.Color = c;
        white.Color = c;
    }

    private void DestroyZone()
    {
        if (zoneCircle is { IsAlive: true } z)
            z.Entity.Destroy();
        zoneCircle = null;
    }

    // The ellipse lives under the board's "Zones" at world scale 1, so its layout size is in screen pixels.
    private void MakeZone()
    {
        var zones = Entity.Parent?.FindChild(PlaybookNames.Zones) ?? panel.Entity.FindChild(PlaybookNames.Zones)!;
        var e = Engine.Templates.Instantiate(PlaybookNames.Zone, Transform.Position, Transform.Rotation, zones);
        var s = zones.Transform.LossyScale;
        e.Transform.LocalScale = new Vector3(1f / s.x, 1f / s.y, 1f);
        var z = e.GetComponent<Zone>()!;
        RectTransform.Of(e).SizeDelta = new Vector2(playbook.scaledX * z.minXRadius, playbook.scaledX * z.minYRadius);
        z.playerCircle = this;
        zoneCircle = z;
        z.OnDragStart();
    }
}
