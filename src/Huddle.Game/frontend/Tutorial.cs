namespace Huddle.Game.Frontend;

/// <summary>One tutorial: its pages, first in, first out. A shown page leaves the queue for the rest of the run.</summary>
public sealed class Tutorial
{
    public Tutorial(params TutorialPage[] pages)
    {
        Pages = new Queue<TutorialPage>(pages);
    }

    public Queue<TutorialPage> Pages { get; }
}
