namespace Huddle.Desktop;

/// <summary>The start screen asked for is not registered.</summary>
public sealed class UnknownScreenException(string name) : ArgumentException("No screen named \"" + name + "\" is registered")
{
    public string ScreenName { get; } = name;
}
