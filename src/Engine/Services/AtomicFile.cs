/*
 * Writes the new content to a uniquely named temporary file, then renames it over the target, so a
 * failure before the rename leaves the old file as it was.
 */
using System.Text;

namespace CatBoutique.Engine.Services;

/// <summary>Replaces a file so that readers see either the old or the new content in full, never a part.</summary>
public static class AtomicFile
{
    public static void WriteAllText(string path, string text, Action<string>? beforeReplace = null) =>
        WriteAllBytes(path, Encoding.UTF8.GetBytes(text), beforeReplace);

    public static void WriteAllBytes(string path, byte[] bytes, Action<string>? beforeReplace = null)
    {
        var directory = Path.GetDirectoryName(Path.GetFullPath(path))!;
        Directory.CreateDirectory(directory);
        // Same directory as the target, so the move stays a rename within one volume.
        var temp = Path.Combine(directory, $".{Path.GetFileName(path)}.{Guid.NewGuid():N}.tmp");
        try
        {
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            beforeReplace?.Invoke(temp);
            File.Move(temp, path, overwrite: true);
        }
        finally
        {
            // A successful move has already taken the temporary name away; this cleans up after a
            // failure.
            if (File.Exists(temp)) File.Delete(temp);
        }
    }
}
