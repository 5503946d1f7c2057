/*
 * Turns clips and controllers into indented UTF-8 JSON in memory, leaving the caller to save the
 * bytes. Each Write overload hands a body to Json, which owns the writer, the root object and the
 * final bytes, while Objects turns a list into an array of objects. The order of calls in a body
 * is the order of fields in the output.
 */
using System.Text.Encodings.Web;
using System.Text.Json;

namespace CatBoutique.AssetForge.Animation;

/// <summary>Writes clips and controllers as the JSON files under assets/Animations.</summary>
public static class AnimationWriter
{
    static readonly JsonWriterOptions Options = new() { Indented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    public static byte[] Write(Clip clip) => Json(w =>
    {
        w.WriteString("name", clip.Name);
        w.WriteBoolean("loop", clip.Loop);
        w.WriteNumber("frameRate", clip.FrameRate);
        Objects(w, "frames", clip.Frames, f =>
        {
            w.WriteString("atlas", f.Atlas);
            w.WriteString("sprite", f.Sprite);
        });
        Objects(w, "events", clip.Events, e =>
        {
            w.WriteNumber("time", e.Time);
            w.WriteString("method", e.Method);
            w.WriteString("arg", e.Arg);
        });
        Objects(w, "curves", clip.Curves, c =>
        {
            w.WriteString("path", c.Path);
            w.WriteString("property", c.Property);
            w.WriteStartArray("keys");
            foreach (var (t, v) in c.Keys)
            {
                // A key is a bare [time, value] pair, so position alone tells the two numbers
                // apart.
                w.WriteStartArray();
                w.WriteNumberValue(t);
                w.WriteNumberValue(v);
                w.WriteEndArray();
            }
            w.WriteEndArray();
        });
    });

    public static byte[] Write(Controller controller) => Json(w =>
    {
        // Unlike a clip, a controller's Name is not written.
        w.WriteString("default", controller.Default);
        Objects(w, "states", controller.States, s =>
        {
            w.WriteString("name", s.State);
            w.WriteString("clip", s.Clip);
        });
    });

    /// <summary>An array of objects, one per item, whose fields <paramref name="fields"/> writes.</summary>
    static void Objects<T>(Utf8JsonWriter w, string name, IEnumerable<T> items, Action<T> fields)
    {
        w.WriteStartArray(name);
        foreach (var item in items)
        {
            w.WriteStartObject();
            fields(item);
            w.WriteEndObject();
        }
        w.WriteEndArray();
    }

    static byte[] Json(Action<Utf8JsonWriter> body)
    {
        using var ms = new MemoryStream();
        // The inner block must close first: disposing the writer flushes its buffer into the
        // stream, so the newline lands after the closing brace.
        using (var w = new Utf8JsonWriter(ms, Options))
        {
            w.WriteStartObject();
            body(w);
            w.WriteEndObject();
        }
        ms.WriteByte((byte)'\n');
        return ms.ToArray();
    }
}
