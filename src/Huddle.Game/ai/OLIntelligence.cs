using Huddle.Game.Model;
using Huddle.Platform.Core;
using Huddle.Platform.Scenes;

namespace Huddle.Game.AI;

/// <summary>The intelligence of an offensive lineman token ("ol"); the one by the ball at set-up is the centre.</summary>
public sealed partial class OLIntelligence : OffenseIntelligence
{
    public OLineman player = null!;

    /// <summary>The offense's quarterback, credited with completions.</summary>
    public Quarterback quarterback = null!;

    public float convertedHands;
    public bool attemptedCatch;

    /// <summary>This lineman holds the ball until the snap.</summary>
    public bool center;

    /// <summary>Time left before this lineman may take a free ball.</summary>
    public float snapCoolDown = 1f;

    /// <summary>The defender this lineman chose to block this frame; the field's blocking map is built from it.</summary>
    public Transform? playerToBlock;

    /// <summary>Where the lineman stands on a pass play; the pass-block line rewrites it.</summary>
    public Vector2 passBlockPos;

    public override IPlayer Rated => player;

    protected override void ConvertRatings(float k)
    {
        base.ConvertRatings(k);
        convertedHands = GameUtility.ConvertedHands(k * player.Hands + RatingBonus.B(IsComputer, Difficulty));
    }
}
