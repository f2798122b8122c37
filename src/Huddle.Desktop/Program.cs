namespace Huddle.Desktop;

public static class Program
{
    public static int Main()
    {
        DesktopApp.Run(new DesktopOptions());
        return 0;
    }
}
