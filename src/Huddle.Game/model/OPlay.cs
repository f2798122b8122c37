namespace Huddle.Game.Model;

public class OPlay
{
    public string PlayType = "pass";
    public List<string> Tags = new();
    public int timesRun;
    public float totalYards;
}
