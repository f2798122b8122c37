using Huddle.Game.Frontend;
using Huddle.Platform.Core;
using Huddle.Platform.Scenes;

namespace Huddle.Game.Match;

/// <summary>The intro banner of a field: the away team, "VS" and the home team come in one after another.</summary>
public sealed class GameIntro : Component
{
    public Entity? away;
    public Entity? vs;
    public Entity? home;

    public void StartIntro()
    {
        away?.SetActive(false);
        vs?.SetActive(false);
        home?.SetActive(false);
        Invoke(nameof(Away), 0f);
        Invoke(nameof(VS), 0f);
        Invoke(nameof(Home), 0f);
    }

    public void Away() => SlideIn(away);

    public void VS()
    {
        if (vs is null)
            return;
        vs.SetActive(true);
        vs.GetComponent<ColorChange>()?.ChangeColor(Color.white);
    }

    public void Home() => SlideIn(home);

    private static void SlideIn(Entity? e)
    {
        if (e is null)
            return;
        e.SetActive(true);
        e.GetComponent<MoveOnStart>()?.StartMove();
    }
}
