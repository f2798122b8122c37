/*
 * Decides whether a computer offense kicks and runs the panel on which a user picks the next play.
 * SetUpPlays asks TimeToKickFieldGoal first; if there is no kick and a user's side has not chosen,
 * it calls EnablePlaySelect, which draws up to three cards starting at currentPSIndex. The arrows
 * move that index and redraw, while a card press stores chosenOPlay or chosenDPlay, hides the
 * panel and calls SetUpPlays again. Drawing and picking must filter plays through the same
 * Playable list, or a press would select another play than the card shows.
 */
using Huddle.Game.Frontend;
using Huddle.Game.Model;
using Huddle.Platform.Core;
using Huddle.Platform.Scenes;
using Huddle.Platform.UI;

namespace Huddle.Game.Match;

// The computer's kick decision and the user's play-select panel.
public sealed partial class GameManager
{
    /// <summary>Preview scale of the cards: 15 yards per play unit, in canvas units.</summary>
    public static readonly float PreviewScale = 15f * GameUtility.oneYard / FieldTemplate.CanvasScale;

    /// <summary>
    /// The marker colours tell roles apart: eligible receivers on offense, zone and man coverage on
    /// defense. Markers with no such role stay white.
    /// </summary>
    public static readonly Color EligibleColor = new(0f, 0.5f, 1f, 1f);
    public static readonly Color ZoneColor = new(0.5f, 0f, 1f, 1f);
    public static readonly Color ManColor = new(1f, 0.5f, 0f, 1f);
    public static readonly Color FreshYellow = new(1f, 235f / 255f, 4f / 255f, 1f);

    /// <summary>
    /// The line graphic and the markers of a card both take their y from this value, and routes
    /// hang on the markers, so changing it moves the whole diagram together.
    /// </summary>
    private const float OffenseLosY = -80f;
    private const float DefenseLosY = -130f;

    /// <summary>Whether a computer offense kicks a field goal instead of running a play.</summary>
    public bool TimeToKickFieldGoal()
    {
        // The outer multiplication by direction makes the distance positive whichever way the
        // attack runs. With the centre at 0, direction -1 and the line at -20 yards, (-50 + 20) *
        // -1 gives 30 yards to go.
        float distance = (Transform.Position.x + 50f * GameUtility.oneYard * direction - LineOfScrimmage.Position.x) * direction;
        int offenseScore = ReferenceEquals(oTeam, game.Home) ? homeScore : awayScore;
        int defenseScore = ReferenceEquals(oTeam, game.Home) ? awayScore : homeScore;
        // Starting from zero means that a playbook with only losing averages, or with no plays,
        // counts as gaining nothing.
        float bestGain = 0f;
        foreach (var p in oTeam.OffensivePlays)
            bestGain = MathF.Max(bestGain, p.YardsPerRun);
        // Distance is passed on in yards, but the shortfall test compares world units on both
        // sides, so the best average is scaled up by oneYard first.
        return KickDecision(distance / GameUtility.oneYard, oTeam.offensePersonality, defenseScore - offenseScore,
            bestGain * GameUtility.oneYard < distance, clock, quarter, down, overTime);
    }

    /// <summary>
    /// The kick decision on the distance to the goal line in yards, compared with the personality's
    /// range in yards; the deficit is the opponent's score minus the offense's.
    /// </summary>
    public static bool KickDecision(float yardsToGoal, IOffensePersonality personality, int deficit, bool gainFallsShort, float clock, int quarter, int down, bool overTime)
    {
        // Range overrules everything below, including the last seconds of a quarter and overtime.
        if (yardsToGoal > personality.MaxFieldGoalDistance())
            return false;
        // With under ten seconds left the down hardly matters, so these cases may kick on first
        // down. A case that does not return here still goes through the fourth-down rules.
        if (clock < 10f && !overTime)
        {
            if (quarter == 2)
            {
                // An aggressive offense gives up the kick before halftime when its best average
                // would not reach the goal line.
                if (personality is AggressiveOffense && gainFallsShort)
                    return false;
                // A negative deficit is a lead, so a leading side also takes the points before
                // halftime.
                if (deficit <= 11)
                    return true;
            }
            else if (quarter == 4 && deficit >= 0 && deficit <= 3)
            {
                // Late in the fourth quarter an early-down kick needs a tie or a deficit of at
                // most 3, which the kick can level or turn into a lead.
                return true;
            }
        }
        // From here on only fourth down can lead to a kick.
        if (down != 4)
            return false;
        if (overTime)
            return true;
        // A field goal cannot make up 4 points or more, so the offense plays on in the fourth
        // quarter, or in any quarter when more than 11 behind.
        if (deficit >= 4 && (deficit > 11 || quarter == 4))
            return false;
        if (gainFallsShort)
            return true;
        // Reached when the best average would cover the distance, so a kick is taken only in a
        // close game. In the third quarter a deficit of 7 kicks if the gain falls short, but plays
        // on if it does not.
        return deficit >= -3 && deficit <= 3;
    }

    private bool UserOnOffense => !oTeam.isComputer;

    /// <summary>Draws and shows the panel for the user's side.</summary>
    public void EnablePlaySelect()
    {
        // Must come before the cards are filled, because filling adds new dots and zones under the
        // same markers.
        ClearDiagrams();
        var tutorials = TutorialHandler.Find(Scene);
        // The defensive panel needs a computer offense and a user defense; in every other pairing
        // the offense's plays are shown.
        bool defensePanel = oTeam.isComputer && !dTeam.isComputer;
        int count;
        if (defensePanel)
        {
            tutorials?.ExecuteTutorial("Defense", tutorialPopUp);
            fgButton.SetActive(false);
            count = Playable(dTeam, true).Count;
        }
        else
        {
            tutorials?.ExecuteTutorial("Offense", tutorialPopUp);
            // The kick button appears once the line is past midfield in the attack direction. With
            // the centre at 0, direction -1 and the line at -10, the test is 10 > 0.
            fgButton.SetActive(LineOfScrimmage.Position.x * direction > Transform.Position.x * direction && !twoPointConversionInProgress);
            count = Playable(oTeam).Count;
        }
        foreach (var card in playSelectButtons)
            card?.SetActive(false);
        leftArrow.SetActive(currentPSIndex != 0);
        // The last useful start index is count - 3. With five plays the right arrow shows at 0 and
        // 1 and disappears at 2, where the cards hold plays 2, 3 and 4.
        rightArrow.SetActive(currentPSIndex < count - 3);
        for (int k = 0; k < 3 && currentPSIndex + k < count; k++)
        {
            // An empty slot in the button array is skipped, and the play that belongs to it is not
            // shown.
            if (playSelectButtons[k] is not { } card)
                continue;
            if (defensePanel)
                FillCard(card, Playable(dTeam, true)[currentPSIndex + k], dTeam);
            else
                FillCard(card, Playable(oTeam)[currentPSIndex + k], oTeam);
        }
        playSelect.GetComponent<PlaySelect>()?.SnapToTarget();
        playSelect.SetActive(true);
    }

    private void ClearDiagrams()
    {
        foreach (var card in playSelectButtons)
        {
            if (card?.FindChild(PlaySelectPanel.Diagram) is not { } diagram)
                continue;
            foreach (var marker in diagram.Children)
            {
                if (!marker.Name.StartsWith(PlaySelectPanel.MarkerPrefix, StringComparison.Ordinal))
                    continue;
                foreach (var child in marker.Children)
                {
                    // Children that carry the marker prefix survive for reuse; the rest belong to
                    // the previous drawing and would pile up with each redraw.
                    if (!child.Name.StartsWith(PlaySelectPanel.MarkerPrefix, StringComparison.Ordinal))
                        child.Destroy();
                }
            }
        }
    }

    /// <summary>The card's average: the rounded gain per run (halves to even) and "yd/play"; empty for a play never run.</summary>
    public static string StatsLine(int timesRun, float totalYards) =>
        timesRun < 1 ? "" : Mathx.RoundToInt(totalYards / timesRun) + "yd/play";

    /// <summary>Freshness 3 is green, 2 yellow, anything else red.</summary>
    public static Color FreshnessColor(int freshness) => freshness switch
    {
        3 => new Color(0f, 1f, 0f, 1f),
        2 => FreshYellow,
        _ => new Color(1f, 0f, 0f, 1f),
    };

    private void FillCard(Entity card, OPlay play, Team team)
    {
        card.SetActive(true);
        // A play without an entry in the multiplier map counts as fully fresh, the same default
        // BuildOffense uses.
        SetCardTexts(card, play.PlayType.ToUpperInvariant(), StatsLine(play.timesRun, play.totalYards), team.OPlayMultipliers.TryGetValue(play, out int f) ? f : 3);
        int i = 0;
        foreach (var (player, instructions) in play.Instructions)
        {
            bool eligible = play.ElligibleReceivers.Contains(player);
            // The counter advances even when the card lacks the marker, so later players keep
            // their own numbers and HideMarkers gets the full count.
            var marker = PlaceMarker(card, i++, OffenseLosY, instructions.StartPos);
            if (marker is null)
                continue;
            foreach (var p in instructions.Route)
            {
                var dot = RouteDot(marker, p);
                if (!eligible)
                {
                    // Routes of players who cannot catch the ball are drawn smaller and grey, so
                    // the passing options stand out.
                    dot.Transform.LocalScale = dot.Transform.LocalScale * 0.8f;
                    Paint(dot.FindChild("Glow"), GameManager.ClashGrey);
                    Paint(dot.FindChild("White"), GameManager.ClashGrey);
                }
            }
            PaintMarker(marker, eligible ? EligibleColor : Color.white);
        }
        HideMarkers(card, i);
    }

    private void FillCard(Entity card, DPlay play, Team team)
    {
        card.SetActive(true);
        SetCardTexts(card, "DEFENSE", StatsLine(play.timesRun, play.totalYards), team.DPlayMultipliers.TryGetValue(play, out int f) ? f : 3);
        int i = 0;
        foreach (var (_, instructions) in play.Instructions)
        {
            var marker = PlaceMarker(card, i++, DefenseLosY, instructions.StartPos);
            if (marker is null)
                continue;
            var route = instructions.Route;
            foreach (var p in route)
                RouteDot(marker, p);
            var colour = Color.white;
            if (instructions.CoverageType == "zone")
            {
                colour = ZoneColor;
                var zone = Engine.Templates.Instantiate(PlaySelectPanel.ZoneTemplate, marker);
                var rt = RectTransform.Of(zone);
                // The zone shows at play scale, as the field sizes it.
                rt.SizeDelta = instructions.ZoneSize * PreviewScale;
                // The zone is centred on the end of the defender's route, or on the defender's own
                // marker when there is no route.
                rt.AnchoredPosition = route.Count > 0 ? route[^1] * PreviewScale : Vector2.zero;
                // The zone is created after the route dots, so without this it would come last
                // among the marker's children.
                zone.SetAsFirstSibling();
            }
            else if (instructions.CoverageType == "man")
            {
                colour = ManColor;
            }
            PaintMarker(marker, colour);
        }
        HideMarkers(card, i);
    }

    private static void SetCardTexts(Entity card, string type, string stats, int freshness)
    {
        SetText(card.FindChild("Type"), type, Color.white);
        SetText(card.FindChild("Stats"), stats, Color.white);
        var c = FreshnessColor(freshness);
        Paint(card.FindChild("NeonSquareGlow"), c);
        Paint(card.FindChild("NeonSquareWhite"), c);
    }

    private static Entity? PlaceMarker(Entity card, int i, float losY, Vector2 start)
    {
        var diagram = card.FindChild(PlaySelectPanel.Diagram);
        if (diagram is null)
            return null;
        if (diagram.FindChild(PlaySelectPanel.Los) is { } los)
        {
            var lrt = RectTransform.Of(los);
            // Only the height changes; the line keeps its x from the template.
            lrt.AnchoredPosition = new Vector2(lrt.AnchoredPosition.x, losY);
        }
        var marker = diagram.FindChild(PlaySelectPanel.MarkerPrefix + (i + 1));
        if (marker is null)
            return null;
        marker.SetActive(true);
        // Start positions count from the line of scrimmage, so a start y of -1 lands one
        // PreviewScale below losY.
        RectTransform.Of(marker).AnchoredPosition = new Vector2(PreviewScale * start.x, losY + PreviewScale * start.y);
        return marker;
    }

    /// <summary>
    /// Markers are numbered from 1, so a play with 9 players hides 10 and up; otherwise those would
    /// linger from a larger play.
    /// </summary>
    private static void HideMarkers(Entity card, int used)
    {
        for (int m = used + 1; m <= PlaySelectPanel.Markers; m++)
            card.FindChild(PlaySelectPanel.Diagram)?.FindChild(PlaySelectPanel.MarkerPrefix + m)?.SetActive(false);
    }

    private Entity RouteDot(Entity marker, Vector2 p)
    {
        var dot = Engine.Templates.Instantiate(PlaySelectPanel.RouteDotTemplate, marker);
        // The dot is a child of the marker, so the route point is an offset from the player's
        // start and not from the line.
        RectTransform.Of(dot).AnchoredPosition = p * PreviewScale;
        return dot;
    }

    private static void PaintMarker(Entity marker, Color c)
    {
        Paint(marker.FindChild("Circle (1)"), c);
        // The second circle is the same colour moved 35% towards white: ManColor (1, 0.5, 0)
        // becomes (1, 0.675, 0.35).
        Paint(marker.FindChild("Circle (2)"), Color.Lerp(c, Color.white, 0.35f));
    }

    /// <summary>Hides the panel.</summary>
    public void DisablePlaySelect() => playSelect.SetActive(false);

    /// <summary>
    /// The three handlers pass the card's slot, not a play number: with currentPSIndex at 2, the
    /// second card picks play 3.
    /// </summary>
    public void SelectPlay1() => SelectPlay(0);

    public void SelectPlay2() => SelectPlay(1);

    public void SelectPlay3() => SelectPlay(2);

    // A press on a card that the panel no longer shows does nothing, so a double click picks once.
    private void SelectPlay(int k)
    {
        if (!playSelect.ActiveSelf)
            return;
        int index = currentPSIndex + k;
        if (UserOnOffense)
        {
            var plays = Playable(oTeam);
            if (index >= plays.Count)
                return;
            chosenOPlay = plays[index];
        }
        else if (!dTeam.isComputer)
        {
            var plays = Playable(dTeam, true);
            if (index >= plays.Count)
                return;
            chosenDPlay = plays[index];
        }
        MatchSound.Play(Scene, "PlayButton");
        // The panel closes before SetUpPlays runs, because that call may open it again and a later
        // hide would undo this.
        DisablePlaySelect();
        SetUpPlays();
    }

    public void LeftArrow()
    {
        if (currentPSIndex <= 0)
            return;
        MatchSound.Play(Scene, "PlayButton");
        currentPSIndex--;
        EnablePlaySelect();
    }

    public void RightArrow()
    {
        // The count comes from the list the panel shows, so the limit matches the arrow's
        // visibility; with three plays or fewer there is nothing to scroll.
        int count = UserOnOffense ? Playable(oTeam).Count : Playable(dTeam, true).Count;
        if (currentPSIndex >= count - 3)
            return;
        MatchSound.Play(Scene, "PlayButton");
        currentPSIndex++;
        EnablePlaySelect();
    }
}
