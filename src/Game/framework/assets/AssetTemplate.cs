using CatBoutique.Engine;

namespace CatBoutique.Game.Framework.Assets;

/// <summary>
/// A reference-counted asset of engine type <typeparamref name="T"/>: the first <see cref="Load"/> reads the
/// resource, every call adds a reference, and the last <see cref="Dispose"/> forgets it, so the next load reads
/// the file again.
/// </summary>
public abstract class AssetTemplate<T> : AssetBase where T : class
{
    protected T? m_Asset;
    protected int m_ReferenceCount;

    protected AssetTemplate(int assetID, string filePath) : base(assetID, filePath)
    {
    }

    public override object? Go => m_Asset;

    /// <summary>The loaded resource, typed, or null while not loaded.</summary>
    public T? Asset => m_Asset;

    /// <summary>References taken and not yet dropped.</summary>
    public int ReferenceCount => m_ReferenceCount;

    public override void Load()
    {
        m_ReferenceCount++;
        if (m_Asset is not null) return;
        m_Asset = EngineContext.Current.Resources.Load<T>(m_FilePath);
        loadComplete();
    }

    public override void Dispose()
    {
        m_ReferenceCount--;
        if (m_ReferenceCount > 0) return;
        m_ReferenceCount = 0;
        if (m_Asset is null) return;
        dispose();
        m_Asset = null;
        // The engine caches what it read; forget it too, so a later load really reads the resource again.
        EngineContext.Current.Resources.Unload(m_FilePath, typeof(T));
    }
}
