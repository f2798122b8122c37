/*
 * Builds the fixed list of offensive plays that Program writes to the bank file through
 * PlayBankWriter. Each play starts as an OffenseDraft from Pass or Rush, gains its players through
 * chained Add and Line calls on that same draft, and becomes an OPlay at Build. The draft turns
 * yards from the ball into field widths and makes each route point relative to the player's start,
 * so the numbers here remain plain field positions. The order of the calls is part of the data,
 * because it sets the order of the players and of their instructions in the play.
 */
using Huddle.Game.Model;

namespace Huddle.PlayBankGen;

/// <summary>
/// The built-in offensive plays. Formations cover the rosters computer teams field: one qb, one or
/// two ol, and three of wr and rb in any mix, so every roster shape finds plays of every tag.
/// Positions are in yards from the ball: x across (right positive), y upfield. A token is about
/// two yards across on the field and one and a half on the designer board, so teammates line up
/// two yards apart: the centre a yard behind the ball, the quarterback under him at three, a
/// back two yards behind a shotgun quarterback.
/// </summary>
internal static class OffenseBank
{
    /// <summary>
    /// Deep and Short differ only as tags: both go through Pass and so share the play type "pass".
    /// The picture doesn't read tags, so a play filed under the wrong one still looks right there.
    /// </summary>
    private const string Deep = "deep_pass";
    private const string Short = "short_pass";
    /// <summary>
    /// This is the tag of a running play. The play type in Rush has the same text but is a separate
    /// value, and PlayPicture tests the play type, not this tag, when it picks the ring colour.
    /// </summary>
    private const string Run = "run";
    /// <summary>
    /// PlayPicture compares the route type with this exact text to draw an arrow head, and any
    /// other text gets a bar across the route's end. A changed spelling would therefore raise no
    /// error there. The route type is independent of eligibility: one run sends both receivers deep
    /// with Go although neither is eligible.
    /// </summary>
    private const string Go = "continuous";
    /// <summary>
    /// OffenseDraft.Line writes the same text as a literal for its linemen, so the two must change
    /// together.
    /// </summary>
    private const string Stop = "stop";

    /// <summary>
    /// Every play fields five players: a qb, one or two ol, and three or two of wr and rb to fill
    /// up. Passes mark at least two players eligible, runs only the runner, and neither marks a qb
    /// or ol. Route points are measured from the ball: a receiver starting at (-17, -1) with points
    /// (-17, 11) and (-7, 26) is stored with offsets (0, 12) and (10, 27) yards, divided by the
    /// field width. Line places linemen a yard behind the ball with no route, so a lineman who
    /// pulls is added with Add instead. An unknown position throws in TemplatePlayers.Make.
    /// </summary>
    public static List<OPlay> Build() =>
    [
        // Deep passes.
        Pass(Deep).Add("qb", false, Stop, (0, -5), (0, -7)).Line(0)
            .Add("wr", true, Go, (-17, -1), (-17, 29))
            .Add("wr", true, Go, (17, -1), (17, 29))
            .Add("wr", true, Go, (10, -1.5f), (9, 26)).Build(),
        Pass(Deep).Add("qb", false, Stop, (0, -3), (0, -7)).Line(0)
            .Add("wr", true, Go, (-17, -1), (-17, 11), (-7, 26))
            .Add("wr", true, Go, (17, -1), (17, 11), (20.5f, 22))
            .Add("rb", true, Go, (0, -6), (-3, -5), (-10, 2)).Build(),
        Pass(Deep).Add("qb", false, Stop, (0, -3), (1.5f, -4.5f), (0, -8)).Line(0, 2.5f)
            .Add("wr", true, Go, (17, -1), (17, 12), (6, 27))
            .Add("rb", true, Go, (0, -6), (2, -3), (-2, -1), (-12, 3)).Build(),
        Pass(Deep).Add("qb", false, Stop, (0, -5), (0, -7)).Line(0, -2.5f)
            .Add("wr", true, Go, (-17, -1), (-17, 12), (-6, 27))
            .Add("wr", true, Go, (17, -1), (17, 12), (6, 27)).Build(),
        Pass(Deep).Add("qb", false, Stop, (0, -5), (0, -7)).Line(0)
            .Add("wr", true, Go, (-17, -1), (-17, 29))
            .Add("wr", true, Go, (17, -1), (17, 12), (3, 13))
            .Add("rb", false, Stop, (0, -7), (-1, -3)).Build(),
        Pass(Deep).Add("qb", false, Stop, (0, -3), (-2, -5), (8, -7)).Line(0)
            .Add("wr", true, Go, (17, -1), (17, 12), (20.5f, 24))
            .Add("rb", false, Stop, (0, -6), (-3, -2))
            .Add("rb", true, Go, (3, -5), (10, -2), (14, 20)).Build(),
        Pass(Deep).Add("qb", false, Stop, (0, -5), (0, -7)).Line(0)
            .Add("wr", true, Go, (17, -1), (17, 29))
            .Add("wr", true, Go, (12, -1.5f), (12, 12), (2, 26))
            .Add("wr", true, Go, (7, -2), (7, 14), (18, 16)).Build(),
        Pass(Deep).Add("qb", false, Stop, (0, -5), (0, -7)).Line(0, 2.5f)
            .Add("wr", true, Go, (-17, -1), (-17, 12), (8, 22))
            .Add("wr", true, Go, (17, -1), (17, 29)).Build(),
        Pass(Deep).Add("qb", false, Stop, (0, -5), (0, -7)).Line(0)
            .Add("wr", true, Go, (-17, -1), (-17, 12), (-6, 27))
            .Add("rb", false, Stop, (0, -7), (1, -3))
            .Add("rb", true, Go, (3, -5), (12, -2), (15, 22)).Build(),

        // Short passes.
        Pass(Short).Add("qb", false, Stop, (0, -5), (0, -6)).Line(0)
            .Add("wr", true, Go, (-17, -1), (-17, 2), (-10, 8))
            .Add("wr", true, Go, (17, -1), (17, 2), (10, 8))
            .Add("rb", true, Go, (0, -7), (4, -5), (14, 0)).Build(),
        Pass(Short).Add("qb", false, Stop, (0, -5), (0, -6)).Line(0, 2.5f)
            .Add("wr", true, Stop, (-17, -1), (-17, 9), (-20.5f, 9))
            .Add("wr", true, Stop, (17, -1), (17, 9), (20.5f, 9)).Build(),
        Pass(Short).Add("qb", false, Stop, (0, -5), (0, -7)).Line(0)
            .Add("wr", true, Stop, (-17, -1), (-17, 11), (-15, 9))
            .Add("wr", true, Stop, (17, -1), (17, 11), (15, 9))
            .Add("wr", true, Stop, (10, -1.5f), (10, 4), (17, 5)).Build(),
        Pass(Short).Add("qb", false, Stop, (0, -5), (0, -6)).Line(0)
            .Add("ol", false, Stop, (2.5f, -1), (8, -1), (15, 1))
            .Add("wr", true, Stop, (17, -1), (15, -3))
            .Add("rb", true, Go, (0, -7), (-4, -5), (-13, 0)).Build(),
        Pass(Short).Add("qb", false, Stop, (0, -3), (0, -8)).Line(0)
            .Add("wr", true, Stop, (17, -1), (17, 5), (16.5f, 4))
            .Add("rb", true, Stop, (0, -6), (2, -4), (9, -3))
            .Add("rb", false, Stop, (-2, -5), (6, -2), (11, 1)).Build(),
        Pass(Short).Add("qb", false, Stop, (0, -5), (0, -6)).Line(0)
            .Add("wr", true, Stop, (-17, -1), (-17, 6), (-16.5f, 5))
            .Add("wr", true, Stop, (17, -1), (17, 6), (16.5f, 5))
            .Add("rb", true, Go, (0, -7), (4, -5), (13, 0)).Build(),
        Pass(Short).Add("qb", false, Stop, (0, -5), (0, -6)).Line(0)
            .Add("wr", true, Go, (-17, -1), (-17, 2), (-10, 8))
            .Add("wr", true, Stop, (17, -1), (17, 5), (20.5f, 5))
            .Add("wr", true, Go, (10, -1.5f), (10, 1), (-8, 4)).Build(),
        Pass(Short).Add("qb", false, Stop, (0, -5), (0, -7)).Line(0, -2.5f)
            .Add("wr", true, Go, (-17, -1), (-17, 2), (8, 4))
            .Add("wr", true, Go, (17, -1), (17, 10), (2, 10)).Build(),
        Pass(Short).Add("qb", false, Stop, (0, -5), (0, -7)).Line(0, -2.5f)
            .Add("wr", true, Stop, (17, -1), (17, 11), (15, 9))
            .Add("rb", true, Stop, (0, -7), (0, -4), (2, 5)).Build(),

        // Runs: the runner is marked eligible and listed first among the backs, so the best back carries.
        Rush().Add("qb", false, Stop, (0, -3), (0, -4)).Line(0)
            .Add("wr", false, Stop, (-17, -1), (-17, 4))
            .Add("wr", false, Stop, (17, -1), (17, 4))
            .Add("rb", true, Go, (0, -6), (0.5f, -2), (0.5f, 4)).Build(),
        Rush().Add("qb", false, Stop, (0, -3), (0, -4)).Line(0)
            .Add("ol", false, Stop, (2.5f, -1), (5, -3), (12, -2), (15, 3))
            .Add("wr", false, Stop, (17, -1), (12, 3))
            .Add("rb", true, Go, (0, -6), (9, -5), (15, -1), (16, 6)).Build(),
        Rush().Add("qb", false, Stop, (0, -3), (0, -4)).Line(0)
            .Add("wr", false, Stop, (-17, -1), (-15, 4))
            .Add("wr", false, Stop, (17, -1), (14, 6))
            .Add("rb", true, Go, (-1, -6), (-11, -6), (-16, 0), (-16, 6)).Build(),
        Rush().Add("qb", false, Stop, (0, -3), (0, -4)).Line(0)
            .Add("wr", false, Stop, (17, -1), (17, 4))
            .Add("rb", true, Go, (0, -7), (1, -2), (1, 5))
            .Add("rb", false, Stop, (0, -5), (1, 1)).Build(),
        Rush().Add("qb", false, Stop, (0, -3), (0, -4)).Line(0)
            .Add("ol", false, Stop, (-2.5f, -1), (-1, -2.5f), (4, -2), (5, 1))
            .Add("wr", false, Stop, (-17, -1), (-17, 4))
            .Add("rb", true, Go, (0, -6), (-2, -5), (4, -2), (5, 4)).Build(),
        Rush().Add("qb", false, Stop, (0, -3), (0, -4)).Line(0)
            .Add("wr", false, Stop, (-17, -1), (-17, 4))
            .Add("wr", false, Stop, (17, -1), (12, 2))
            .Add("rb", true, Go, (0, -6), (4, -2), (6, 4)).Build(),
        Rush().Add("qb", false, Stop, (0, -3), (0, -4)).Line(0)
            .Add("wr", false, Stop, (-17, -1), (-17, 4))
            .Add("rb", true, Go, (0, -6), (6, -4), (10, -1), (10, 5))
            .Add("rb", false, Stop, (2, -4), (8, -1), (11, 2)).Build(),
        Rush().Add("qb", false, Stop, (0, -3), (0, -6)).Line(0)
            .Add("wr", false, Go, (-17, -1), (-17, 25))
            .Add("wr", false, Go, (17, -1), (17, 25))
            .Add("rb", true, Go, (0, -6), (0, -7), (0, -3), (0, 4)).Build(),
        Rush().Add("qb", false, Stop, (0, -3), (0, -4)).Line(0)
            .Add("ol", false, Stop, (-2.5f, -1), (-1, -2.5f), (3, -2), (4, 1))
            .Add("wr", false, Stop, (17, -1), (10, 2))
            .Add("rb", true, Go, (0, -6), (3, -3), (4, 4)).Build(),
    ];

    /// <summary>
    /// Takes the tag as an argument because deep and short plays share the play type "pass", which
    /// ScriptedUser looks for before it throws. Each call returns a new draft, so no players carry
    /// over between plays.
    /// </summary>
    private static OffenseDraft Pass(string tag) => new("pass", tag);

    /// <summary>
    /// Needs no argument, since each run has the same type and tag. The literal is the play type,
    /// which gives the runner an orange ring in the picture, and Run is the tag.
    /// </summary>
    private static OffenseDraft Rush() => new("run", Run);
}
