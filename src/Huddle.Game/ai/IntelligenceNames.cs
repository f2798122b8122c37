/*
 * Holds the strings the intelligences match against entity names to find objects and tell
 * positions apart, so a constant and the name of its object must change together.
 */
namespace Huddle.Game.AI;

/// <summary>The names of the field and token objects the intelligences look up.</summary>
public static class IntelligenceNames
{
    public const string Ball = "Ball";
    public const string Offense = "Offense";
    public const string Defense = "Defense";
    public const string LineOfScrimmage = "LineOfScrimmage";
    public const string CameraParent = "CameraParent";
    public const string Stuff = "Stuff";
    public const string ControlCircle = "ControlCircle";
    public const string JuiceParticles = "Juice Particles";
    public const string ParticleSystem = "Particle System";
    public const string ParticleSystem2 = "Particle System 2";
    public const string CollisionParticles = "PlayerCollisionParticles";
    public const string JukeUpTip = "JukeUpTip";
    public const string JukeDownTip = "JukeDownTip";
    public const string DiveTip = "DiveTip";
    /// <summary>
    /// Looked up beneath the tip being shown, not beneath the token.
    /// </summary>
    public const string SwipeText = "SwipeText";
    /// <summary>
    /// HideTips matches this as a case-sensitive part of a child's name, so a hint named without it
    /// would stay visible.
    /// </summary>
    public const string Tip = "Tip";

    public const string Quarterback = "qb";
    public const string Runningback = "rb";
    public const string Receiver = "wr";
    public const string Lineman = "ol";
    /// <summary>
    /// IsDefender accepts just this name and DefensiveBack; other children of the defense are
    /// passed over as threats and blocking targets.
    /// </summary>
    public const string DefensiveLineman = "dl";
    public const string DefensiveBack = "db";
}
