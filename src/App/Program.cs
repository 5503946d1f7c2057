namespace CatBoutique.App;

/// <summary>Entry point of the game executable; the engine runtime replaces this with the real host wiring.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        Console.WriteLine("喵星时装屋");
        return 0;
    }
}
