namespace Huddle.Game.Leagues;

/// <summary>One feat of the user's league: completing it counts it and adds its reward to the league's xp.</summary>
public class Achievement
{
    public string description;
    public bool repeatable;
    public bool completed;
    public int reward;
    public int timesCompleted;

    public Achievement(string description, bool repeatable, int reward)
    {
        this.description = description;
        this.repeatable = repeatable;
        this.reward = reward;
        completed = false;
        timesCompleted = 0;
    }

    public void Complete(League league)
    {
        if (completed && !repeatable)
            return;
        completed = true;
        timesCompleted++;
        league.xp += reward;
    }
}
