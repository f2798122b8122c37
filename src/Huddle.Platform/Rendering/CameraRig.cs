using Huddle.Platform.Core;
using Huddle.Platform.Scenes;

namespace Huddle.Platform.Rendering;

/// <summary>
/// Builds the camera rig of the game screen: the entity "CameraParent" (moved, tilted and zoomed
/// by the match's camera control) with the child "Main Camera" carrying the <see cref="Camera"/>.
/// A shake moves only the child's local position, so it adds to wherever the rig is.
/// </summary>
public static class CameraRig
{
    public const string RigName = "CameraParent";

    /// <summary>Creates the rig at <paramref name="position"/> (z -10 by convention) and returns its camera.</summary>
    public static Camera Build(Scene scene, Vector3 position, float orthographicSize = 5f)
    {
        var rig = scene.CreateEntity(RigName);
        rig.Transform.Position = position;
        var cam = scene.CreateEntity(Camera.MainCameraName, rig);
        var camera = cam.AddComponent<Camera>();
        camera.OrthographicSize = orthographicSize;
        return camera;
    }
}
