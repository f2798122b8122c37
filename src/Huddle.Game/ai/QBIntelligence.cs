using Huddle.Game.Model;
using Huddle.Platform.Core;
using Huddle.Platform.Scenes;

namespace Huddle.Game.AI;

/// <summary>The intelligence of a quarterback token ("qb"): the snap, the look, the throw or the pitch.</summary>
public sealed partial class QBIntelligence : OffenseIntelligence
{
    public Quarterback player = null!;

    /// <summary>The offensive play is a run.</summary>
    public bool runPlay;

    public bool awaitingSnap = true;
    public float throwTime;
    public float throwInterval = 1f;
    public float giveUpTime = 15f;
    public bool givenUp;
    public bool routeDone;
    public float routeDoneTime;
    public bool thrown;

    /// <summary>The receivers the quarterback looks at.</summary>
    public List<Entity> receivers = new();

    /// <summary>The throw-range ring shown around the quarterback, if any.</summary>
    public Entity? maxThrowCircle;

    /// <summary>Largest throw error, degrees.</summary>
    public float convertedAcc;

    /// <summary>Speed of a thrown ball, world units per second.</summary>
    public float convertedArm;

    /// <summary>Chance that a throw is accurate.</summary>
    public float convertedComp;

    /// <summary>Longest pass, world units.</summary>
    public float maxDistance;

    public QBIntelligence() => jukeCoolDown = 6f;

    public override IPlayer Rated => player;

    protected override void SetUpOwnState()
    {
        ResetJukeCoolDown();
        maxThrowCircle = null;
    }

    protected override void ConvertRatings(float k)
    {
        base.ConvertRatings(k);
        float a = RatingBonus.A(IsComputer, Difficulty);
        convertedAcc = GameUtility.ConvertedAccuracy(k * player.Accuracy);
        convertedArm = GameUtility.ConvertedArmStrength(k * player.ArmStrength + a);
        convertedComp = GameUtility.ConvertedCompletionPercentage(k * player.Accuracy + a);
        maxDistance = k * player.ArmStrength * 0.7f * GameUtility.oneYard;
    }
}
