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
        using (ExecutionContext.SuppressFlow()) other.Start();
        other.Join();

        Assert.Equal(new[] { "inner line", "after inner" }, outer.Messages);
    }
}

[Collection(LogFileCollection.Name)]
public class LogFileTests
{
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

            var previous = File.ReadAllText(dir.File(Log.PreviousFileName), System.Text.Encoding.UTF8);
            var current = File.ReadAllText(dir.File(Log.FileName), System.Text.Encoding.UTF8);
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
