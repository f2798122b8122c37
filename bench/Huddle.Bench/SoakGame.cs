namespace Huddle.Bench;

/// <summary>What the match soak keeps of one finished fixture, both teams summed except the points.</summary>
internal sealed record SoakGame(
    int HomePoints,
    int AwayPoints,
    bool Overtime,
    int Plays,
    int RunPlays,
    int PassPlays,
    int Attempts,
    int Completions,
    int PassYards,
    int Rushes,
    int RushYards,
    int Sacks,
    int Interceptions);
