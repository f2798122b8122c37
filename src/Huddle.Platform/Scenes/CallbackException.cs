namespace Huddle.Platform.Scenes;

/// <summary>A callback threw while the engine was set to pass errors on (tests do this).</summary>
public sealed class CallbackException(string where, Exception inner) : Exception(where + ": " + inner.Message, inner)
{
}
