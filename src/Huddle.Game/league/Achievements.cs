/*
 * Builds the dictionary of feats a league can complete, with the reward tiers of 1000, 2000, 5000
 * and 10000 xp set in the constructor. League.CompleteAchievement finds an entry by its key and
 * calls Complete on it, which does the counting and pays the xp. The conditions are not tested
 * here: a description is only text, so changing a number in it changes no rule.
 */
namespace Huddle.Game.Leagues;

/// <summary>The league's fixed table of achievements, keyed by name.</summary>
public class Achievements
{
    /// <summary>
    /// Keys match exactly, case and punctuation included, and an unknown name is ignored without an
    /// error, so a renamed key silently stops paying until its callers use the new name.
    /// </summary>
    public Dictionary<string, Achievement> achievements;

    public Achievements()
    {
        achievements = new Dictionary<string, Achievement>();

        // With repeatable false only the first completion counts: a second touchdown pass leaves
        // timesCompleted at 1 and adds no xp.
        Add("TD Pass", "throw a touchdown pass", false, 1000);
        Add("TD Run", "rush for a touchdown", false, 1000);
        Add("Passing POTW", "have the passing player of the week", false, 1000);
        Add("Splash POTW", "have the splash player of the week", false, 1000);
        Add("Defensive POTW", "have the defensive player of the week", false, 1000);
        Add("TD Pass...?", "throw a pick 6", false, 1000);
        Add("Playwright", "design a play of your own", false, 1000);
        Add("Big Pass", "complete a pass of 40 yards", false, 1000);
        Add("Playoff Win", "win a playoff game", false, 1000);
        Add("Ultimate", "win a game on the last play", false, 1000);
        Add("Cut Player", "cut a player", false, 1000);
        Add("Sign Free Agent", "sign a free agent", false, 1000);
        Add("Draw Play", "draw a play on the board", false, 1000);
        Add("Import Play", "import a play from the play bank", false, 1000);
        Add("3 Seasons", "play three seasons", false, 1000);
        Add("Winner Winner", "win a game", false, 1000);

        Add("Shutout", "win without giving up a point", false, 2000);
        Add("30 Burger", "score 30 points in a game", false, 2000);
        Add("Undefeated", "finish the regular season undefeated", true, 2000);
        // With repeatable true every completion pays: two of these give timesCompleted 2 and 4000
        // xp.
        Add("Pick Six", "return an interception for a touchdown", true, 2000);
        Add("Big Pass 2", "complete a pass of 60 yards", false, 2000);
        Add("Championship Team", "reach the final", false, 2000);
        Add("Beat Them All", "beat every team of the league", false, 2000);
        Add("Streak Ender", "end an opponent's winning streak", true, 2000);
        Add("Best Offense", "score the most points in a season", true, 2000);
        Add("Best Defense", "allow the fewest points in a season", true, 2000);
        Add("Leading Passer", "have the season's leading passer", true, 2000);
        Add("Leading Rusher", "have the season's leading rusher", true, 2000);
        Add("Trucker", "truck a tackler", true, 2000);
        Add("Winner Winner 2", "win 10 games", false, 2000);

        Add("Tank It", "lose every game of a regular season", true, 5000);
        Add("Legendary Player", "have a player rated 95 or more", false, 5000);
        Add("Epic Team", "have a team rated 80 or more", false, 5000);
        // Each step of a series is an entry of its own, and completing one leaves the others
        // untouched; of the three Big Pass steps only this one is repeatable.
        Add("Big Pass 3", "complete a pass of 80 yards", true, 5000);
        Add("Champion", "win the championship", false, 5000);
        Add("Dynasty", "win three championships", false, 5000);
        Add("Choke", "lose the final after a perfect regular season", true, 5000);
        Add("Torch 'Em", "pass for 300 yards in a game", true, 5000);
        Add("Run 'Em Down", "rush for 200 yards in a game", true, 5000);
        Add("Veteran", "play ten seasons", false, 5000);
        Add("Winner Winner 3", "win 50 games", false, 5000);

        Add("Perfect Season", "win the championship 11-0", true, 10000);
        Add("Legendary Team", "have a team rated 90 or more", false, 10000);
        Add("The Long Haul", "play twenty seasons", false, 10000);
        Add("no u", "have your opponent score on you with your own play", false, 10000);
        Add("Massacre", "win a game by 50 points", true, 10000);
        Add("Dominant", "win five championships", false, 10000);
        Add("Old Man", "win a game with a quarterback aged 39", false, 10000);
        // The four Winner Winner steps pay once each, 1000 + 2000 + 5000 + 10000, so 18000 xp in
        // all.
        Add("Winner Winner 4", "win 100 games", false, 10000);
    }

    /// <summary>
    /// Dictionary.Add throws on a key already present, so a duplicate name fails when the league is
    /// founded instead of replacing the earlier entry.
    /// </summary>
    private void Add(string key, string description, bool repeatable, int reward) =>
        achievements.Add(key, new Achievement(description, repeatable, reward));
}
