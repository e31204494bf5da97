namespace Pathway.Server;

public static class Program
{
    public static int Main(string[] args)
    {
        Console.WriteLine("Pathway server");
        return 0;
    }
}
