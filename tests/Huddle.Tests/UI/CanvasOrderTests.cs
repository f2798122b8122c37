/*
 * Checks that canvases sort by render mode, and that drawing and hit testing share that order. The
 * single test overlaps images from a world, a camera and an overlay canvas, runs a frame to lay
 * them out, then probes points where a known set of them overlaps.
 */
using Huddle.Platform.Core;
using Huddle.Platform.Rendering;
using Huddle.Platform.UI;

namespace Huddle.Tests.UI;

public class CanvasOrderTests
{
    [Fact]
    public void Overlay_draws_over_camera_space_which_draws_over_world_space_whatever_the_hierarchy()
    {
        var rig = new UiRig();
        var camera = rig.Engine.Scene.CreateEntity(Camera.MainCameraName);
        camera.AddComponent(new Camera { OrthographicSize = 5f });
        var cameraCanvas = UiFactory.CreateCanvas(rig.Engine.Scene, "CameraCanvas");
        // Neither nesting under the camera nor creation order gives the expected result: the rig's
        // own canvas exists first, yet must come last in the list.
        cameraCanvas.Entity.SetParent(camera);
        cameraCanvas.RenderMode = CanvasRenderMode.ScreenSpaceCamera;
        var world = UiFactory.CreateWorldCanvas(rig.Engine.Scene, "Canvas2", new Vector2(200f, 100f));
        world.Transform.LocalPosition = new Vector3(1f, 1f, 0f);
        // This scale makes the 200 by 100 canvas 2 by 1 world units, or 216 by 108 pixels.
        world.Transform.LocalScale = new Vector3(0.01f, 0.01f, 1f);
        var onWorld = UiFactory.CreateImage(world.Entity, "EffectText", Color.white);
        onWorld.RectTransform.Stretch();
        var onCamera = rig.Box(cameraCanvas.Entity, "TipPopUp", 1068f, 648f, 50f, 50f);
        var onOverlay = rig.Box(rig.Root, "Glow", 1090f, 648f, 50f, 50f);
        rig.Frame();

        Assert.Equal([world, cameraCanvas, rig.Canvas], rig.Ui.Canvases.ToArray());
        // World (1, 1) is 108 pixels right of and above the screen's centre at 108 pixels per unit.
        var item = rig.Ui.DrawList.Single(d => d.Graphic == onWorld);
        var bounds = item.ToScreen.Bounds(item.LocalRect);
        Assert.Equal([960f, 594f, 216f, 108f], new[] { bounds.x, bounds.y, bounds.width, bounds.height }.Select(v => MathF.Round(v, 2)));
        var screen = rig.Ui.ScreenRect(onWorld.RectTransform);
        Assert.Equal([960f, 594f, 216f, 108f], new[] { screen.x, screen.y, screen.width, screen.height }.Select(v => MathF.Round(v, 2)));
        Assert.Equal(new Rect(1043f, 623f, 50f, 50f), rig.Ui.ScreenRect(onCamera.RectTransform));
        // The images start at x 960, 1043 and 1065, so the three probes lie over one, two and then
        // three of them.
        Assert.Same(onWorld.Entity, rig.Ui.Raycast(new Vector2(1000f, 600f)));
        Assert.Same(onCamera.Entity, rig.Ui.Raycast(new Vector2(1050f, 648f)));
        Assert.Same(onOverlay.Entity, rig.Ui.Raycast(new Vector2(1080f, 648f)));
        // Moving the camera moves the world canvas on the screen, not the camera canvas.
        camera.Transform.LocalPosition = new Vector3(1f, 0f, 0f);
        rig.Frame();
        // The world image now starts at x 852, so x 900 hits where it missed before.
        Assert.Same(onWorld.Entity, rig.Ui.Raycast(new Vector2(900f, 600f)));
        Assert.Same(onCamera.Entity, rig.Ui.Raycast(new Vector2(1050f, 648f)));
    }
}
