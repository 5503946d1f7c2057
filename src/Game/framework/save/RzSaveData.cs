using System.Globalization;
using CatBoutique.Game.Framework.Util;
using CatBoutique.TimeProtocol;

namespace CatBoutique.Game.Framework.Save;

/// <summary>
/// The enciphered file store in the player's data directory. Writes replace a file atomically and keep the
/// previous snapshot as "&lt;name&gt;.bak"; reads never lose a damaged file: it is moved aside with a time stamp,
/// the backup is tried, and a <see cref="SaveRecoveryNotice"/> tells the launch what to show the player.
/// </summary>
public sealed class RzSaveData : Singleton<RzSaveData>
{
    internal const string BackupSuffix = ".bak";
    internal const string TempSuffix = ".tmp";
    internal const string DamagedSuffix = ".damaged-";

    /// <summary>
    /// The largest save file read. A real one stays far below (a long-played game record is some hundred
    /// kilobytes); anything bigger is damaged, and is refused before it is read into memory.
    /// </summary>
    public const long MaxFileBytes = 8 * 1024 * 1024;

    private byte[] m_bkey = [];
    private uint[] m_keyWords = RzEncrypt.KeyWords([]);
    // Snapshots are enciphered in this one buffer, kept from write to write (the writer thread and the main thread
    // take turns through the lock), so a save copies its record into it once instead of three times.
    private byte[] m_cipherBuffer = [];
    private readonly object m_cipherLock = new();
    private string m_PersistentDataPath = "";
    private readonly List<SaveRecoveryNotice> m_Notices = new();

    /// <summary>Local time used only to stamp the names of damaged files.</summary>
    internal Func<DateTime> StampClock { get; set; } = () => DateTime.Now;

    /// <summary>Problems met while reading at start-up, for the launch to show once the UI is up.</summary>
    public IReadOnlyList<SaveRecoveryNotice> Notices
    {
        get
        {
            lock (m_Notices) return m_Notices.ToArray();
        }
    }

    public string PersistentDataPath => m_PersistentDataPath;

    public void Init(string persistentDataPath, byte[] key)
    {
        // Saves go to the data folder or nowhere: never to whatever folder the game happens to be started from.
        if (!Path.IsPathFullyQualified(persistentDataPath))
            throw new ArgumentException("存档文件夹必须是完整路径：" + persistentDataPath, nameof(persistentDataPath));
        m_bkey = key;
        m_keyWords = RzEncrypt.KeyWords(key);
        m_PersistentDataPath = persistentDataPath.EndsWith('/') ? persistentDataPath : persistentDataPath + "/";
        Directory.CreateDirectory(m_PersistentDataPath);
    }

    /// <summary>Whether there is anything to read for this name: the file itself or its backup.</summary>
    public bool isExists(string name) => IsOpen && (File.Exists(PathOf(name)) || File.Exists(PathOf(name) + BackupSuffix));

    // A store that was never opened holds nothing, and writes nowhere.
    private bool IsOpen => m_PersistentDataPath.Length > 0;

    /// <summary>Enciphers <paramref name="data"/> and replaces the file; the old snapshot becomes the backup.</summary>
    public void WriteData(string name, string data) => WriteData(name, RzEncrypt.utf8.GetBytes(data));

    /// <summary>Writes a snapshot given as UTF-8 text, the same way as <see cref="WriteData(string, string)"/>.</summary>
    public void WriteData(string name, ReadOnlySpan<byte> utf8)
    {
        lock (m_cipherLock)
        {
            var length = RzEncrypt.EncryptInto(utf8, m_keyWords, ref m_cipherBuffer);
            WriteEnciphered(name, m_cipherBuffer.AsSpan(0, length));
        }
    }

    private void WriteEnciphered(string name, ReadOnlySpan<byte> bytes)
    {
        // A file the next start would refuse must not take the place of a good one, nor push it out of the backup.
        if (bytes.Length > MaxFileBytes)
            throw new IOException($"存档 {name} 有 {bytes.Length} 字节，超过上限 {MaxFileBytes} 字节，未写入");
        var path = PathOf(name);
        var temp = path + TempSuffix;
        using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            stream.Write(bytes);
            stream.Flush(flushToDisk: true);
        }
        if (File.Exists(path))
            File.Replace(temp, path, path + BackupSuffix, ignoreMetadataErrors: true);
        else
            File.Move(temp, path, overwrite: true);
    }

    /// <summary>
    /// The plain text of a file, or of its backup when the file does not decipher; the empty text when neither
    /// exists or neither can be read (a notice is kept in that case).
    /// </summary>
    public string ReadData(string name) => ReadRecovering(name, _ => true) ?? "";

    /// <summary>
    /// Reads and parses one record: the file, or its backup when the file does not decipher or
    /// <paramref name="parse"/> fails on it. Null means "start a new record": nothing was saved, or nothing could be
    /// read (then a notice says so and the damaged files stay on disk under their stamped names).
    /// </summary>
    public T? LoadRecord<T>(string name, Func<string, T?> parse) where T : class
    {
        T? record = null;
        ReadRecovering(name, text => (record = TryParse(parse, text)) is not null);
        return record;
    }

    /// <summary>Deciphers one file; null when it is missing, unreadable, or fails the length check.</summary>
    internal string? TryReadFile(string path)
    {
        byte[] bytes;
        try
        {
            var file = new FileInfo(path);
            if (!file.Exists || file.Length > MaxFileBytes) return null;
            bytes = File.ReadAllBytes(path);
        }
        catch (IOException)
        {
            return null;
        }
        catch (UnauthorizedAccessException)
        {
            return null;
        }
        var plain = RzEncrypt.Decrypt(bytes, m_bkey);
        if (plain is null) return null;
        try
        {
            return new System.Text.UTF8Encoding(false, throwOnInvalidBytes: true).GetString(plain);
        }
        catch (System.Text.DecoderFallbackException)
        {
            return null;
        }
    }

    private string PathOf(string name) => IsOpen
        ? m_PersistentDataPath + name
        : throw new InvalidOperationException("存档文件夹尚未打开，不写入 " + name);

    private string? ReadRecovering(string name, Func<string, bool> accept)
    {
        if (!IsOpen) return null;
        var path = PathOf(name);
        var backup = path + BackupSuffix;
        bool hadFile = File.Exists(path), hadBackup = File.Exists(backup);
        if (!hadFile && !hadBackup) return null;

        if (hadFile && TryReadFile(path) is { } text && accept(text)) return text;

        var movedAside = new List<string>();
        if (hadFile) movedAside.Add(MoveAside(path));
        if (hadBackup && TryReadFile(backup) is { } saved && accept(saved))
        {
            AddNotice(new SaveRecoveryNotice(name, movedAside, RestoredFromBackup: true));
            return saved;
        }
        if (hadBackup) movedAside.Add(MoveAside(backup));
        AddNotice(new SaveRecoveryNotice(name, movedAside, RestoredFromBackup: false));
        return null;
    }

    private string MoveAside(string path)
    {
        var stamped = path + DamagedSuffix + StampClock().ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var target = stamped;
        for (int i = 1; File.Exists(target); i++) target = stamped + "-" + i;
        File.Move(path, target);
        return target;
    }

    private void AddNotice(SaveRecoveryNotice notice)
    {
        lock (m_Notices) m_Notices.Add(notice);
    }

    private static T? TryParse<T>(Func<string, T?> parse, string text) where T : class
    {
        try
        {
            return parse(text);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            return null;
        }
    }
}
