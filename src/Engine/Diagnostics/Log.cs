using System.Globalization;
using System.Text;

namespace Marblefall.Engine;

/// <summary>
/// The engine log: every line goes to the console and, once <see cref="Configure"/> has named a data
/// directory, to its log file. Messages are written exactly as given (UTF-8). Safe to call from any thread.
/// </summary>
public static class Log
{
    /// <summary>The log file's name inside the data directory; the previous run's file is kept beside it.</summary>
    public const string FileName = "marblefall.log";
    public const string PreviousFileName = "marblefall.previous.log";

    private static readonly object Gate = new();
    private static readonly AsyncLocal<LogCapture?> CurrentCapture = new();
    private static readonly UTF8Encoding Utf8NoBom = new(encoderShouldEmitUTF8Identifier: false);
    private static StreamWriter? file;
    private static string? fileDirectory;

    /// <summary>Lines below this level are dropped everywhere, captures included.</summary>
    public static LogLevel MinimumLevel { get; set; } = LogLevel.Debug;

    /// <summary>Whether lines go to the console; the file and captures get them either way.</summary>
    public static bool WriteToConsole { get; set; } = true;

    /// <summary>The open log file, or null while logging to the console only.</summary>
    public static string? FilePath
    {
        get { lock (Gate) return fileDirectory == null ? null : Path.Combine(fileDirectory, FileName); }
    }

    public static void Debug(string message) => Write(LogLevel.Debug, message);
    public static void Info(string message) => Write(LogLevel.Info, message);
    public static void Warn(string message) => Write(LogLevel.Warn, message);
    public static void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>
    /// Sends the log to a file in <paramref name="dataDirectory"/> (null: console only). The previous file is
    /// kept as <see cref="PreviousFileName"/>. Naming the directory already in use changes nothing; a directory
    /// that cannot be written leaves the log on the console, with a line saying so.
    /// </summary>
    public static void Configure(string? dataDirectory)
    {
        string? failure = null;
        lock (Gate)
        {
            var full = dataDirectory == null ? null : Path.GetFullPath(dataDirectory);
            if (full == fileDirectory) return;
            CloseFile();
            if (full == null) return;
            try
            {
                Directory.CreateDirectory(full);
                var path = Path.Combine(full, FileName);
                if (File.Exists(path)) File.Move(path, Path.Combine(full, PreviousFileName), overwrite: true);
                var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read);
                file = new StreamWriter(stream, Utf8NoBom) { AutoFlush = true };
                fileDirectory = full;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                failure = $"Log file in '{full}' cannot be opened ({e.Message}); logging to the console only.";
            }
        }
        if (failure != null) Warn(failure);
    }

    /// <summary>Starts collecting the lines logged on this flow of execution; dispose the result to stop.</summary>
    public static LogCapture Capture()
    {
        var capture = new LogCapture(CurrentCapture.Value);
        CurrentCapture.Value = capture;
        return capture;
    }

    public static void Write(LogLevel level, string message)
    {
        if (level < MinimumLevel) return;
        message ??= "";
        CurrentCapture.Value?.Add(level, message);

        if (WriteToConsole)
        {
            // Console writers are synchronized; the prefix keeps a level readable without a timestamp.
            if (level >= LogLevel.Error) Console.Error.WriteLine(ConsolePrefix(level) + message);
            else if (level == LogLevel.Info) Console.Out.WriteLine(message);
            else Console.Out.WriteLine(ConsolePrefix(level) + message);
        }

        if (file == null) return;
        lock (Gate)
        {
            if (file == null) return;
            try
            {
                file.Write(DateTime.Now.ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture));
                file.Write(FilePrefix(level));
                file.Write(message);
                file.Write('\n');
            }
            catch (IOException)
            {
                // A full or vanished disk must not take the game down with its log.
                CloseFile();
            }
        }
    }

    internal static void EndCapture(LogCapture capture, LogCapture? outer)
    {
        if (CurrentCapture.Value == capture) CurrentCapture.Value = outer;
    }

    private static void CloseFile()
    {
        try { file?.Dispose(); }
        catch (IOException) { }
        file = null;
        fileDirectory = null;
    }

    private static string ConsolePrefix(LogLevel level) => level switch
    {
        LogLevel.Debug => "[debug] ",
        LogLevel.Warn => "[warn] ",
        LogLevel.Error => "[error] ",
        _ => "",
    };

    private static string FilePrefix(LogLevel level) => level switch
    {
        LogLevel.Debug => " DEBUG ",
        LogLevel.Info => " INFO  ",
        LogLevel.Warn => " WARN  ",
        _ => " ERROR ",
    };
}
