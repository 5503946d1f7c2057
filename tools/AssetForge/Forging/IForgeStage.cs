namespace CatBoutique.AssetForge.Forging;

/// <summary>One family of art or sound: reads what the game names and draws it into the shared context.</summary>
public interface IForgeStage
{
    void Run(ForgeContext ctx);
}
