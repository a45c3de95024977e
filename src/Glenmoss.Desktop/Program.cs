namespace Glenmoss.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        Console.WriteLine("Glenmoss");
        return 0;
    }
}
