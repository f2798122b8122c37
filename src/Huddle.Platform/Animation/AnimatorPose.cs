namespace Huddle.Platform.Animation;

/// <summary>
/// The token pose an animator works out each frame, for the back end to draw: legs swinging
/// (−1..1), a forward lean in degrees, the arm's angle in degrees from hanging at the side
/// (forward positive), how far the token lies down (0..1) and a forward lunge in the token's units.
/// </summary>
public readonly record struct AnimatorPose(float LegSwing, float Lean, float Arm, float Down, float Lunge, bool Carrying);
