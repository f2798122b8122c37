namespace Huddle.PlayBankGen;

internal static class Program
{
    private static int Main() => 0;
}
