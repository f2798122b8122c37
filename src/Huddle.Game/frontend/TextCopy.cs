/*
 * Compares the two texts on each update and writes only when they differ; Awake uses its own
 * entity's Text unless one is already assigned.
 */
using Huddle.Platform.Scenes;
using Huddle.Platform.UI;

namespace Huddle.Game.Frontend;

/// <summary>Keeps its text the same as another's.</summary>
public sealed class TextCopy : Component, IUpdate
{
    public Text? target;
    public Text? text;

    protected override void Awake() => text ??= GetComponent<Text>();

    public void Update()
    {
        if (target is not null && text is not null && text.Content != target.Content)
            text.Content = target.Content;
    }
}
