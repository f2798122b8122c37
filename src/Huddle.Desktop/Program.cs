namespace Huddle.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        Console.WriteLine("Huddle");
        return 0;
    }
}
