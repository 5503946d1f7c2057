namespace CatBoutique.Game.Framework.Save;

/// <summary>One save request: a finished JSON snapshot and the file it belongs in.</summary>
public sealed class UserDataBase
{
    /// <summary>File name relative to the data directory, e.g. "taskdata".</summary>
    public string FileName = "";

    /// <summary>The plain JSON text; enciphering happens on the writer thread.</summary>
    public string Data = "";

    public UserDataBase()
    {
    }

    public UserDataBase(string fileName, string data)
    {
        FileName = fileName;
        Data = data;
    }
}
