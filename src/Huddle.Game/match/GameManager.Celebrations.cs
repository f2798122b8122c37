namespace Huddle.Game.Match;

// The field's banners and the small effects of the closing sequences.
public sealed partial class GameManager
{
    private Celebration? celebrationBanner;
    private Celebration? announcementBanner;
    private Ball? ballScript;

    /// <summary>The 5-second banner of scores and the winner ("Canvas/Celebration").</summary>
    public Celebration CelebrationBanner => celebrationBanner ??= Entity.Find(FieldNames.Celebration)!.GetComponent<Celebration>()!;

    /// <summary>The 3-second banner of announcements ("Canvas/Announcement").</summary>
    public Celebration AnnouncementBanner => announcementBanner ??= Entity.Find(FieldNames.Announcement)!.GetComponent<Celebration>()!;

    private Ball BallOf => ballScript ??= ball.GetComponent<Ball>()!;

    private void PlayWatched(string operation)
    {
        if (IsWatched)
            MatchSound.Play(Scene, operation);
    }
}
