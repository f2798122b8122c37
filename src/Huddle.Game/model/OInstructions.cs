namespace Huddle.Game.Model;

public class OInstructions
{
    public string RouteType = "stop";
}
