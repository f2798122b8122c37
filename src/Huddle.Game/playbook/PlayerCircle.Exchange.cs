using Huddle.Game.Model;
using Huddle.Platform.Core;
using Huddle.Platform.Physics;

namespace Huddle.Game.Playbooks;

public sealed partial class PlayerCircle
{
    private static readonly Color TargetColor = new(0f, 1f, 0f, 1f);

    /// <summary>Switches the token between missing (red, "missing", see-through to other tokens) and set.</summary>
    public void ToggleUnsetPlayer()
    {
        unsetPlayer = !unsetPlayer;
        if (unsetPlayer)
        {
            glow.Color = unsetColor;
            white.Color = unsetColor;
            positionText.Color = unsetColor;
            nameText.Content = "missing";
            missing = true;
            return;
        }
        missing = false;
        white.Color = Color.white;
        positionText.Color = originalColor;
        ShowPlayer();
        playbook.PlayersInPlay.Add(Player);
        if (!PlaybookTutorials.OfferOnHost(playbook, "AddedPlayer") && playbook.Host is { } host)
            host.needToSave = true;
        playbook.UpdatePlayersList(Type);
        if (playbook.Board.Parent is { } editor)
        {
            editor.DestroyChildrenNamed(PlaybookNames.UnsetLine);
            editor.DestroyChildrenNamed(PlaybookNames.SetPlayerBox);
        }
        PaintByFlags();
    }

    /// <summary>Gives the token player <paramref name="p"/>; the player it had goes back to the roster list.</summary>
    public void SetMissingPlayer(IPlayer p)
    {
        if (!missing)
            unsetPlayer = true;
        PlaybookSounds.Button(Scene);
        playbook.PlayersInPlay.Remove(Player);
        playbook.ElligibleReceivers.Remove(Player);
        playbook.UpdatePlayersList(Type);
        Player = p;
        Entity.SetParent(panel.Entity, true);
        ToggleUnsetPlayer();
    }

    /// <summary>
    /// Paints the roles that carry over to this player, first match wins: man, zone, eligible or
    /// runner for a wr, rb or ol (entered in the list once), centre for a lineman; otherwise the
    /// roles that do not apply are cleared.
    /// </summary>
    private void PaintByFlags()
    {
        string type = Player.Type;
        Color c;
        if (man)
        {
            c = manColor;
        }
        else if (zone)
        {
            c = zoneColor;
        }
        else if ((elligible || runningback) && type is "wr" or "rb" or "ol")
        {
            c = elligibleColor;
            if (!playbook.ElligibleReceivers.Contains(Player))
                playbook.ElligibleReceivers.Add(Player);
        }
        else if (center && type == "ol")
        {
            c = centerColor;
        }
        else
        {
            center = false;
            runningback = false;
            elligible = false;
            playbook.ElligibleReceivers.Remove(Player);
            c = originalColor;
        }
        Paint(c);
    }

    public void OnOverlap(ContactPhase phase, bool isTrigger, OverlapShape self, OverlapShape other)
    {
        if (!IsActiveAndEnabled || Entity.IsDestroying)
            return;
        switch (other.Owner)
        {
            case PlaybookNames.Board:
                inside = phase != ContactPhase.Exit;
                if (phase == ContactPhase.Exit && missing)
                    LoseTarget(null);
                return;
            case PlaybookNames.Ball:
                OnBallMarker(phase);
                if (phase == ContactPhase.Exit && missing)
                    LoseTarget(null);
                return;
            case PlayerCircle token:
                // A token that went still ends its overlaps, so targets it leaves get their colours back.
                if (phase != ContactPhase.Exit && (!token.IsActiveAndEnabled || token.Entity.IsDestroying))
                    return;
                if (isTrigger)
                    OnTokenOverlap(phase, token);
                else
                    OnTokenTouch(phase, token);
                return;
        }
    }

    // The first lineman on the ball marker becomes the centre; leaving the marker ends it.
    private void OnBallMarker(ContactPhase phase)
    {
        if (phase == ContactPhase.Exit)
        {
            if (Player.Type == "ol")
            {
                center = false;
                ToggleCenter();
            }
            return;
        }
        if (playbook.HasCenter())
            return;
        if (Player.Type == "ol")
        {
            center = true;
            ToggleCenter();
        }
        else
        {
            center = false;
        }
    }

    // A missing token marks itself as the drop target of a roster token held over it.
    private void OnTokenOverlap(ContactPhase phase, PlayerCircle other)
    {
        if (!missing)
            return;
        if (phase == ContactPhase.Exit)
        {
            LoseTarget(other);
            return;
        }
        if (other.Entity.Parent != panel.Entity && !other.missing)
        {
            other.missingCircle = this;
            PaintTarget();
        }
    }

    // A board token touched by a roster token holds its place and offers itself for a swap.
    private void OnTokenTouch(ContactPhase phase, PlayerCircle other)
    {
        if (phase == ContactPhase.Exit)
        {
            other.missingCircle = null;
            positionText.Color = Color.white;
            PaintByFlags();
            return;
        }
        if (missing || other.missing || Entity.Parent != panel.Entity || other.Entity.Parent == Entity.Parent)
            return;
        if (phase == ContactPhase.Enter)
            tempPos = Transform.Position;
        other.missingCircle = this;
        PaintTarget();
        Transform.Position = tempPos;
    }

    private void LoseTarget(PlayerCircle? other)
    {
        if (other is not null)
            other.missingCircle = null;
        glow.Color = unsetColor;
        white.Color = unsetColor;
        positionText.Color = unsetColor;
    }

    private void PaintTarget()
    {
        glow.Color = TargetColor;
        white.Color = TargetColor;
        positionText.Color = TargetColor;
    }
}
