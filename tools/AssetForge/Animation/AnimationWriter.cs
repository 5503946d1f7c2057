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
        w.WriteStartArray("frames");
        foreach (var (atlas, sprite) in clip.Frames)
        {
            w.WriteStartObject();
            w.WriteString("atlas", atlas);
            w.WriteString("sprite", sprite);
            w.WriteEndObject();
        }
        w.WriteEndArray();
        w.WriteStartArray("events");
        foreach (var (time, method, arg) in clip.Events)
        {
            w.WriteStartObject();
            w.WriteNumber("time", time);
            w.WriteString("method", method);
            w.WriteString("arg", arg);
            w.WriteEndObject();
        }
        w.WriteEndArray();
        w.WriteStartArray("curves");
        foreach (var (path, property, keys) in clip.Curves)
        {
            w.WriteStartObject();
            w.WriteString("path", path);
            w.WriteString("property", property);
            w.WriteStartArray("keys");
            foreach (var (t, v) in keys)
            {
                w.WriteStartArray();
                w.WriteNumberValue(t);
                w.WriteNumberValue(v);
                w.WriteEndArray();
            }
            w.WriteEndArray();
            w.WriteEndObject();
        }
        w.WriteEndArray();
    });

    public static byte[] Write(Controller controller) => Json(w =>
    {
        w.WriteString("default", controller.Default);
        w.WriteStartArray("states");
        foreach (var (state, clip) in controller.States)
        {
            w.WriteStartObject();
            w.WriteString("name", state);
            w.WriteString("clip", clip);
            w.WriteEndObject();
        }
        w.WriteEndArray();
    });

    static byte[] Json(Action<Utf8JsonWriter> body)
    {
        using var ms = new MemoryStream();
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
