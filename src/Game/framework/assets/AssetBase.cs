namespace CatBoutique.Game.Framework.Assets;

/// <summary>A registered asset: its id, the resource path it loads from, and its loaded object once loaded.</summary>
public abstract class AssetBase
{
    protected readonly int m_AssetID;
    protected readonly string m_FilePath;

    protected AssetBase(int assetID, string filePath)
    {
        m_AssetID = assetID;
        m_FilePath = filePath;
    }

    public int AssetID => m_AssetID;

    public string FilePath => m_FilePath;

    /// <summary>The loaded engine object, or null while not loaded.</summary>
    public virtual object? Go => null;

    /// <summary>Adds one reference, loading the resource on the first.</summary>
    public virtual void Load() { }

    /// <summary>Drops one reference, unloading the resource on the last.</summary>
    public virtual void Dispose() { }

    /// <summary>Hook run when the resource is unloaded.</summary>
    protected virtual void dispose() { }

    /// <summary>Hook run right after the resource was loaded.</summary>
    protected virtual void loadComplete() { }
}
