using Huddle.Platform.Core;
using Huddle.Platform.Scenes;
using Huddle.Platform.UI;

namespace Huddle.Game.Playbooks;

/// <summary>The handle of the line of scrimmage: dragging it moves the line and the whole formation up or down, within its band.</summary>
public sealed class LOSAdjuster : Component, IDragHandler
{
    public float min;
    public float max;
    public Entity panel = null!;
    public Entity los = null!;
    public Entity losMin = null!;
    public Entity losMax = null!;
    public float deltaY;

    protected override void Start()
    {
        min = losMin.Transform.Position.y;
        max = losMax.Transform.Position.y;
    }

    public void OnDrag(PointerEventData eventData) => OnDrag();

    public void OnDrag()
    {
        float y = Mathx.Clamp(Input.PointerPosition.y, min, max);
        var p = Transform.Position;
        deltaY = y - p.y;
        Transform.Position = new Vector3(p.x, y, p.z);
        UpdatePlayPositions();
    }

    /// <summary>The line goes to the handle's height; every token moves by the handle's last move.</summary>
    public void UpdatePlayPositions()
    {
        var line = los.Transform.Position;
        los.Transform.Position = new Vector3(line.x, Transform.Position.y, line.z);
        foreach (var child in panel.Children)
        {
            if (child.Name.StartsWith(PlaybookNames.PlayerCircle, StringComparison.Ordinal))
                child.Transform.Position += new Vector3(0f, deltaY, 0f);
        }
    }
}
