/*
 * Runs a field's coin toss as a named sequence that squashes and stretches the coin's y scale and
 * swaps the team shown each time the coin is thin. StartFlip stores both teams and the coin's full
 * height, then starts Toss, which takes one step per frame and calls the game manager's FlipDone
 * after the last flip. Update works apart from the toss and moves only the position, while Toss
 * changes scale and rotation, so the two do not disturb each other.
 */
using System.Collections;
using Huddle.Game.Model;
using Huddle.Platform.Core;
using Huddle.Platform.Particles;
using Huddle.Platform.Scenes;
using Huddle.Platform.UI;

namespace Huddle.Game.Match;

/// <summary>
/// The coin toss of a field ("Canvas/Coin"): an animation that flips between the two teams'
/// faces and always lands on the winner the field controller drew, then reports back.
/// </summary>
public sealed class CoinFlip : Component, IUpdate
{
    public const string TossSequence = "Toss";

    /// <summary>
    /// The coin's full y scale, read when a toss starts; Toss measures its 5% and 95% marks against
    /// it.
    /// </summary>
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

    /// <summary>Flips made in the toss under way, and how many it makes; for tests and the screen.</summary>
    public int FlipsDone { get; private set; }
    public int FlipCount { get; private set; }

    /// <summary>The team on the face shown.</summary>
    public Team? Current { get; private set; }

    private Entity? infoBoard;
    private Entity? button;

    protected override void Start()
    {
        // Replaces the field's initial 7 with a random speed; a Value of 0.5 gives 7 again.
        flipSpeed = 6f + 2f * Rng.Presentation.Value;
        infoBoard = Entity.Parent?.FindChild("InfoBoard");
        button = Entity.Parent?.FindChild("Button");
    }

    // The coin keeps centred between the field's info board and its button as they move.
    public void Update()
    {
        if (infoBoard is null || button is null)
            return;
        var p = Transform.Position;
        target = new Vector3((infoBoard.Transform.Position.x + button.Transform.Position.x) / 2f, p.y, p.z);
        Transform.Position = p + (target - p) * Mathx.Clamp01(followSpeed * Time.DeltaTime);
    }

    /// <summary>Starts a toss that ends on <paramref name="w"/>.</summary>
    public void StartFlip(Team w, Team l)
    {
        // Stops a toss still running, so two loops never drive the same scale and an interrupted
        // toss does not report.
        StopSequence(TossSequence);
        Transform.LocalRotation = 90f + 180f * Rng.Presentation.Value;
        start = Transform.LocalScale.y;
        winner = w;
        loser = l;
        StartSequence(TossSequence, Toss());
    }

    private IEnumerator Toss()
    {
        var rng = Rng.Presentation;
        // The count is even when the winner's face starts and odd when the loser's does, so the
        // last swap shows the winner: 4 flips from the winner go loser, winner, loser, winner.
        int numFlips = 2 * rng.Range(2, 4);
        Current = winner;
        if (rng.Value >= 0.5f)
        {
            Current = loser;
            numFlips++;
        }
        FlipCount = numFlips;
        FlipsDone = 0;
        float goal = 0f;
        ShowFace(Current);
        Woosh();
        while (FlipsDone < numFlips)
        {
            Transform.LocalRotation = LerpAngle(Transform.LocalRotation, 0f, Time.DeltaTime);
            var s = Transform.LocalScale;
            float y = goal == 0f
                ? MoveTowards(s.y, 0f, flipSpeed * Time.DeltaTime)
                : Mathx.Lerp(s.y, start, flipSpeed * Time.DeltaTime);
            Transform.LocalScale = new Vector3(s.x, y, s.z);
            if (y < 0.05f * start && goal == 0f)
            {
                // The face changes while the coin is below 5% of its height, where the swap is
                // hardly seen; the goal then turns to growing.
                goal = start;
                Current = ReferenceEquals(Current, winner) ? loser : winner;
                ShowFace(Current);
            }
            else if (y > 0.95f * start && goal == start)
            {
                FlipsDone++;
                goal = 0f;
                if (FlipsDone < numFlips)
                    Woosh();
            }
            yield return null;
        }
        var sc = Transform.LocalScale;
        // The loop ends just above 95% of the height, so the exact scale is put back.
        Transform.LocalScale = new Vector3(sc.x, start, sc.z);
        if (pSystem?.GetComponent<ParticleSystem>() is { } ps && winner is not null)
        {
            ps.Transform.Position = Transform.Position;
            ps.Looping = false;
            ps.StartColor = ParticleColor.Between(winner.primary, winner.secondary);
            ps.Play();
        }
        gameManager?.FlipDone();
    }

    private void ShowFace(Team? team)
    {
        if (team is null)
            return;
        if (glow is not null)
            glow.Color = team.primary;
        string label = GameManager.ShortName(team);
        if (text is not null)
            text.Content = label;
        if (text2 is not null)
        {
            text2.Content = label;
            text2.Color = team.secondary;
        }
    }

    private void Woosh()
    {
        if (gameManager is not null && gameManager.IsWatched)
            MatchSound.Play(Scene, "PlayWoosh");
    }

    /// <summary>
    /// Lands on the target when the step would pass it, so the height cannot drop below zero.
    /// </summary>
    private static float MoveTowards(float v, float target, float step) =>
        MathF.Abs(target - v) <= step ? target : v + MathF.Sign(target - v) * step;

    // Turns the short way round toward the target angle.
    private static float LerpAngle(float a, float b, float t)
    {
        // From 270 to 0 this gives d = 90, so the coin turns on to 360 instead of back through
        // 180.
        float d = ((b - a) % 360f + 540f) % 360f - 180f;
        return a + d * Mathx.Clamp01(t);
    }
}
