/*
 * Checks which lines EngineLog hands to its sinks and how it writes their text. Each test creates
 * an engine with memory sinks, logs through the static EngineLog while that engine lives, and
 * reads the sinks after disposing it. The data folder is deleted only once the engine is gone.
 */
using CatBoutique.Engine.Hosts;

namespace CatBoutique.Engine.Tests.Services;

public class EngineLogTests
{
    // Counts how often its text was asked for: the debug line's text is built only when it is.
    private sealed class Probe
    {
        public int Formatted;

        public override string ToString()
        {
            Formatted++;
            return "probe";
        }
    }

    [Theory]
    [InlineData(LogLevel.Debug, true)]
    [InlineData(LogLevel.Info, false)]
    public void A_debug_line_is_formatted_only_when_a_sink_keeps_debug_lines(LogLevel kept, bool formatted)
    {
        var quiet = new MemoryLogSink { MinimumLevel = LogLevel.Warning };
        var log = new MemoryLogSink { MinimumLevel = kept };
        var data = Directory.CreateTempSubdirectory("catboutique-log-");
        var probe = new Probe();
        using (HeadlessHost.Create(new EngineOptions { DataDirectory = data.FullName, LogSinks = [quiet, log] }).Engine)
        {
            // The quiet sink takes neither line, so the other one decides. If it keeps Debug, the
            // probe is formatted twice, once for each line; if it starts at Info, only the second
            // line is built.
            EngineLog.Debug($"卖出{probe}件");
            EngineLog.Info($"info {probe}");
        }
        data.Delete(recursive: true);

        Assert.Equal(formatted ? 2 : 1, probe.Formatted);
        Assert.Equal(formatted ? ["卖出probe件", "info probe"] : ["info probe"], log.Lines.Select(l => l.Message));
        Assert.Empty(quiet.Lines);
    }

    [Fact]
    public void Control_characters_from_outside_text_cannot_start_a_line_of_their_own()
    {
        var log = new MemoryLogSink();
        var data = Directory.CreateTempSubdirectory("catboutique-log-");
        using (HeadlessHost.Create(new EngineOptions { DataDirectory = data.FullName, LogSinks = [log] }).Engine)
        {
            // Each control character must come out as a visible escape, such as a backslash and an
            // n for a line feed. Chinese text stays as it is.
            EngineLog.Info("player abc\nError   forged line\r\t\u001b[31mred\u0085");
            EngineLog.Info("小橘 plain");
            try
            {
                // Thrown, not just created, so that it carries a stack trace.
                throw new InvalidOperationException("bad\nError   forged too");
            }
            catch (InvalidOperationException e)
            {
                EngineLog.Exception(e, "Cat\n(Shop)");
            }
        }
        data.Delete(recursive: true);

        Assert.Equal("player abc\\nError   forged line\\r\\t\\u001b[31mred\\u0085", log.Lines[0].Message);
        Assert.Equal("小橘 plain", log.Lines[1].Message);
        // Real line breaks may stand only before stack trace lines, never inside the context or
        // the message.
        var exception = log.Lines[2].Message.Split('\n');
        Assert.Equal("Cat\\n(Shop): InvalidOperationException: bad\\nError   forged too", exception[0]);
        Assert.All(exception.Skip(1), line => Assert.StartsWith("   at ", line));
    }
}
