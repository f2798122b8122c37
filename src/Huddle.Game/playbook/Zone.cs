using Huddle.Platform.Core;
using Huddle.Platform.Scenes;
using Huddle.Platform.UI;

namespace Huddle.Game.Playbooks;

/// <summary>A zone defender's ellipse: it sits on the end of his route and, in "set zone" mode, grows as the pointer moves away.</summary>
public sealed class Zone : Component, IUpdate, IBeginDragHandler, IDragHandler
{
    public float minXRadius = 20f;
    public float maxXRadius = 350f;
    public float minYRadius = 20f;
    public float maxYRadius = 150f;
    public BoardToken? playerCircle;
    public bool changingSize;
    public Vector3 startPos;
    public float scalar = 1f;

    /// <summary>The size the loader gave, in play units; a new sizing forgets it.</summary>
    internal Vector2? loadedSize;

    private BoardEditor? playbook;
    private Image? image;

    protected override void Awake()
    {
        playbook = BoardEditor.FindEditor(Scene);
        image = GetComponent<Image>();
    }

    public void Update()
    {
        if (playerCircle is not { IsAlive: true } token || token.Entity.IsDestroying)
        {
            Entity.Destroy();
            return;
        }
        if (image is { RaycastTarget: false } && Entity.Parent?.Parent?.Parent?.Name == PlaybookNames.PlayEditor)
            image.RaycastTarget = true;
        Transform.Position = token.EndOfRoute;
        if (playbook is not null)
            scalar = playbook.scaledX;
        if (changingSize)
        {
            var p = Input.PointerPosition;
            RectTransform.Of(Entity).SizeDelta = new Vector2(
                scalar * Mathx.Clamp(minXRadius + MathF.Abs(p.x - startPos.x), minXRadius, maxXRadius),
                scalar * Mathx.Clamp(minYRadius + MathF.Abs(p.y - startPos.y), minYRadius, maxYRadius));
            if (Playbook.Released(Input))
                OnDragEnd();
        }
    }

    public void OnBeginDrag(PointerEventData eventData) => OnDragStart();

    public void OnDrag(PointerEventData eventData)
    {
    }

    /// <summary>Starts sizing, in "set zone" mode only, from where the ellipse stands.</summary>
    public void OnDragStart()
    {
        if (playbook?.EditMode != PlaybookNames.SetZone)
            return;
        changingSize = true;
        startPos = Transform.Position;
        loadedSize = null;
    }

    public void OnDragEnd()
    {
        changingSize = false;
        if (playbook is Playbook)
            PlaybookTutorials.OfferOnCanvas(Scene, "Zone", () => PlaybookTutorials.Covered(Entity));
    }
}
