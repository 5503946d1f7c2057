namespace CatBoutique.AssetForge;

/// <summary>Entry of the asset generator; the art work fills in the drawing.</summary>
public static class Program
{
    public static int Main(string[] args) => 0;
}
