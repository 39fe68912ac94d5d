/*
 * Checks what Log hands to in-memory captures and what it writes to its file. The capture tests
 * open a scope with Log.Capture, log, and read the entries back while the scope is open. The file
 * tests point Log at a temporary directory with Configure and close it with Configure(null), and a
 * further Configure on that directory turns the earlier file into the previous one. Directory and
 * size limit are static state, so each file test puts back what it changed in a finally block.
 */
using Marblefall.Engine.Core;
using Marblefall.Engine.Diagnostics;

namespace Marblefall.Engine.Tests.Diagnostics;

public class LogTests
{
    [Fact]
    public void Capture_keeps_chinese_lines_exactly_with_their_levels()
    {
        using var capture = Log.Capture();
        Log.Info("埋点:打点人数:new01_");
        Log.Warn("当前字体为空");
        Log.Error("key:boom");

        Assert.Equal(new[]
        {
            new LogEntry(LogLevel.Info, "埋点:打点人数:new01_"),
            new LogEntry(LogLevel.Warn, "当前字体为空"),
            new LogEntry(LogLevel.Error, "key:boom"),
        }, capture.Entries);
    }

    [Fact]
    public void Captures_nest_and_see_only_their_own_flow()
    {
        using var outer = Log.Capture();
        using (var inner = Log.Capture())
        {
            Log.Info("inner line");
            Assert.Equal(1, inner.Count("inner line"));
        }
        Log.Info("after inner");
        // A thread that does not carry this test's context stands for a test running beside it.
        var other = new Thread(() => Log.Info("from another test"));
        // A new thread normally inherits the execution context, and with it this test's captures.
        // Flow is suppressed only around Start, where the context is taken.
        using (ExecutionContext.SuppressFlow()) other.Start();
        // Waiting makes sure the other thread has logged before the assertion; otherwise its line
        // could be missing merely because it came late.
        other.Join();

        // The outer capture also holds "inner line": an inner capture adds a listener and does not
        // take lines away from the outer one.
        Assert.Equal(new[] { "inner line", "after inner" }, outer.Messages);
    }

    // Text from outside (host messages, file names) cannot break a line and fake the lines after it.
    [Theory]
    [InlineData("a\nb", "a\\nb")]
    [InlineData("x'\r\n2030-01-01 00:00:00.000 ERROR faked", "x'\\r\\n2030-01-01 00:00:00.000 ERROR faked")]
    [InlineData("tab\there", "tab\\there")]
    [InlineData("\u0000\u001b[31mred\u007f", "\\u0000\\u001B[31mred\\u007F")]
    [InlineData("next\u0085line\u2028sep", "next\\u0085line\\u2028sep")]
    [InlineData("当前字体为空 ok", "当前字体为空 ok")]
    public void Control_characters_are_logged_as_escapes(string message, string logged)
    {
        using var capture = Log.Capture();
        Log.Warn(message);
        Assert.Equal([logged], capture.Messages);
    }

    [Fact]
    public void A_very_long_message_is_cut_with_a_note_of_its_length()
    {
        using var capture = Log.Capture();
        // The emoji takes two UTF-16 units, so the length is 2 + 100000 = 100002, the number
        // expected in the note.
        Log.Info("😀" + new string('y', 100_000));

        var line = Assert.Single(capture.Messages);
        Assert.InRange(line.Length, 4000, 4100);
        Assert.StartsWith("😀yyy", line, StringComparison.Ordinal);
        Assert.EndsWith("[cut: 100002 characters in all]", line, StringComparison.Ordinal);
    }
}

/// <summary>
/// Tests in one xUnit collection do not run in parallel with each other, which matters because the
/// log's file and limit are shared by the whole process.
/// </summary>
[Collection(LogFileCollection.Name)]
public class LogFileTests
{
    [Fact]
    public void The_file_stops_at_its_size_limit_with_a_line_saying_so_and_the_previous_run_is_kept()
    {
        using var dir = new TempDirectory();
        var limit = Log.MaxFileBytes;
        try
        {
            Log.Configure(dir.Path);
            Log.Info("first run");
            Log.Configure(null);
            // The limit is lowered only after the first run is closed, and before the second file
            // is opened.
            Log.MaxFileBytes = 10_000;
            Log.Configure(dir.Path);
            // Each message is over 100 characters, so 1000 of them come to more than 100,000
            // bytes, ten times the limit.
            for (var i = 0; i < 1000; i++) Log.Warn("Host message OnReward for missing object '" + new string('x', 60) + "' dropped.");
            Log.Error("after the limit");

            var lines = File.ReadAllLines(dir.File(Product.LogFileName));
            // The upper bound leaves 200 bytes beyond the limit for the closing notice.
            Assert.InRange(new FileInfo(dir.File(Product.LogFileName)).Length, 9_000, 10_200);
            Assert.Contains("reached its limit of 10000 bytes", lines[^1], StringComparison.Ordinal);
            // Once the limit is reached even an error is dropped, so the notice stays the last
            // line.
            Assert.DoesNotContain(lines, l => l.Contains("after the limit", StringComparison.Ordinal));
            Assert.Contains("first run", File.ReadAllText(dir.File(Product.PreviousLogFileName)), StringComparison.Ordinal);
        }
        finally
        {
            Log.MaxFileBytes = limit;
            Log.Configure(null);
        }
    }

    [Fact]
    public void Lines_reach_the_file_in_utf8_and_the_previous_run_is_kept()
    {
        using var dir = new TempDirectory();
        try
        {
            Log.Configure(dir.Path);
            Log.Info("当前确认3号皮肤");
            Log.Configure(null);
            Log.Configure(dir.Path);
            Log.Warn("second run");

            // Nothing closes the log between the last Warn and these reads, so a line has to be in
            // the file without waiting for Configure(null).
            var previous = File.ReadAllText(dir.File(Product.PreviousLogFileName), System.Text.Encoding.UTF8);
            var current = File.ReadAllText(dir.File(Product.LogFileName), System.Text.Encoding.UTF8);
            // The level is padded to five characters, hence two spaces after INFO, and the line
            // ends in a bare \n.
            Assert.EndsWith(" INFO  当前确认3号皮肤\n", previous, StringComparison.Ordinal);
            Assert.DoesNotContain("当前确认", current, StringComparison.Ordinal);
            Assert.Contains(" WARN  second run", current, StringComparison.Ordinal);
        }
        finally
        {
            Log.Configure(null);
        }
    }
}
