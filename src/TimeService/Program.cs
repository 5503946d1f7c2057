namespace CatBoutique.TimeService;

/// <summary>Standalone entry of the time service; the save/time work fills in the server.</summary>
public static class Program
{
    public static int Main(string[] args) => 0;
}
