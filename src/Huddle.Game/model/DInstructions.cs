namespace Huddle.Game.Model;

public class DInstructions
{
    public string CoverageType = "follow ball";
}
