/*
 * Prints the program's name and returns 0, ignoring its arguments.
 */
namespace Pathway.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        Console.WriteLine("Pathway");
        return 0;
    }
}
