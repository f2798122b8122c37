using Huddle.Platform.Scenes;

namespace Huddle.Game.Match;

/// <summary>The field's skip button: it glides to the middle of the score board and the zoom-out button.</summary>
public sealed class SkipButton : Component, IUpdate
{
    private Entity? infoBoard;
    private Entity? button;

    protected override void Start()
    {
        var field = Entity.Parent?.Parent;
        infoBoard = field?.Find(FieldNames.InfoBoard);
        button = field?.Find(FieldNames.ZoomButton);
    }

    public void Update()
    {
        if (infoBoard is null || button is null)
            return;
        float x = (infoBoard.Transform.Position.x + button.Transform.Position.x) * 0.5f;
        FieldGlide.Toward(Transform, x, 5f, Time.DeltaTime);
    }
}
