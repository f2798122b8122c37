using Huddle.Game.Model;
using Huddle.Platform.Core;
using Huddle.Platform.Scenes;
using Huddle.Platform.UI;

namespace Huddle.Game.Match;

/// <summary>
/// The coin toss of a field ("Canvas/Coin"): an animation that flips between the two teams'
/// faces and always lands on the winner the field controller drew, then reports back.
/// </summary>
public sealed partial class CoinFlip : Component
{
    public float start;
    public float flipSpeed = 7f;
    public Image? glow;
    public Text? text;
    public Text? text2;
    public Entity? pSystem;
    public Team? winner;
    public Team? loser;
    public GameManager? gameManager;
    public Vector3 target;
    public float followSpeed = 3f;

    /// <summary>Starts a toss that ends on <paramref name="w"/>.</summary>
    public void StartFlip(Team w, Team l) { }
}
