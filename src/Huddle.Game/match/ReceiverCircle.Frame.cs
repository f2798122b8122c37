using Huddle.Game.AI;
using Huddle.Platform.Core;
using Huddle.Platform.Rendering;
using Huddle.Platform.Scenes;
using Huddle.Platform.UI;

namespace Huddle.Game.Match;

// The ring follows its receiver and shows how open he is; a press on it throws to him.
public sealed partial class ReceiverCircle : IUpdate, IPointerDownHandler
{
    public const string Tag = "ReceiverCircle";

    public QBIntelligence? qb;
    public float maxScore = 3f;
    public float sub = 1f;

    /// <summary>
    /// The press takes the field's own press handling first (the swipe check it starts is stopped
    /// again by the throw), then throws. Only the topmost ring under the pointer gets the press,
    /// so overlapping rings throw once.
    /// </summary>
    public void OnPointerDown(PointerEventData eventData)
    {
        if (gameManager is null)
            return;
        gameManager.FieldPressed();
        gameManager.TapReceiver(target);
    }

    public void Update()
    {
        if (qb is not null && qb.IsAlive)
        {
            if (qb.playInProgress)
            {
                var watched = dynamic && gameManager is not null ? qb.MostOpenReceiver(gameManager.elligibleReceivers) : target;
                if (watched is not null && watched.IsAlive)
                    SetColor(OpenColor(qb.OpenScore(watched), sub, maxScore));
            }
            else
            {
                SetColor(Color.clear);
            }
            if ((ballState ??= gameManager?.ball.GetComponent<Ball>()) is { acrossLOS: true })
                SetColor(Color.clear);
        }
        if (target is not null && target.IsAlive)
            Transform.Position = target.Transform.Position;
        else
            Entity.Destroy();
    }

    /// <summary>Green for an open score of <paramref name="sub"/> or less, through yellow, to red at <paramref name="sub"/> + <paramref name="maxScore"/> or more.</summary>
    public static Color OpenColor(float score, float sub, float maxScore)
    {
        float c = Mathx.Clamp(score - sub, 0f, maxScore);
        float h = maxScore / 2f;
        return c < h ? new Color(c / h, 1f, 0f, 1f) : new Color(1f, 1f - (c - h) / h, 0f, 1f);
    }

    private List<SpriteRenderer>? sprites;
    private Ball? ballState;

    private void SetColor(Color color)
    {
        sprites ??= Entity.GetComponentsInChildren<SpriteRenderer>(includeInactive: true);
        foreach (var sprite in sprites)
            sprite.Color = color;
    }
}
