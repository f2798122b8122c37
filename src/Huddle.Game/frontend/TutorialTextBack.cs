using Huddle.Platform.Core;
using Huddle.Platform.Scenes;
using Huddle.Platform.UI;

namespace Huddle.Game.Frontend;

/// <summary>The panel behind a tutorial pop-up's sentence: it follows the text box wherever the page puts it, a margin wider.</summary>
public sealed class TutorialTextBack : Component, ILateUpdate
{
    public float margin = 40f;
    public RectTransform? text;

    private RectTransform? rect;

    protected override void Awake() => rect = GetComponent<RectTransform>();

    public void LateUpdate()
    {
        if (text is null || rect is null)
            return;
        var p = text.Transform.LocalPosition;
        Transform.LocalPosition = new Vector3(p.x, p.y, 0f);
        rect.SizeDelta = text.SizeDelta + new Vector2(2f * margin, 2f * margin);
    }
}
