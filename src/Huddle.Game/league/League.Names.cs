using Huddle.Game.Model;
using Huddle.Platform.Core;

namespace Huddle.Game.Leagues;

public partial class League
{
    /// <summary>
    /// Gives every computer team (and a user's team without a name) a real city with its colours,
    /// never the user's name, never the user's exact colour pair and at most one New York and one
    /// Los Angeles.
    /// </summary>
    public void SetRealNamesAndColors()
    {
        var rows = new List<string[]>(RealTeamNames);
        for (int i = 0; i < rows.Count; i++)
        {
            int j = Rng.Shared.Range(i, rows.Count);
            (rows[i], rows[j]) = (rows[j], rows[i]);
        }

        Team? user = teams.FindLast(t => !t.isComputer);
        string userPrimary = user == null ? "" : ColorName(user.primary);
        string userSecondary = user == null ? "" : ColorName(user.secondary);

        int newYork = 0;
        int losAngeles = 0;
        int position = 0;
        while (position < teams.Count && position < rows.Count)
        {
            var row = rows[position];
            bool move = false;
            if (row[0] == "New York" && ++newYork > 1)
                move = true;
            if (row[0] == "Los Angeles" && ++losAngeles > 1)
                move = true;
            if (user != null && (row[0] == user.Name || (row[1] == userPrimary && row[2] == userSecondary)))
                move = true;
            if (move)
            {
                rows.RemoveAt(position);
                rows.Add(row);
            }
            else
            {
                position++;
            }
        }

        for (int b = 0; b < teams.Count && b < rows.Count; b++)
        {
            var team = teams[b];
            if (!team.isComputer && !string.IsNullOrEmpty(team.Name))
                continue;
            team.Name = rows[b][0];
            team.primary = Colors[rows[b][1]];
            team.secondary = Colors[rows[b][2]];
        }
    }
}
