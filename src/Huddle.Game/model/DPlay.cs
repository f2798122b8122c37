namespace Huddle.Game.Model;

public class DPlay
{
    public List<string> Tags = new();
    public int timesRun;
    public float totalYards;
}
