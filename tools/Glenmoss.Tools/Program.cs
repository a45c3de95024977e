namespace Glenmoss.Tools;

public static class Program
{
    public static int Main(string[] args)
    {
        Console.Error.WriteLine("usage: glenmoss-tools <command>");
        return 2;
    }
}
