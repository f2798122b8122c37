using Huddle.Platform.Core;
using Huddle.Platform.Scenes;

namespace Huddle.Game.Frontend;

/// <summary>A diagnostic: logs its object's world position every frame.</summary>
public sealed class PrintPosition : Component, IUpdate
{
    public void Update() => Log.Info("POS: " + Transform.Position);
}
