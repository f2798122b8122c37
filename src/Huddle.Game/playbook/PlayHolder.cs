using Huddle.Game.Model;
using Huddle.Platform.Scenes;

namespace Huddle.Game.Playbooks;

/// <summary>A row or cell that shows one play of one side: setting either play clears the other.</summary>
public abstract class PlayHolder : Component
{
    public OPlay? oPlay;
    public DPlay? dPlay;

    public OPlay? OPlay
    {
        get => oPlay;
        set
        {
            oPlay = value;
            dPlay = null;
        }
    }

    public DPlay? DPlay
    {
        get => dPlay;
        set
        {
            dPlay = value;
            oPlay = null;
        }
    }
}
