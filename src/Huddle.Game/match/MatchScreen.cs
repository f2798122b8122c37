using Huddle.Game.Frontend;
using Huddle.Platform.Core;
using Huddle.Platform.Physics;
using Huddle.Platform.Rendering;
using Huddle.Platform.Scenes;
using Huddle.Platform.UI;

namespace Huddle.Game.Match;

/// <summary>
/// The screen "Game": the game day, the camera rig with its canvas, and eight match fields laid
/// apart in one physics world, two across and four down.
/// </summary>
public static class MatchScreen
{
    public const string Name = "Game";
    public const int FieldCount = 8;
    public const float ColumnSpacing = 30f;
    public const float RowSpacing = 12.9f;

    /// <summary>Where field i lies: two columns, four rows, the first row on top.</summary>
    public static Vector3 FieldPosition(int i) =>
        new((i % 2 == 0 ? -0.5f : 0.5f) * ColumnSpacing, (1.5f - i / 2) * RowSpacing, 0f);

    public static void Build(Scene scene)
    {
        var engine = scene.Engine;
        RegisterTemplates(engine);
        var world = PhysicsSystem.Of(engine).World;
        world.SetLayersCollide(EffectText.Layer, PhysicsLayer.Triggers, false);
        world.SetLayersCollide(EffectText.Layer, PhysicsLayer.Ball, false);
        for (int layer = 0; layer < PhysicsLayer.Count; layer++)
            world.SetLayersCollide(FieldTemplate.ControlLayer, layer, layer == PhysicsLayer.Tokens);
        UiSystem.Of(engine).WorldRaycaster = new ColliderRaycaster(engine);

        var camera = CameraRig.Build(scene, new Vector3(0f, 0f, -10f), 5.5f);
        camera.Background = new Color(0.03f, 0.04f, 0.06f, 1f);
        var rig = camera.Entity.Parent!;
        var control = rig.AddComponent<CameraControl>();
        control.blackBorders = BuildCameraCanvas(scene, camera, control);

        var stuff = scene.CreateEntity(GameStuff.ObjectName).AddComponent<GameStuff>();
        var cameraCanvas = camera.Entity.FindChild("Canvas")!;
        stuff.summary = SummaryPanel.Build(cameraCanvas);
        stuff.loadingScreen = LoadingOverlay.Build(cameraCanvas).Entity;
        for (int i = 0; i < FieldCount; i++)
        {
            var field = engine.Templates.Instantiate(FieldNames.Template, FieldPosition(i), 0f);
            field.Name = "MatchField" + (i + 1);
            stuff.fields.Add(field);
        }
    }

    /// <summary>The templates the match instantiates by name.</summary>
    public static void RegisterTemplates(Engine engine)
    {
        engine.Templates.Register(FieldNames.Template, FieldTemplate.Build);
        engine.Templates.Register(FieldNames.EffectText, EffectText.Build);
        FieldGoalUnits.Register(engine);
        engine.Templates.Register(GameManager.PlayerTemplate, TokenTemplate.BuildPlayer);
        engine.Templates.Register(GameManager.DefenderCircleTemplate, TokenTemplate.BuildDefenderCircle);
        engine.Templates.Register(GameManager.ReceiverCircleTemplate, TokenTemplate.BuildReceiverCircle);
        PlaySelectPanel.RegisterTemplates(engine);
    }

    // The camera's own canvas: the shared tutorial pop-up, which finds what its pages name on the watched field, and the black borders of the view.
    private static Entity BuildCameraCanvas(Scene scene, Camera camera, CameraControl control)
    {
        var canvas = UiFactory.CreateCanvas(scene, "Canvas").Entity;
        canvas.SetParent(camera.Entity, false);
        var borders = UiFactory.CreateRect(canvas, "BlackBorders");
        borders.Stretch();
        foreach (var (name, anchor, size) in (ReadOnlySpan<(string, Vector2, Vector2)>)
            [("Top", new Vector2(0.5f, 1f), new Vector2(4000f, 24f)), ("Bottom", new Vector2(0.5f, 0f), new Vector2(4000f, 24f)),
             ("Left", new Vector2(0f, 0.5f), new Vector2(24f, 3000f)), ("Right", new Vector2(1f, 0.5f), new Vector2(24f, 3000f))])
        {
            var bar = UiFactory.CreateImage(borders.Entity, name, Color.black, size);
            bar.RaycastTarget = false;
            bar.RectTransform.Place(anchor, Vector2.zero, size);
        }
        MatchTutorialTargets.Attach(TutorialPopUp.Build(canvas, "TutorialPopUpUI"), camera, control);
        return borders.Entity;
    }
}
