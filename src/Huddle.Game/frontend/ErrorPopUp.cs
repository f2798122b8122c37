using Huddle.Platform.Scenes;

namespace Huddle.Game.Frontend;

/// <summary>A message that hides itself after <see cref="duration"/> seconds, or at once on a tap anywhere.</summary>
public sealed class ErrorPopUp : Component, IUpdate
{
    public float time;
    public bool active;
    public float duration = 1f;

    private int openedFrame = -1;

    public void PopUp()
    {
        time = duration;
        Entity.SetActive(true);
        active = true;
        openedFrame = Time.FrameCount;
    }

    public void Update()
    {
        // The press that opened the message (or one in its frame) does not dismiss it.
        if (Input.PrimaryDown && Time.FrameCount != openedFrame)
        {
            time = -1f;
            SoundControl.Find(Scene)?.PlayButton();
        }
        if (time > 0f)
        {
            time -= Time.DeltaTime;
        }
        else if (active)
        {
            active = false;
            Entity.SetActive(false);
        }
    }
}
