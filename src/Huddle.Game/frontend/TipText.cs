/*
 * Looks up both siblings once in Start, then moves towards their midpoint on each update; if
 * either was not found, the tip stays where it is.
 */
using Huddle.Platform.Core;
using Huddle.Platform.Scenes;

namespace Huddle.Game.Frontend;

/// <summary>Keeps a tip line centred between its siblings "InfoBoard" and "Button", following them in x.</summary>
public sealed class TipText : Component, IUpdate
{
    public const string BoardName = "InfoBoard";
    public const string ButtonName = "Button";

    public float followSpeed = 5f;

    private Transform? board;
    private Transform? button;

    protected override void Start()
    {
        board = Entity.Parent?.FindChild(BoardName)?.Transform;
        button = Entity.Parent?.FindChild(ButtonName)?.Transform;
    }

    public void Update()
    {
        if (board is null || button is null)
            return;
        float m = (board.Position.x + button.Position.x) / 2f;
        var p = Transform.Position;
        // Covers a share of the remaining distance: at 0.02 s the share is 5 * 0.02 = 0.1. The
        // clamp stops frames longer than 0.2 s from overshooting.
        Transform.Position = new Vector3(p.x + (m - p.x) * Mathx.Clamp01(followSpeed * Time.DeltaTime), p.y, p.z);
    }
}
