using Huddle.Platform.Core;
using Huddle.Platform.Scenes;
using Huddle.Platform.UI;

namespace Huddle.Game.Playbooks;

public sealed partial class PlayerCircle
{
    /// <summary>The colour the token shows now ("Glow" and "White" always carry the same).</summary>
    public Color Color => white.Color;

    public override void ToggleMan()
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

    public override void ToggleZone()
    {
        if (unsetPlayer)
        {
            zone = true;
            MakeZone(startSizing: true);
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
        MakeZone(startSizing: true);
    }

    public override void ToggleElligible()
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
    public override void ToggleRunningback()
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
    public override void ToggleCenter()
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

    private protected override void Paint(Color c)
    {
        glow.Color = c;
        white.Color = c;
    }
}
