namespace CatBoutique.Game.Framework.Save;

/// <summary>One save request: a finished JSON snapshot and the file it belongs in.</summary>
public sealed class UserDataBase
{
    /// <summary>File name relative to the data directory, e.g. "taskdata".</summary>
    public string FileName = "";

    /// <summary>The plain JSON text; enciphering happens on the writer thread.</summary>
    public string Data = "";

    /// <summary>
    /// The snapshot as UTF-8 bytes (the first <see cref="Utf8Length"/> of them) instead of <see cref="Data"/>: a
    /// request of <see cref="UserDataManager.SaveRecord"/>, whose buffer the writer hands back for the next one.
    /// </summary>
    internal byte[]? Utf8;

    internal int Utf8Length;

    public UserDataBase()
    {
    }

    public UserDataBase(string fileName, string data)
    {
        FileName = fileName;
        Data = data;
    }
}
