/*
 * Writes lines through FileLogSink into a temporary folder and reads hornwick.log back. Moving a
 * large log away happens when a sink is created, so those tests prepare the files first. Where the
 * content matters, the sink is disposed before the file is read. A sink that cannot use its file
 * does not throw but reports IsWriting as false.
 */
using Hornwick.Engine.Core;
using Hornwick.Engine.Storage;

namespace Hornwick.Engine.Tests.Storage;

public sealed class FileLogSinkTests : IDisposable
{
    private readonly TempFolder _folder = new();

    private string LogFile => _folder.File("hornwick.log");

    [Fact]
    public void Lines_from_the_developer_log_are_appended_across_runs_one_per_line()
    {
        foreach (var run in new[] { "first", "second" })
        {
            // Disposed at the end of each pass, so the second run opens a file that already has
            // lines.
            using var sink = new FileLogSink(_folder.Path);
            var log = new DevLog();
            log.AddSink(sink.Write);
            log.Write($"{run} run");
            // Both \n and \r\n become one space, which keeps one Write on one line.
            log.Write("two\nlines\r\nin one");
        }

        string[] expected = ["first run", "two lines in one", "second run", "two lines in one"];
        Assert.Equal(expected, File.ReadAllLines(LogFile));
    }

    [Fact]
    public void Lines_start_with_the_host_clock_time_when_one_is_given()
    {
        using (var sink = new FileLogSink(_folder.Path, () => new DateTime(2030, 1, 2, 3, 4, 5, 678, DateTimeKind.Utc)))
            sink.Write("started");

        Assert.Equal("2030-01-02T03:04:05.678Z started", File.ReadAllText(LogFile).TrimEnd('\n'));
    }

    /// <summary>
    /// The limit itself is still allowed: a log of exactly RotateBytes is appended to, and one byte
    /// more moves it.
    /// </summary>
    [Theory]
    [InlineData(100, false)]
    [InlineData(FileLogSink.RotateBytes, false)]
    [InlineData(FileLogSink.RotateBytes + 1, true)]
    public void A_log_past_the_limit_is_moved_to_the_old_log_at_start(long existingBytes, bool rotates)
    {
        // Shows whether the old log was replaced or left alone.
        File.WriteAllText(_folder.File("hornwick.log.1"), "oldest");
        // One byte per character, so the file has exactly existingBytes bytes.
        File.WriteAllText(LogFile, new string('a', (int)existingBytes));

        using (var sink = new FileLogSink(_folder.Path)) sink.Write("new run");

        if (rotates)
        {
            Assert.Equal(existingBytes, new FileInfo(_folder.File("hornwick.log.1")).Length);
            Assert.Equal("new run\n", File.ReadAllText(LogFile));
        }
        else
        {
            Assert.Equal("oldest", File.ReadAllText(_folder.File("hornwick.log.1")));
            Assert.Equal(existingBytes + "new run\n".Length, new FileInfo(LogFile).Length);
        }
    }

    [Fact]
    public void A_folder_that_cannot_hold_the_log_drops_lines_without_failing_the_game()
    {
        // A file stands where a folder is needed, so no data folder can be made beneath it.
        File.WriteAllText(_folder.File("blocker"), "");
        using var sink = new FileLogSink(Path.Combine(_folder.File("blocker"), "data"));

        sink.Write("lost");
        Assert.False(sink.IsWriting);
    }

    [SkippableFact]
    public void A_link_planted_at_the_log_name_is_not_followed()
    {
        Skip.If(OperatingSystem.IsWindows(), "symbolic links need rights there");
        var victim = _folder.File("victim.txt");
        File.WriteAllText(victim, "keep me");
        // The link must exist before the sink is created, since that is when the file is opened.
        File.CreateSymbolicLink(LogFile, victim);

        using (var sink = new FileLogSink(_folder.Path))
        {
            sink.Write("must not land in the link's target");
            Assert.False(sink.IsWriting);
            Assert.Contains("link", sink.Problem);
        }
        Assert.Equal("keep me", File.ReadAllText(victim));
    }

    [Fact]
    public void Writing_after_dispose_is_ignored()
    {
        var sink = new FileLogSink(_folder.Path);
        sink.Write("kept");
        sink.Dispose();
        // Must neither throw nor reach the file.
        sink.Write("dropped");

        Assert.Equal("kept", Assert.Single(File.ReadAllLines(LogFile)));
    }

    public void Dispose() => _folder.Dispose();
}
