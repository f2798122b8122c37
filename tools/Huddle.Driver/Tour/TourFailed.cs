namespace Huddle.Driver.Tour;

/// <summary>The play-through could not go on: what it waited for never showed, or the game quit.</summary>
internal sealed class TourFailed(string message) : Exception(message);
