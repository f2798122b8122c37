/*
 * Lists the defensive plays as a fixed table, each one a chain on a new DefenseDraft that adds one
 * defender per call and ends in Build. A defender rushes, marks a man or holds a zone, and is
 * tagged "dl" or "db". Every play fields five defenders. Each of the three kinds, normal, blitz
 * and prevent, has at least one play for every mix from one dl and four db to four dl and one db,
 * so a play that is removed or retagged can leave a mix without a play of that kind.
 */
using Huddle.Game.Model;

namespace Huddle.PlayBankGen;

/// <summary>
/// The built-in defensive plays, for the dl/db mixes computer teams field. Zones tile the field:
/// full width is split into halves, thirds or quarters, underneath zones run to about 12 yards and
/// deep zones beyond. Positions are in yards from the ball: x across, y downfield.
/// </summary>
internal static class DefenseBank
{
    /// <summary>
    /// The zone sizes below derive from the field's width, so the full, half, third and quarter
    /// zones follow if it changes; the widths and positions written as plain numbers do not.
    /// </summary>
    private const float W = GameUtility.fieldWidth;
    /// <summary>
    /// Two halves are centred at -Half / 2 and Half / 2: the left one runs from -W / 2 to 0, the
    /// right one from 0 to W / 2, and they meet at the ball.
    /// </summary>
    private const float Half = W / 2f;
    /// <summary>
    /// Three thirds are centred at -Third, 0 and Third, so the middle one covers -W / 6 to W / 6
    /// and the outer ones reach the sidelines.
    /// </summary>
    private const float Third = W / 3f;
    /// <summary>
    /// Four quarters are centred at -1.5, -0.5, 0.5 and 1.5 times Quarter, which puts their outer
    /// edges at twice Quarter, the sidelines.
    /// </summary>
    private const float Quarter = W / 4f;

    /// <summary>
    /// A zone's three pairs are where the defender lines up, the zone's centre, and its width and
    /// depth. A centre 20 yards downfield with depth 16 covers 12 to 28 yards, and one at 7 with
    /// depth 10 covers 2 to 12, so the two meet at 12. Move a centre or change a depth and its
    /// neighbour must move too, or a gap or overlap opens. The prevent play with a zone at 31
    /// stacks the same way: halves at 18 with depth 14 end at 25, where the zone of depth 12
    /// begins.
    /// </summary>
    public static List<DPlay> Build() =>
    [
        // Normal.
        new DefenseDraft("normal").Rush("dl", (-2, 1)).Rush("dl", (2, 1))
            .Zone("db", (-12, 10), (-Half / 2, 20), (Half, 16))
            .Zone("db", (12, 10), (Half / 2, 20), (Half, 16))
            .Zone("db", (0, 7), (0, 7), (24, 10)).Build(),
        new DefenseDraft("normal").Rush("dl", (-2, 1)).Rush("dl", (2, 1))
            .Man("db", (-17, 6)).Man("db", (17, 6))
            .Zone("db", (0, 12), (0, 22), (W, 16)).Build(),
        new DefenseDraft("normal").Rush("dl", (0, 1))
            .Zone("db", (-17, 6), (-Third, 20), (Third, 16))
            .Zone("db", (0, 12), (0, 20), (Third, 16))
            .Zone("db", (17, 6), (Third, 20), (Third, 16))
            .Zone("db", (4, 5), (0, 7), (24, 10)).Build(),
        new DefenseDraft("normal").Rush("dl", (-2, 1)).Rush("dl", (2, 1))
            .Zone("dl", (0, 4), (0, 8), (18, 10))
            .Man("db", (-15, 8)).Man("db", (15, 8)).Build(),
        new DefenseDraft("normal").Rush("dl", (0, 1))
            .Zone("dl", (0, 4), (0, 7), (22, 10))
            .Man("db", (-17, 6))
            .Zone("db", (-10, 12), (-Half / 2, 20), (Half, 16))
            .Zone("db", (10, 12), (Half / 2, 20), (Half, 16)).Build(),
        new DefenseDraft("normal").Rush("dl", (-2, 1)).Rush("dl", (2, 1))
            .Zone("dl", (0, 3), (0, 8), (20, 10))
            .Zone("db", (-12, 10), (-Half / 2, 20), (Half, 16))
            .Zone("db", (12, 10), (Half / 2, 20), (Half, 16)).Build(),
        new DefenseDraft("normal").Rush("dl", (-2, 1)).Rush("dl", (2, 1))
            .Zone("dl", (-8, 2), (-15.6f, 6), (13.4f, 10))
            .Zone("dl", (8, 2), (15.6f, 6), (13.4f, 10))
            .Zone("db", (0, 12), (0, 20), (W, 18)).Build(),

        // Blitzes: the usual two rushers and one or two more from off the line.
        new DefenseDraft("blitz").Rush("dl", (-2, 1)).Rush("dl", (2, 1))
            .Man("db", (-17, 6)).Man("db", (17, 6))
            .Rush("db", (4, 9), (3, 3)).Build(),
        new DefenseDraft("blitz").Rush("dl", (-2, 1)).Rush("dl", (2, 1))
            .Rush("db", (17, 4), (12, 1))
            .Man("db", (-17, 6))
            .Zone("db", (0, 13), (0, 22), (40, 16)).Build(),
        new DefenseDraft("blitz").Rush("dl", (-2, 1)).Rush("dl", (2, 1))
            .Rush("dl", (0, 4), (0.5f, 1))
            .Man("db", (-16, 7)).Man("db", (16, 7)).Build(),
        new DefenseDraft("blitz").Rush("dl", (-2, 1)).Rush("dl", (2, 1))
            .Rush("dl", (-6, 2), (-7, 0.5f))
            .Man("db", (-16, 7))
            .Zone("db", (0, 13), (0, 22), (40, 16)).Build(),
        new DefenseDraft("blitz").Rush("dl", (-2, 1)).Rush("dl", (2, 1))
            .Rush("db", (-6, 6), (-4, 2))
            .Zone("db", (-12, 10), (-Half / 2, 20), (Half, 16))
            .Zone("db", (12, 10), (Half / 2, 20), (Half, 16)).Build(),
        new DefenseDraft("blitz").Rush("dl", (-2, 1)).Rush("dl", (2, 1))
            .Rush("dl", (-7, 2), (-8, 0.5f)).Rush("dl", (7, 2), (8, 0.5f))
            .Zone("db", (0, 13), (0, 22), (W, 16)).Build(),
        new DefenseDraft("blitz").Rush("dl", (0, 1))
            .Rush("db", (5, 5), (3, 1)).Rush("db", (9, 5), (6, 1))
            .Man("db", (-17, 6)).Man("db", (17, 6)).Build(),

        // Prevent: one rusher, everyone else deep.
        new DefenseDraft("prevent").Rush("dl", (0, 1))
            .Zone("db", (-17, 8), (-Third, 22), (Third, 16))
            .Zone("db", (0, 14), (0, 22), (Third, 16))
            .Zone("db", (17, 8), (Third, 22), (Third, 16))
            .Zone("db", (0, 6), (0, 9), (30, 10)).Build(),
        new DefenseDraft("prevent").Rush("dl", (0, 1))
            .Zone("db", (-17, 8), (-1.5f * Quarter, 18), (Quarter, 16))
            .Zone("db", (-6, 12), (-0.5f * Quarter, 18), (Quarter, 16))
            .Zone("db", (6, 12), (0.5f * Quarter, 18), (Quarter, 16))
            .Zone("db", (17, 8), (1.5f * Quarter, 18), (Quarter, 16)).Build(),
        new DefenseDraft("prevent").Rush("dl", (0, 1))
            .Zone("dl", (0, 4), (0, 8), (22, 10))
            .Zone("db", (-12, 12), (-Half / 2, 18), (Half, 14))
            .Zone("db", (12, 12), (Half / 2, 18), (Half, 14))
            .Zone("db", (0, 16), (0, 31), (24, 12)).Build(),
        new DefenseDraft("prevent").Rush("dl", (0, 1))
            .Zone("dl", (0, 4), (0, 6), (16, 8))
            .Man("db", (-17, 10)).Man("db", (17, 10))
            .Zone("db", (0, 16), (0, 26), (W, 16)).Build(),
        new DefenseDraft("prevent").Rush("dl", (0, 1))
            .Zone("dl", (-6, 3), (-Half / 2, 8), (Half, 10))
            .Zone("dl", (6, 3), (Half / 2, 8), (Half, 10))
            .Zone("db", (-12, 12), (-Half / 2, 20), (Half, 16))
            .Zone("db", (12, 12), (Half / 2, 20), (Half, 16)).Build(),
        new DefenseDraft("prevent").Rush("dl", (0, 1))
            .Zone("dl", (-8, 3), (-Third, 8), (Third, 10))
            .Zone("dl", (0, 4), (0, 8), (Third, 10))
            .Zone("dl", (8, 3), (Third, 8), (Third, 10))
            .Zone("db", (0, 15), (0, 22), (W, 18)).Build(),
    ];
}
