using Huddle.Game.Model;

namespace Huddle.Game.Playbooks;

public sealed partial class Playbook
{
    /// <summary>
    /// The offer's Yes: every play the roster cannot run gets a copy in its place, each missing
    /// player replaced by the best free roster player of his position (wide receivers and
    /// runningbacks standing in for each other); one with no free player stays missing.
    /// </summary>
    public void YesFillMissingPlayers()
    {
        PlaybookSounds.Button(Scene);
        var roster = userTeam.players;
        var plays = userTeam.OffensivePlays;
        for (int i = 0; i < plays.Count; i++)
        {
            if (OPlay.IsValid(plays[i], roster, false))
                continue;
            var copy = new OPlay(plays[i]);
            foreach (var missing in plays[i].Instructions.Keys.ToList())
            {
                if (!roster.Contains(missing) && FreePlayer(missing.Type, copy.Instructions.ContainsKey) is { } stand)
                    copy.ReplacePlayer(missing, stand);
            }
            plays[i] = copy;
        }
        var defense = userTeam.DefensivePlays;
        for (int i = 0; i < defense.Count; i++)
        {
            if (DPlay.IsValid(defense[i], roster, false))
                continue;
            var copy = new DPlay(defense[i]);
            foreach (var missing in defense[i].Instructions.Keys.ToList())
            {
                if (!roster.Contains(missing) && FreePlayer(missing.Type, copy.Instructions.ContainsKey) is { } stand)
                    copy.ReplacePlayer(missing, stand);
            }
            defense[i] = copy;
        }
        UpdatePlayList();
        autoFillMenu.SetActive(false);
        askedToAutoFill = true;
        if (Host is { } host)
            host.needToSave = true;
    }

    /// <summary>The offer's No: hidden until the next start of the home screen or roster change.</summary>
    public void NoFillMissingPlayers()
    {
        PlaybookSounds.Button(Scene);
        autoFillMenu.SetActive(false);
        askedToAutoFill = true;
    }

    // The best roster player of the position not yet in the play; receivers and backs fill in for each other.
    private IPlayer? FreePlayer(string type, Func<IPlayer, bool> inPlay)
    {
        string? substitute = type switch
        {
            "wr" => "rb",
            "rb" => "wr",
            _ => null,
        };
        var comp = new OverallComp();
        var own = userTeam.players.Where(p => p.Type == type).ToList();
        own.Sort(comp);
        var candidates = own;
        if (substitute is not null)
        {
            var others = userTeam.players.Where(p => p.Type == substitute).ToList();
            others.Sort(comp);
            candidates.AddRange(others);
        }
        return candidates.FirstOrDefault(p => !inPlay(p));
    }
}
