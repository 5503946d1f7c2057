using CatBoutique.Engine.Text;

namespace CatBoutique.Engine.Tests.Text;

/// <summary>The bundled font chain and the repository's asset folder, found from the test's working directory.</summary>
internal static class TestFonts
{
    private static readonly Lazy<FontChain> s_chain = new(() => FontChain.LoadBundled(Path.Combine(AssetsRoot, "Fonts")));

    public static FontChain Chain => s_chain.Value;

    public static string AssetsRoot
    {
        get
        {
            var dir = new DirectoryInfo(AppContext.BaseDirectory);
            while (dir != null && !File.Exists(Path.Combine(dir.FullName, "CatBoutique.slnx"))) dir = dir.Parent;
            return Path.Combine(dir?.FullName ?? throw new DirectoryNotFoundException("repository root"), "assets");
        }
    }
}
